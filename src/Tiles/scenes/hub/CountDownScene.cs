/*
 * Builds the countdown overlay as one tree whose root carries its draw layer, the dim picture, the
 * input receiver and the CountDownPlayVedio component. That component is given the Text inside the
 * ring, so it reaches the number without a search. HubScene.Build hides the root and reads the
 * component from it, so the component has to stay on the root.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The countdown before an interstitial: a dimmed screen that takes every tap, a big number in a ring and its caption.</summary>
public static class CountDownScene
{
    public const string Name = "CountDownPlayVedio";
    /// <summary>
    /// Joins the name of the ring object to that of the label made in Build; rename them together.
    /// </summary>
    public const string NumberPath = "Ring/NumText";

    /// <summary>Over the guide's mask and the objects it lifts, under the toast.</summary>
    public const int Layer = 130;

    private static readonly Rgba Backdrop = new(0.1f, 0.08f, 0.14f, 0.8f);
    private static readonly Rgba RingTint = Rgba.FromBytes(255, 196, 60);
    private static readonly Rgba GlowTint = Rgba.FromBytes(255, 214, 120, 110);
    private static readonly Rgba Disc = Rgba.FromBytes(52, 40, 66, 235);
    private static readonly Rgba NumberOutline = Rgba.FromBytes(150, 84, 20);

    public static GameObject Build()
    {
        // Made ahead of the tree because it is needed twice: as a child of the ring, and as the
        // source of the Text passed to CountDownPlayVedio. The "3" is only its first value.
        var number = Ui.Label("NumText", "3", 230f, new Vector2(300f, 260f), new Vector3(0f, 6f, 0f), Rgba.White, outline: NumberOutline);
        return new GameObject(Name)
        {
            Size = Canvas.Size,
            Components =
            {
                new DrawLayer { SortingOrder = Layer },
                new Image { Sprite = Pictures.Dim, Color = Backdrop },
                new InputReceiver(),
                new CountDownPlayVedio { NumText = number.GetComponent<Text>() },
            },
            Children =
            {
                Ui.Label("Caption", "Ad starts in", 64f, new Vector2(800f, 100f), new Vector3(0f, 330f, 0f), outline: Rgba.FromBytes(40, 30, 50, 160)),
                new GameObject("Ring")
                {
                    Size = new Vector2(380f, 380f),
                    Children =
                    {
                        Ui.Picture("Glow", Pictures.Glow, new Vector2(640f, 640f), tint: GlowTint),
                        Ui.Picture("Disc", Pictures.RoundGrey, new Vector2(350f, 350f), tint: Disc),
                        Ui.Picture("Rim", Pictures.FxRing, new Vector2(400f, 400f), tint: RingTint),
                        number,
                    },
                },
            },
        };
    }
}
