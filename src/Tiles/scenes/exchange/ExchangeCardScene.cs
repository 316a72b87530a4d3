/*
 * Builds one cash-out card as a hidden object with two faces of full size and returns its
 * ExchangeItemNew component. Build makes the component first, lets the faces' button handlers
 * capture it, then stores both faces in it. OrderFace makes the order side from a picture and two
 * callbacks, and Attach then looks up by path the nodes the card writes to. Object names are
 * therefore a contract: a rename has to be matched in Attach and in the path constants. The
 * amounts, tip and countdowns start empty and the bars at zero.
 */
using System.Numerics;
using Tiles.Exchange;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// One card of the cash-out screen, both faces of one size: the offer (amount, PayPal badge, redeem control) and
/// the order (badge, stage mark, ads bar, tip line, three-step progress with its countdown, and the details and
/// payment controls).
/// </summary>
public static class ExchangeCardScene
{
    /// <summary>
    /// Both paths start below the card's root, so the first part is the name of a face and the
    /// second the name of its button.
    /// </summary>
    public const string RedeemButtonPath = "noRedeem/btnRedeem";
    public const string OrderButtonPath = "redeem/btnOrder";

    /// <summary>
    /// The root and both faces use this size, so the faces cover the same area. Cards stacked at
    /// ExchangeFrameScene.CardPitch, 412, keep a gap of 412 - 400 = 12.
    /// </summary>
    public static readonly Vector2 Size = new(1000f, 400f);

    private static readonly Rgba Blue = Rgba.FromBytes(38, 94, 186);
    private static readonly Rgba Green = Rgba.FromBytes(46, 150, 70);
    private static readonly Rgba Track = Rgba.FromBytes(214, 200, 186);
    private static readonly Rgba Muted = Rgba.FromBytes(150, 130, 118);

