using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// A record panel: a dimmed backdrop that takes every tap, a card under a ribbon with the title, the column heads, a
/// scroll view whose content holds the rows, and a close button.
/// </summary>
public static class RecordPanelScene
{
    public const string ScrollViewPath = "back/ScrollView";
    public const string ContentPath = ScrollViewPath + "/Content";
    public const string ClosePath = "back/CloseBtn";
    public const string EmptyNotePath = "back/EmptyNote";
    public const string EmptyNote = "No records yet";

    public static readonly Vector2 ViewSize = new(880f, 1320f);

    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.6f);
    private static readonly Rgba HeadInk = Ui.Ink.WithAlpha(0.7f);

    /// <param name="view">The record view; it reads its rows whenever the panel shows.</param>
    /// <param name="list">The recycled list on the scroll view, or null when the view builds its rows itself.</param>
    public static GameObject Build(string name, string title, string[] heads, Component view, LoopList? list, Action onClose)
    {
        var content = new GameObject("Content") { Size = new Vector2(ViewSize.X, 0f) };
        var scroll = new GameObject("ScrollView")
        {
            LocalPosition = new Vector3(0f, -90f, 0f),
            Size = ViewSize,
            Components = { new ScrollRect { Content = content } },
            Children = { content },
        };
        if (list is not null)
            scroll.Components.Add(list);
        return new GameObject(name)
        {
            Size = Canvas.Size,
            Components = { view },
            Children =
            {
                new GameObject("Fader") { Size = Canvas.Size, Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop }, new InputReceiver() } },
                new GameObject("back")
                {
                    Size = new Vector2(960f, 1760f),
                    Components = { new Image { Sprite = Pictures.PanelCard } },
                    Children =
                    {
                        new GameObject("Ribbon")
                        {
                            LocalPosition = new Vector3(0f, 860f, 0f),
                            Size = new Vector2(780f, 170f),
                            Components = { new Image { Sprite = Pictures.RibbonBlue } },
                            Children = { Ui.Label("Title", title, 64f, new Vector2(620f, 100f), new Vector3(0f, 12f, 0f), outline: Rgba.FromBytes(30, 50, 110, 220)) },
                        },
                        Ui.Label("Head_time", heads[0], 38f, new Vector2(400f, 70f), new Vector3(-220f, 640f, 0f), HeadInk, TextAnchor.MiddleLeft),
                        Ui.Label("Head_amount", heads[1], 38f, new Vector2(220f, 70f), new Vector3(110f, 640f, 0f), HeadInk),
                        Ui.Label("Head_status", heads[2], 38f, new Vector2(200f, 70f), new Vector3(320f, 640f, 0f), HeadInk, TextAnchor.MiddleRight),
                        scroll,
                        Ui.Label("EmptyNote", EmptyNote, 44f, new Vector2(800f, 80f), new Vector3(0f, 480f, 0f), HeadInk),
                        Ui.IconButton("CloseBtn", Pictures.RoundRed, Pictures.IconClose, 120f, new Vector3(430f, 840f, 0f), onClose),
                    },
                },
            },
        };
    }
}
