/*
 * Builds the object tree of the envelope rain popup and wires it to the Rain component, which gets
 * what it runs on from here: a parent for envelopes, the clock text, the start columns and two
 * factories. Envelope and Amount are passed as methods, not called, so no envelope or amount label
 * exists in the tree that Build returns. The time label and the envelopes node are made first
 * because each is used twice, once as a reference in the component and once as a child.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Rain = Tiles.Rewards.RedEnvelopeRain;

namespace Tiles.Scenes;

/// <summary>
/// The envelope rain: a warm dim over the whole screen that takes every tap, the envelopes falling over it, the
/// rising amounts above them, and a ribbon at the top with the seconds left.
/// </summary>
public static class RedEnvelopeRainScene
{
    public const string Name = "RedEnvelopeRainPop";
    public const string EnvelopesName = "CopyNodeParent";
    public const string EnvelopeName = "RedEnvelope";
    public const string TimePath = "Header/TimeText";

    /// <summary>Five start columns across the screen, kept clear of its edges at the largest tilt.</summary>
    public static readonly IReadOnlyList<float> Columns = [-400f, -200f, 0f, 200f, 400f];

    /// <summary>
    /// Derived from the burst's total length, so the frames together last Rain.BurstSeconds
    /// whatever their number is.
    /// </summary>
    private const float BurstFrameSeconds = Rain.BurstSeconds / Pictures.RainBurstFrames;

    private static readonly Rgba Backdrop = new(0.16f, 0.04f, 0.07f, 0.78f);
    private static readonly Rgba RibbonInk = Rgba.FromBytes(120, 30, 30, 220);
    private static readonly Rgba AmountInk = Rgba.FromBytes(150, 70, 10);
    private static readonly Rgba Pill = Rgba.FromBytes(60, 20, 28, 220);

    /// <summary>
    /// Names of frames 0 to RainBurstFrames - 1 in play order, worked out once and used for each
    /// envelope.
    /// </summary>
    private static readonly string[] BurstFrames = [.. Enumerable.Range(0, Pictures.RainBurstFrames).Select(Pictures.RainBurst)];

    public static GameObject Build()
    {
        // The position given here does not last: Position moves the label onto the pill when the
        // header is put together.
        var time = Ui.Label("TimeText", "8s", 76f, new Vector2(220f, 100f), new Vector3(0f, -4f, 0f), RewardCardParts.PaleGold, outline: RibbonInk);
        // Listed first among the root's children, so the amounts and the header, which come later,
        // are drawn over the falling envelopes.
        var envelopes = new GameObject(EnvelopesName) { Size = Canvas.Size };
        return new GameObject(Name)
        {
            Size = Canvas.Size,
            Components =
            {
                new Image { Sprite = Pictures.Dim, Color = Backdrop },
                new InputReceiver(),
                new Rain
                {
                    CopyNode = Envelope,
                    CopyNodeParent = envelopes,
                    TimeText = time.GetComponent<Text>(),
                    PosXList = [.. Columns],
                    textCopy = Amount,
                },
            },
            Children =
            {
                envelopes,
                new GameObject(Rain.TextAnimName) { Size = Canvas.Size },
                new GameObject("Header")
                {
                    LocalPosition = new Vector3(0f, 930f, 0f),
                    Size = new Vector2(780f, 300f),
                    Children =
                    {
                        Ui.Picture("Ribbon", Pictures.RibbonRed, new Vector2(780f, 170f), new Vector3(0f, 60f, 0f)),
                        Ui.Label("Title", "Envelope Rain", 64f, new Vector2(600f, 100f), new Vector3(0f, 72f, 0f), outline: RibbonInk),
                        Ui.Picture("TimePill", Pictures.CounterPill, new Vector2(240f, 100f), new Vector3(0f, -60f, 0f), Pill),
                        Position(time, new Vector3(0f, -62f, 0f)),
                        Ui.Label("Caption", "Tap the envelopes!", 44f, new Vector2(700f, 70f), new Vector3(0f, -150f, 0f), outline: RibbonInk),
                    },
                },
            },
        };
    }

    /// <summary>One envelope: its picture, the tap control and the burst frames, which play once.</summary>
    private static GameObject Envelope()
    {
        // The button is told not to dim, so switching it off leaves the envelope's picture as it
        // was.
        var button = new Button { DimWhenDisabled = false };
        var frames = new FrameAnimator { frames = BurstFrames, delay = BurstFrameSeconds, loop = false };
        return new GameObject(EnvelopeName)
        {
            Size = Pictures.RainEnvelopeSize,
            Components = { new Image { Sprite = Pictures.RainEnvelope }, button, frames, new RedEnvelope { button = button, burst = frames } },
        };
    }

    /// <summary>The "+ $" label of one caught envelope.</summary>
    private static GameObject Amount() =>
        Ui.Label(Rain.TextCopyName, "+ $", 64f, new Vector2(320f, 90f), color: RewardCardParts.Gold, outline: AmountInk);

    /// <summary>
    /// Moves the object it is given and returns that same object, so the call can stand inside a
    /// Children list.
    /// </summary>
    private static GameObject Position(GameObject o, Vector3 at)
    {
        o.LocalPosition = at;
        return o;
    }
}
