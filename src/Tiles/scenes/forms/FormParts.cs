using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The pieces the feedback form and the contact panel share: captions, field plates and their colours.</summary>
public static class FormParts
{
    public static readonly Rgba Plate = Rgba.FromBytes(255, 250, 240);
    public static readonly Rgba Hint = Rgba.FromBytes(170, 150, 140);
    public static readonly Rgba Error = Rgba.FromBytes(220, 40, 30);

    public static GameObject Caption(string name, string text, float y) =>
        Ui.Label(name, text, 40f, new Vector2(760f, 60f), new Vector3(0f, y, 0f), Ui.Ink, TextAnchor.MiddleLeft);

    /// <summary>A one-line field on a light plate; its label is the child "Text".</summary>
    public static GameObject Field(string name, string placeholder, float y, out InputField field)
    {
        var label = new Text { FontSize = 44f, Color = Ui.Ink, Alignment = TextAnchor.MiddleLeft };
        field = new InputField { Label = label, Placeholder = placeholder, TextColor = Ui.Ink, PlaceholderColor = Hint };
        return new GameObject(name)
        {
            LocalPosition = new Vector3(0f, y, 0f),
            Size = new Vector2(780f, 120f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Plate }, field },
            Children = { new GameObject("Text") { Size = new Vector2(720f, 100f), Components = { label } } },
        };
    }
}