    public static ExchangeItemNew Build(ExchangeScriptNew list)
    {
        // Created before the faces because the tap handlers capture it. They read it only when
        // tapped, and by then its face fields are set.
        var card = new ExchangeItemNew { list = list };
        var noRedeem = new GameObject("noRedeem")
        {
            Size = Size,
            Components = { new Image { Sprite = Pictures.PanelCard } },
            Children =
            {
                Badge(new Vector3(-300f, 20f, 0f), new Vector2(300f, 230f), 84f),
                Ui.Label(ExchangeItemNew.AmountPath, "", 120f, new Vector2(480f, 140f), new Vector3(160f, 80f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim),
                Ui.Label("Caption", "Cash out to your PayPal", 38f, new Vector2(480f, 56f), new Vector3(160f, -10f, 0f), Ui.Ink),
                Ui.Button("btnRedeem", Pictures.ButtonGreen, "Redeem", new Vector2(420f, 120f), new Vector3(160f, -110f, 0f), () => list.doExchange(card), 60f),
            },
        };
        var redeem = OrderFace(Pictures.PanelCard, () => list.redeemExchangePaying(card), () => list.redeemExchange(card));
        card.noRedeem = noRedeem;
        card.redeem = redeem;
        // Has to follow OrderFace, as it searches the finished tree. It gets the face itself, so
        // its paths leave out the leading "redeem".
        Attach(card, redeem);
        var go = new GameObject("ExchangeItemNew") { Size = Size, Components = { card }, Children = { noRedeem, redeem } };
        // Only the root is switched off. Both faces stay active under it, so showing the root
        // without switching one face off would show them on top of each other.
        go.SetActive(false);
        return card;
    }

    /// <summary>The order face: badge, stage mark, ads bar, tip line, three-step progress with its countdown, details and payment controls.</summary>
    public static GameObject OrderFace(string picture, Action onPay, Action onOrder)
    {
        var need = new Text { FontSize = 46f, Color = Rgba.White };
        var progress = new Text { FontSize = 44f, Color = Ui.Ink };
        var bar = new Image { Sprite = Pictures.RoundRect, Color = Green, FillMethod = FillMethod.Horizontal, FillAmount = 0f };
        // Child positions count from the face's centre, so x runs from -500 to 500 and y from -200
        // to 200. The Details button at (365, 125), 230 by 76, thus ends at 480 on the right and
        // 163 at the top, inside the card.
        return new GameObject("redeem")
        {
            Size = Size,
            Components = { new Image { Sprite = picture } },
            Children =
            {
                Badge(new Vector3(-365f, 125f, 0f), new Vector2(180f, 100f), 42f),
                Ui.Label("Text_ppc", "", 60f, new Vector2(200f, 70f), new Vector3(-160f, 125f, 0f), RewardCardParts.Gold),
                Ui.Label("usd", "USD", 36f, new Vector2(100f, 50f), new Vector3(-40f, 125f, 0f), Ui.Ink),
                new GameObject("state")
                {
                    LocalPosition = new Vector3(-140f, 125f, 0f),
                    Size = new Vector2(250f, 64f),
                    Children =
                    {
                        Mark("StateInprogress", "In progress", Pictures.ButtonOrange),
                        Mark("StateUnderReview", "Under review", Pictures.ButtonBlue),
                    },
                },
                new GameObject("sucVideoProgress")
                {
                    LocalPosition = new Vector3(0f, 45f, 0f),
                    Size = new Vector2(960f, 80f),
                    Children =
                    {
                        new GameObject("VideoNum")
                        {
                            // In this row the disc spans x -463 to -367, the bar -310 to 270 and
                            // the progress text 275 to 465. Widening the bar by more than 10 units
                            // pushes it into the text.
                            LocalPosition = new Vector3(-415f, 0f, 0f),
                            Size = new Vector2(96f, 96f),
                            Components = { new Image { Sprite = Pictures.RoundBlue } },
                            Children = { new GameObject("mTxtVideoNum") { Size = new Vector2(80f, 60f), Components = { need } } },
                        },
                        new GameObject("Bar")
                        {
                            LocalPosition = new Vector3(-20f, 0f, 0f),
                            Size = new Vector2(580f, 44f),
                            Components = { new Image { Sprite = Pictures.RoundRect, Color = Track } },
                            Children = { new GameObject("progressBar") { Size = new Vector2(580f, 44f), Components = { bar } } },
                        },
                        new GameObject("txtProgress") { LocalPosition = new Vector3(370f, 0f, 0f), Size = new Vector2(190f, 60f), Components = { progress } },
                    },
                },
                new GameObject("videoProgress")
                {
                    LocalPosition = new Vector3(0f, -22f, 0f),
                    Size = new Vector2(960f, 70f),
                    Children = { Ui.Label("Text_Tip", "", 34f, new Vector2(960f, 70f), color: Ui.Ink) },
                },
                ProgressStatus(),
                Ui.Button("btnPay", Pictures.ButtonBlue, "Payment", new Vector2(230f, 76f), new Vector3(365f, -85f, 0f), onPay, 38f),
                Ui.Button("btnOrder", Pictures.ButtonGreen, "Details", new Vector2(230f, 76f), new Vector3(365f, 125f, 0f), onOrder, 38f),
            },
        };
    }

    /// <summary>Gives the card the parts of its order face it writes into.</summary>
    public static void Attach(ExchangeItemBase card, GameObject face)
    {
        // A node or component that isn't found leaves null here instead of throwing, so a renamed
        // node is noticed only when the card uses the field.
        card.mTxtVideoNum = face.Find("sucVideoProgress/VideoNum/mTxtVideoNum")?.GetComponent<Text>();
        card.progressBar = face.Find("sucVideoProgress/Bar/progressBar")?.GetComponent<Image>();
        card.txtProgress = face.Find("sucVideoProgress/txtProgress")?.GetComponent<Text>();
        card.sucVideoProgress = face.Find("sucVideoProgress");
    }

    /// <summary>The PayPal badge: its name over the amount, which the card writes into "Text".</summary>
    private static GameObject Badge(Vector3 at, Vector2 size, float amountSize) => new("Image_bg (4)")
    {
        LocalPosition = at,
        Size = size,
        Components = { new Image { Sprite = Pictures.RoundRect, Color = Blue } },
        Children =
        {
            Ui.Label("Logo", "PayPal", amountSize * 0.6f, new Vector2(size.X - 20f, size.Y * 0.36f), new Vector3(0f, size.Y * 0.22f, 0f)),
            Ui.Label("Text", "", amountSize, new Vector2(size.X - 20f, size.Y * 0.5f), new Vector3(0f, -size.Y * 0.16f, 0f), RewardCardParts.PaleGold),
        },
    };

    /// <summary>
    /// Both stage marks come from here without a position, so they lie on the same spot in the
    /// state node and only one can be read at a time.
    /// </summary>
    private static GameObject Mark(string name, string label, string sprite) => new(name)
    {
        Size = new Vector2(250f, 64f),
        Components = { new Image { Sprite = sprite } },
        Children = { Ui.Label("Text", label, 34f, new Vector2(220f, 50f), new Vector3(0f, 3f, 0f)) },
    };

    /// <summary>Submitted, verified, paid: two fills between three points, and the stage's tip and countdown under them.</summary>
    private static GameObject ProgressStatus()
    {
        const float width = 500f;
        // Two fills share the track: with centres at -125 and 125 and a length of 250 each, they
        // cover -250 to 0 and 0 to 250, one step apiece. The first fill has the same name as the
        // track, so its path within the face is progressStatus/Image_progress/Image_progress.
        var track = new GameObject("Image_progress")
        {
            LocalPosition = new Vector3(-140f, 30f, 0f),
            Size = new Vector2(width, 14f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Track } },
            Children =
            {
                Fill("Image_progress", -width / 4f, width / 2f),
                Fill("Image_progress2", width / 4f, width / 2f),
            },
        };
        string[] steps = ["Submitted", "Verified", "Paid"];
        for (int i = 0; i < 3; i++)
        {
            // Gives -250, 0 and 250 for i = 0, 1 and 2: the two ends of the track and the joint
            // between the fills.
            float x = -width / 2f + i * width / 2f;
            track.Children.Add(Ui.Picture("Dot" + (i + 1), Pictures.RoundGrey, new Vector2(34f, 34f), new Vector3(x, 0f, 0f)));
            // The green point shares the grey dot's centre and is 40 wide against 34, so it is
            // large enough to cover the dot. The names count from 1, unlike i.
            track.Children.Add(Ui.Picture("point" + (i + 1), Pictures.RoundGreen, new Vector2(40f, 40f), new Vector3(x, 0f, 0f)));
            track.Children.Add(Ui.Label("Step" + (i + 1), steps[i], 24f, new Vector2(150f, 32f), new Vector3(x, -30f, 0f), Muted));
        }
        // Positions in here are relative to a centre at y -110. The "Review passed" label at y 235
        // therefore lands at 235 - 110 = 125, in the card's top row, with x from 15 to 235 between
        // the stage mark and the Details button. The two time lines share one position, which the
        // in-progress tip overlaps, so only one of the three can be read at a time.
        return new GameObject("progressStatus")
        {
            LocalPosition = new Vector3(0f, -110f, 0f),
            Size = new Vector2(960f, 120f),
            Children =
            {
                track,
                Ui.Label("Text_UnderReviewTip", "Review passed", 36f, new Vector2(220f, 60f), new Vector3(125f, 235f, 0f), Green),
                TimeLine("Text_UnderReview_time", "Review ends in"),
                TimeLine("Text_InProgress_time", "Verification ends in"),
                // Two lines, the second ending in the countdown.
                new GameObject("Text_InProgressTip")
                {
                    LocalPosition = new Vector3(-115f, -42f, 0f),
                    Size = new Vector2(730f, 84f),
                    Components = { new Text { FontSize = 30f, Color = Ui.Ink, Alignment = TextAnchor.MiddleLeft } },
                    Children =
                    {
                        new GameObject("time")
                        {
                            // The tip is 84 high, so its lower half is 42 high and centred at -21,
                            // which is the strip this node takes. The countdown starts at x 0, the
                            // middle of the tip, so the text of the second line has to end before
                            // that.
                            LocalPosition = new Vector3(100f, -21f, 0f),
                            Size = new Vector2(200f, 42f),
                            Children = { Ui.Label("Text_time", "", 36f, new Vector2(200f, 42f), color: RewardCardParts.GoldRim, alignment: TextAnchor.MiddleLeft) },
                        },
                    },
                },
            },
        };
    }

    private static GameObject Fill(string name, float x, float width) => new(name)
    {
        LocalPosition = new Vector3(x, 0f, 0f),
        Size = new Vector2(width, 14f),
        Components = { new Image { Sprite = Pictures.RoundRect, Color = Green, FillMethod = FillMethod.Horizontal, FillAmount = 0f } },
    };

    /// <summary>A caption with the countdown text "Text_time" after it.</summary>
    private static GameObject TimeLine(string name, string caption) => new(name)
    {
        LocalPosition = new Vector3(-170f, -35f, 0f),
        Size = new Vector2(600f, 46f),
        Children =
        {
            Ui.Label("Caption", caption, 32f, new Vector2(380f, 46f), new Vector3(-100f, 0f, 0f), Muted, TextAnchor.MiddleRight),
            Ui.Label("Text_time", "", 36f, new Vector2(200f, 46f), new Vector3(200f, 0f, 0f), RewardCardParts.GoldRim, TextAnchor.MiddleLeft),
        },
    };
}
