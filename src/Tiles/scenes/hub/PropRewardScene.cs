using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The prop reward popup: a dimmed backdrop that takes every tap, and a card with the prop's badge and name, the count
/// ("x" and the number the hub writes), and either the video button or the free take button; the close mark declines.
/// </summary>
public static class PropRewardScene
{
    public const string Name = "propReward";
    public const string CardPath = "popView";
    public const string CaptionPath = "popView/Caption";
    public const string ClosePath = "popView/CloseBtn";

    public const string VideoCaption = "Watch a video to get it";
    public const string FreeCaption = "A gift for your next level";

    public const float PopInSeconds = 0.25f;

    /// <summary>Over the guide's mask and the objects it lifts: the popup is modal.</summary>
    public const int Layer = CountDownScene.Layer;

    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.6f);
    private static readonly Rgba Gold = Rgba.FromBytes(255, 196, 60);
    private static readonly Rgba GoldRim = Rgba.FromBytes(150, 84, 20);
    private static readonly Rgba RibbonText = Rgba.FromBytes(30, 50, 110, 220);

    private static readonly Vector2 CardSize = new(860f, 900f);
    private static readonly Vector3 BadgeAt = new(0f, 150f, 0f);
    /// <summary>Where the "x" ends and the count begins: on the badge's lower right, like a tag.</summary>
    private static readonly Vector3 CountAt = BadgeAt + new Vector3(120f, -80f, 0f);
    private static readonly Vector2 ButtonSize = new(580f, 170f);
    private static readonly Vector3 ButtonAt = new(0f, -280f, 0f);

    public static GameObject Build(MainControll hub) => new(Name)
    {
        Size = Canvas.Size,
        Components = { new DrawLayer { SortingOrder = Layer }, new PropRewardLook() },
        Children =
        {
            new GameObject("Fader") { Size = Canvas.Size, Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop }, new InputReceiver() } },
            new GameObject("popView")
            {
                Size = CardSize,
                LocalPosition = new Vector3(0f, 70f, 0f),
                Components = { new Image { Sprite = Pictures.PanelCard } },
                Children =
                {
                    new GameObject("Ribbon")
                    {
                        Size = new Vector2(780f, 170f),
                        LocalPosition = new Vector3(0f, CardSize.Y / 2f - 20f, 0f),
                        Components = { new Image { Sprite = Pictures.RibbonBlue } },
                        Children = { Ui.Label("Title", "Free prop!", 72f, new Vector2(600f, 100f), new Vector3(0f, 12f, 0f), outline: RibbonText) },
                    },
                    Ui.Picture("Shine", Pictures.Glow, new Vector2(560f, 560f), BadgeAt, Gold.WithAlpha(0.45f)),
                    Badge("info_1", Pictures.RoundBlue, Pictures.IconStepBack, "Undo"),
                    Badge("info_2", Pictures.RoundOrange, Pictures.IconHint, "Hint"),
                    Badge("info_3", Pictures.RoundGreen, Pictures.IconRefresh, "Shuffle"),
                    Ui.Label("textX", "x", 76f, new Vector2(80f, 100f), CountAt + new Vector3(-40f, -4f, 0f), Gold, TextAnchor.MiddleRight, GoldRim),
                    Ui.Label("textNum", "1", 96f, new Vector2(200f, 120f), CountAt + new Vector3(100f, 0f, 0f), Gold, TextAnchor.MiddleLeft, GoldRim),
                    Ui.Label("Caption", VideoCaption, 46f, new Vector2(760f, 70f), new Vector3(0f, -130f, 0f), Ui.Ink),
                    VideoButton(hub),
                    Ui.Button("NextBtn1", Pictures.ButtonOrange, "Take it", ButtonSize, ButtonAt, () => hub.ClosepropRewardView(false), 72f),
                    Ui.IconButton("CloseBtn", Pictures.RoundRed, Pictures.IconClose, 110f, new Vector3(CardSize.X / 2f - 50f, CardSize.Y / 2f - 50f, 0f),
                        () => hub.ClosepropRewardView(true)),
                },
            },
        },
    };

    /// <summary>The prop's picture on its round badge, with its name under it; the hub shows one of the three.</summary>
    private static GameObject Badge(string name, string round, string icon, string label) => new(name)
    {
        Size = new Vector2(250f, 250f),
        LocalPosition = BadgeAt,
        Components = { new Image { Sprite = round } },
        Children =
        {
            Ui.Picture("Icon", icon, new Vector2(160f, 160f), new Vector3(0f, 8f, 0f)),
            Ui.Label("Name", label, 44f, new Vector2(300f, 60f), new Vector3(0f, -150f, 0f), Ui.Ink),
        },
    };

    /// <summary>The green button with a play mark before its label.</summary>
    private static GameObject VideoButton(MainControll hub) => new("NextBtn")
    {
        LocalPosition = ButtonAt,
        Size = ButtonSize,
        Components = { new Image { Sprite = Pictures.ButtonGreen }, new Button { OnClick = hub.PlayVideoPropRewardView } },
        Children =
        {
            Ui.Picture("Icon", Pictures.IconPlay, new Vector2(92f, 92f), new Vector3(-150f, 6f, 0f)),
            Ui.Label("Text", "Get it", 72f, new Vector2(300f, 110f), new Vector3(50f, 6f, 0f), outline: Ui.LabelOutline),
        },
    };

    /// <summary>Eases the card in on each show, and says what the shown button asks for; checked each frame, nothing allocated.</summary>
    private sealed class PropRewardLook : Component
    {
        private GameObject? _card;
        private GameObject? _videoButton;
        private Text? _caption;

        protected override void Awake()
        {
            _card = Find(CardPath);
            _videoButton = Find(MainControll.PropVideoButtonPath);
            _caption = Find(CaptionPath)?.GetComponent<Text>();
        }

        protected override void OnEnable()
        {
            if (_card is null)
                return;
            _card.KillTweens();
            _card.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            _card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack);
        }

        protected internal override void Update()
        {
            if (_caption is not null)
                _caption.Value = _videoButton is { ActiveSelf: true } ? VideoCaption : FreeCaption;
        }
    }
}
