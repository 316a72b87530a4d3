using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>Small builders for the pieces every screen is made of, so screen code reads like the screen.</summary>
public static class Ui
{
    public static readonly Rgba Ink = Rgba.FromBytes(92, 64, 51);
    public static readonly Rgba LabelOutline = Rgba.FromBytes(70, 90, 40, 200);

    /// <summary>A picture filling a rectangle.</summary>
    public static GameObject Picture(string name, string sprite, Vector2 size, Vector3 position = default, Rgba? tint = null) => new(name)
    {
        LocalPosition = position,
        Size = size,
        Components = { new Image { Sprite = sprite, Color = tint ?? Rgba.White } },
    };

    /// <summary>A text in a rectangle.</summary>
    public static GameObject Label(string name, string text, float fontSize, Vector2 size, Vector3 position = default,
        Rgba? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Rgba? outline = null) => new(name)
    {
        LocalPosition = position,
        Size = size,
        Components =
        {
            new Text
            {
                Value = text,
                FontSize = fontSize,
                Color = color ?? Rgba.White,
                Alignment = alignment,
                Outline = outline ?? Rgba.Clear,
            },
        },
    };

    /// <summary>A button with a picture and a label child named "Text".</summary>
    public static GameObject Button(string name, string sprite, string label, Vector2 size, Vector3 position, Action onClick, float fontSize = 64f) => new(name)
    {
        LocalPosition = position,
        Size = size,
        Components =
        {
            new Image { Sprite = sprite },
            new Platform.Button { OnClick = onClick },
        },
        Children =
        {
            Label("Text", label, fontSize, new Vector2(size.X - 40f, size.Y * 0.7f), new Vector3(0f, 6f, 0f), outline: LabelOutline),
        },
    };

    /// <summary>A round button with a white icon on it.</summary>
    public static GameObject IconButton(string name, string sprite, string icon, float diameter, Vector3 position, Action onClick) => new(name)
    {
        LocalPosition = position,
        Size = new Vector2(diameter, diameter),
        Components =
        {
            new Image { Sprite = sprite },
            new Platform.Button { OnClick = onClick },
        },
        Children = { Picture("Icon", icon, new Vector2(diameter * 0.6f, diameter * 0.6f), new Vector3(0f, 4f, 0f)) },
    };
}
