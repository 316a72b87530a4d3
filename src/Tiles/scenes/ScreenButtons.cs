using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The round feature buttons of both screens: an icon, a caption under it and a red dot that is hidden at first.</summary>
public static class ScreenButtons
{
    private static readonly Rgba CaptionOutline = Rgba.FromBytes(70, 40, 30, 210);

    /// <summary>A round button with its caption and a hidden dot named as the red dots are found.</summary>
    public static GameObject Feature(string name, string sprite, string icon, string caption, Vector3 at, Action onClick, float diameter = 120f)
    {
        var button = Plain(name, sprite, icon, caption, at, onClick, diameter);
        button.Children.Add(Dot(diameter));
        return button;
    }

    /// <summary>A round button with a caption and no dot.</summary>
    public static GameObject Plain(string name, string sprite, string icon, string caption, Vector3 at, Action onClick, float diameter = 120f)
    {
        var button = Scenes.Ui.IconButton(name, sprite, icon, diameter, at, onClick);
        button.Children.Add(Scenes.Ui.Label("Caption", caption, 30f, new Vector2(diameter + 60f, 40f), new Vector3(0f, -diameter / 2f - 16f, 0f), outline: CaptionOutline));
        return button;
    }

    private static GameObject Dot(float diameter)
    {
        var dot = Scenes.Ui.Picture(CtrUI.DotName, Pictures.DotRed, new Vector2(40f, 40f), new Vector3(diameter * 0.36f, diameter * 0.36f, 0f));
        dot.SetActive(false);
        return dot;
    }

    /// <summary>Calls a handler of the screens' button component, which lives on the game screen.</summary>
    public static Action Via(Action<CtrUI> handler) => () =>
    {
        if (CtrUI.instance is CtrUI ui)
            handler(ui);
    };
}
