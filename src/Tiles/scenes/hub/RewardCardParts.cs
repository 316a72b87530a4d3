using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The pieces both reward popups are made of: a dimmed backdrop that takes every tap, the card with its ribbon and
/// close control, the reward picture over turning rays and a breathing glow, and the play mark of a video offer.
/// </summary>
public static class RewardCardParts
{
    public const string BackdropName = "Fader";
    public const string CardName = "popView";

    public static readonly Rgba Gold = Rgba.FromBytes(255, 204, 64);
    public static readonly Rgba GoldRim = Rgba.FromBytes(140, 70, 16);
    public static readonly Rgba PaleGold = Rgba.FromBytes(255, 238, 160);

    /// <summary>The plate under the tip lines: dark enough for their yellow highlights.</summary>
    public static readonly Rgba Plate = Rgba.FromBytes(92, 58, 104);

    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.66f);
    private static readonly Rgba ButtonInk = Rgba.FromBytes(70, 60, 30, 200);
    private static readonly Rgba RibbonInk = Rgba.FromBytes(120, 30, 30, 220);

    public static GameObject BackdropLayer() => new(BackdropName)
    {
        Size = Canvas.Size,
        Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop }, new InputReceiver() },
    };

    public static GameObject Card(Vector2 size, params GameObject[] children)
    {
        var card = new GameObject(CardName) { Size = size, Components = { new Image { Sprite = Pictures.PanelCard } } };
        foreach (var child in children)
            card.Children.Add(child);
        return card;
    }

    /// <summary>The header across the card's top edge.</summary>
    public static GameObject Ribbon(string title, float cardHeight) => new("Ribbon")
    {
        Size = new Vector2(780f, 170f),
        LocalPosition = new Vector3(0f, cardHeight * 0.5f - 30f, 0f),
        Components = { new Image { Sprite = Pictures.RibbonRed } },
        Children = { Ui.Label("Title", title, 68f, new Vector2(600f, 100f), new Vector3(0f, 12f, 0f), outline: RibbonInk) },
    };

    /// <summary>The round close control in the card's top right corner.</summary>
    public static GameObject CloseButton(Vector2 cardSize, Action onClick) =>
        Ui.IconButton("btnClose", Pictures.RoundRed, Pictures.IconClose, 116f, new Vector3(cardSize.X * 0.5f - 56f, cardSize.Y * 0.5f - 44f, 0f), onClick);

    /// <summary>The reward picture over rays that turn and a glow that breathes; the pictures are given in draw order.</summary>
    public static GameObject Hero(Vector3 at, params GameObject[] pictures)
    {
        var hero = new GameObject("Reward")
        {
            LocalPosition = at,
            Size = new Vector2(300f, 300f),
            Children =
            {
                new GameObject("Rays")
                {
                    Size = new Vector2(760f, 760f),
                    Components = { new Image { Sprite = Pictures.FxRays, Color = Gold.WithAlpha(0.75f) }, new RotationAnim() },
                },
                new GameObject("Halo")
                {
                    Size = new Vector2(520f, 520f),
                    Alpha = 0.35f,
                    Components = { new Image { Sprite = Pictures.Glow, Color = PaleGold }, new MoonFlash() },
                },
            },
        };
        foreach (var picture in pictures)
            hero.Children.Add(picture);
        return hero;
    }

    /// <summary>A tilted picture of the reward, for fanning several into a pile.</summary>
    public static GameObject Piece(string name, string sprite, float size, Vector3 at, float degrees)
    {
        var piece = Ui.Picture(name, sprite, new Vector2(size, size), at);
        piece.LocalRotation = degrees;
        return piece;
    }

    /// <summary>A button of the card with a label child named "Text", and a play mark on its top left corner when asked.</summary>
    public static GameObject Button(string name, string sprite, string label, Vector2 size, Vector3 at, Action onClick, float fontSize, GameObject? mark = null)
    {
        var button = new GameObject(name)
        {
            LocalPosition = at,
            Size = size,
            Components = { new Image { Sprite = sprite }, new Platform.Button { OnClick = onClick } },
            Children = { Ui.Label("Text", label, fontSize, new Vector2(size.X - 80f, size.Y * 0.7f), new Vector3(0f, 6f, 0f), outline: ButtonInk) },
        };
        if (mark is not null)
        {
            mark.LocalPosition = new Vector3(-size.X * 0.5f + 30f, size.Y * 0.5f - 20f, 0f);
            button.Children.Add(mark);
        }
        return button;
    }

    /// <summary>The play mark of a video offer; its badge shows only while the cash features are on.</summary>
    public static GameObject PlayMark(string name) => new(name)
    {
        Size = new Vector2(104f, 104f),
        Children =
        {
            new GameObject("Video")
            {
                Size = new Vector2(104f, 104f),
                Components = { new Image { Sprite = Pictures.RoundBlue }, new AdVideo() },
                Children = { Ui.Picture("Play", Pictures.IconPlay, new Vector2(60f, 60f), new Vector3(4f, 4f, 0f)) },
            },
        },
    };
}
