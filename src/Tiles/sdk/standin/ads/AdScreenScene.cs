/*
 * Builds the object tree for the ads and wires it to the components that drive it. Build makes one
 * AdCard and one AdBanner, gives both to AdScreen, and places each on its own branch with its Tap
 * method as the click handler. The tree holds only starting values: AdScreen hides both branches
 * when it awakes, and AdCard and AdBanner later set texts, sizes, positions and fades. AdCard
 * looks its parts up by path, so the object names and nesting here must agree with its path
 * constants.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The stand-in's ads: a full-canvas card on the topmost layer (dimmed backdrop, a card under a ribbon with the ad's
/// picture, a countdown badge, a bar, a tap area and a caption saying what it is) and a banner strip on a layer above
/// the screens and popups but under the save notice, so a failed save stays readable.
/// </summary>
public static class AdScreenScene
{
    public const string Name = "AdScreen";
    public const string CardPath = "Card";
    public const string BannerPath = "Banner";

    /// <summary>
    /// The card's order is above the banner's, so a banner that is up stays beneath a showing card.
    /// </summary>
    public const int CardLayer = 2000;
    public const int BannerLayer = 900;

    public const string BannerText = "Ad: stand-in banner";
    public const string Caption = "stand-in ad";

    /// <summary>
    /// Children are placed from the panel's centre, so its edges lie at y 750 and -750. From top to
    /// bottom the picture covers 610 to 50, the timer 20 to -220, the bar -310 to -350 and the
    /// button -415 to -565; check these spans when moving or resizing a part.
    /// </summary>
    private static readonly Vector2 PanelSize = new(900f, 1500f);
    /// <summary>
    /// Shared by the track and its fill, so a full bar covers the track exactly.
    /// </summary>
    private static readonly Vector2 BarSize = new(680f, 40f);
    private static readonly Rgba Backdrop = new(0.1f, 0.08f, 0.16f, 0.78f);
    private static readonly Rgba BarTrack = Rgba.FromBytes(240, 220, 196);
    private static readonly Rgba BarFill = Rgba.FromBytes(63, 162, 240);
    private static readonly Rgba CaptionInk = Rgba.FromBytes(150, 128, 116);
    private static readonly Rgba TagColor = Rgba.FromBytes(255, 197, 49);

    /// <summary>
    /// The components are created before the tree because each is needed twice: by AdScreen, which
    /// forwards calls to it, and by its own branch, which hosts it and sends it taps. Making a
    /// second instance for either use would leave AdScreen driving a card or banner that is not in
    /// the scene. The panel and its button both call AdCard.Tap, which acts on the first tap only.
    /// </summary>
    public static GameObject Build()
    {
        var card = new AdCard();
        var banner = new AdBanner();
        return new GameObject(Name)
        {
            Components = { new AdScreen(card, banner) },
            Children = { Card(card), Banner(banner) },
        };
    }

    /// <summary>The whole canvas takes the pointer, so nothing under the card can be tapped.</summary>
    private static GameObject Card(AdCard card) => new(CardPath)
    {
        Size = Canvas.Size,
        Components = { new DrawLayer { SortingOrder = CardLayer }, new InputReceiver(), card },
        Children =
        {
            new GameObject("Backdrop") { Size = Canvas.Size, Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop } } },
            new GameObject("Panel")
            {
                Size = PanelSize,
                Components = { new Image { Sprite = Pictures.PanelCard }, new InputReceiver { OnClick = card.Tap } },
                Children =
                {
                    new GameObject("Ribbon")
                    {
                        // With a height of 170 the ribbon spans y 645 to 815, so it stands 65
                        // above the panel's top edge.
                        LocalPosition = new Vector3(0f, 730f, 0f),
                        Size = new Vector2(780f, 170f),
                        Components = { new Image { Sprite = Pictures.RibbonBlue } },
                        Children = { Ui.Label("Title", "", 72f, new Vector2(560f, 100f), new Vector3(0f, 12f, 0f), outline: Rgba.FromBytes(30, 50, 110, 220)) },
                    },
                    Ui.Picture("Still", Pictures.AdVideo, new Vector2(780f, 560f), new Vector3(0f, 330f, 0f)),
                    new GameObject("Timer")
                    {
                        LocalPosition = new Vector3(0f, -100f, 0f),
                        Size = new Vector2(240f, 240f),
                        Components = { new Image { Sprite = Pictures.AdTimer } },
                        Children = { Ui.Label("Count", "", 130f, new Vector2(180f, 150f), new Vector3(0f, 4f, 0f), Ui.Ink) },
                    },
                    Ui.Label("Left", "seconds left", 40f, new Vector2(500f, 56f), new Vector3(0f, -258f, 0f), Ui.Ink.WithAlpha(0.8f)),
                    new GameObject("Bar")
                    {
                        LocalPosition = new Vector3(0f, -330f, 0f),
                        Size = BarSize,
                        Components = { new Image { Sprite = Pictures.RoundRect, Color = BarTrack } },
                        Children =
                        {
                            new GameObject("Fill")
                            {
                                // The left-middle pivot at x -340, the track's left end, makes the
                                // fill grow rightwards when only its width changes. It has to
                                // start at full size, because AdCard reads this width when it
                                // awakes and scales it: with 5 of 20 seconds gone, 680 becomes
                                // 170.
                                LocalPosition = new Vector3(-BarSize.X / 2f, 0f, 0f),
                                Pivot = new Vector2(0f, 0.5f),
                                Size = BarSize,
                                Components = { new Image { Sprite = Pictures.RoundRect, Color = BarFill } },
                            },
                        },
                    },
                    Ui.Button("TapArea", Pictures.ButtonGreen, AdCard.TapInvite, new Vector2(560f, 150f), new Vector3(0f, -490f, 0f), card.Tap, 60f),
                    Ui.Label("Caption", Caption, 32f, new Vector2(600f, 48f), new Vector3(0f, -640f, 0f), CaptionInk),
                },
            },
        },
    };

    /// <summary>
    /// No position is given, since AdBanner.Show puts the strip beyond its edge before sliding it
    /// in. The receiver sits on the strip itself, so taps elsewhere on the canvas are not the
    /// banner's. The children are placed from the strip's centre and travel with it; they reach
    /// from x -488 (the tag) to 495 (the button picture), which the canvas width has to hold.
    /// </summary>
    private static GameObject Banner(AdBanner banner) => new(BannerPath)
    {
        Size = new Vector2(Canvas.Width, AdBanner.Height),
        Components = { new DrawLayer { SortingOrder = BannerLayer }, new Image { Sprite = Pictures.AdBanner }, new InputReceiver { OnClick = banner.Tap }, banner },
        Children =
        {
            Ui.Picture("Tag", Pictures.RoundRect, new Vector2(96f, 64f), new Vector3(-440f, 0f, 0f), TagColor),
            Ui.Label("TagText", "Ad", 40f, new Vector2(80f, 56f), new Vector3(-440f, 2f, 0f), Ui.Ink),
            Ui.Picture("Icon", Pictures.IconGem, new Vector2(110f, 110f), new Vector3(-320f, 0f, 0f)),
            Ui.Label("Text", BannerText, 46f, new Vector2(500f, 70f), new Vector3(10f, 0f, 0f), outline: Rgba.FromBytes(20, 60, 120, 200)),
            Ui.Picture("Open", Pictures.ButtonOrange, new Vector2(170f, 96f), new Vector3(410f, 0f, 0f)),
            Ui.Label("OpenText", "Open", 40f, new Vector2(140f, 60f), new Vector3(410f, 5f, 0f), outline: Ui.LabelOutline),
        },
    };
}
