using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The tip toast: white text on a dark pill in the lower middle of the screen, above everything, taking no taps.</summary>
public static class GameTipScene
{
    public const int Layer = 140;

    /// <summary>Over the foot of the board, above the slot bar, clear of the props and the banner.</summary>
    public static readonly Vector3 At = new(0f, -540f, 0f);

    private const float FontSize = 42f;
    private static readonly Rgba Pill = Rgba.FromBytes(34, 28, 40, 225);
    private static readonly Rgba Outline = Rgba.FromBytes(0, 0, 0, 90);

    public static GameObject Build() => new(MainControll.GameTipName)
    {
        LocalPosition = At,
        Size = new Vector2(900f, 120f),
        Components = { new DrawLayer { SortingOrder = Layer }, new PpcGameTip() },
        Children =
        {
            Ui.Picture(PpcGameTip.BackName, Pictures.CounterPill, new Vector2(900f, 120f), tint: Pill),
            Ui.Label(PpcGameTip.TipTextName, "", FontSize, new Vector2(840f, 90f), outline: Outline),
        },
    };
}
