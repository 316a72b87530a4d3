using System.Globalization;
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// Every picture id the game shows, with its native size in canvas units. The desktop host draws the
/// artwork for each id at start-up; headless worlds only need the sizes.
/// </summary>
public static class Pictures
{
    // A board tile is "tile_body" with its face "tile_<type>" drawn over the same rectangle; "tile_star" covers it too.
    public const string TileBody = "tile_body";
    public const string TileStar = "tile_star";

    /// <summary>Number of frames in each tile type's clear animation.</summary>
    public const int ClearFrameCount = 5;

    public const string SlotBar = "slot_bar";
    public const string SlotWell = "slot_well";

    /// <summary>Distance between neighbouring well centres in the slot bar; the fourth well sits at the bar's centre.</summary>
    public const float SlotPitch = 134f;

    public const string PanelCard = "panel_card";
    public const string PanelInset = "panel_inset";
    public const string RibbonRed = "ribbon_red";
    public const string RibbonBlue = "ribbon_blue";

    public const string ButtonGreen = "btn_green";
    public const string ButtonOrange = "btn_orange";
    public const string ButtonBlue = "btn_blue";
    public const string ButtonRed = "btn_red";
    public const string ButtonGrey = "btn_grey";

    public const string RoundGreen = "btn_round_green";
    public const string RoundOrange = "btn_round_orange";
    public const string RoundBlue = "btn_round_blue";
    public const string RoundRed = "btn_round_red";
    public const string RoundGrey = "btn_round_grey";

    // White glyphs with a soft shadow, for use on buttons.
    public const string IconSoundOn = "icon_sound_on";
    public const string IconSoundOff = "icon_sound_off";
    public const string IconSettings = "icon_settings";
    public const string IconBack = "icon_back";
    public const string IconClose = "icon_close";
    public const string IconStepBack = "icon_step_back";
    public const string IconRefresh = "icon_refresh";
    public const string IconHint = "icon_hint";
    public const string IconPlay = "icon_play";
    public const string IconCheck = "icon_check";
    public const string IconSupport = "icon_support";

    // White glyphs for the menu's and the game screen's round buttons.
    public const string IconCalendar = "icon_calendar";
    public const string IconShop = "icon_shop";
    public const string IconClover = "icon_clover";
    public const string IconWheel = "icon_wheel";
    public const string IconScratch = "icon_scratch";
    public const string IconEnvelope = "icon_envelope";
    public const string IconRedeem = "icon_redeem";
    public const string IconTask = "icon_task";
    public const string IconHome = "icon_home";
    public const string IconMore = "icon_more";
    public const string IconRate = "icon_rate";
    public const string IconSocial = "icon_social";

    // Coloured items, shown on their own.
    public const string IconCoin = "icon_coin";
    public const string IconCash = "icon_cash";
    public const string IconGem = "icon_gem";
    public const string IconFlag = "icon_flag";
    public const string IconLock = "icon_lock";
    public const string DotRed = "dot_red";
    public const string GuideHand = "guide_hand";

    /// <summary>The sign-in's big gift, for its last day.</summary>
    public const string ItemGift = "item_gift";

    /// <summary>A dark see-through soft panel behind a pop-out row of buttons, stretchable.</summary>
    public const string PanelTray = "panel_tray";

    /// <summary>The ready-go ribbon; its words are drawn over it as text.</summary>
    public const string ReadyBanner = "banner_ready";

    public const string CashBoxClosed = "cashbox_closed";
    public const string CashBoxOpen = "cashbox_open";

    /// <summary>The swaying treasure chest; the exchange box has one gift-box picture per colour.</summary>
    public const string TreasureBox = "treasure_box";
    public const int ExchangeBoxCount = 4;

    public const string BackgroundMenu = "bg_menu";
    public const string BackgroundGame = "bg_game";
    public const string LogoBackdrop = "logo_backdrop";

    /// <summary>Solid white, tinted for dimming backdrops and masks.</summary>
    public const string Dim = "dim";

    /// <summary>A soft round white glow, tinted where used.</summary>
    public const string Glow = "glow";

    // White effect pieces, tinted where used: the clear burst's ring, confetti, star and spark, the win rays.
    public const string FxRing = "fx_ring";
    public const string FxConfetti = "fx_confetti";
    public const string FxStar = "fx_star";
    public const string FxSpark = "fx_spark";
    public const string FxRays = "fx_rays";

    // The stand-in ads: the video card's paused still, the other card's poster, the countdown badge, the banner strip.
    public const string AdVideo = "ad_video";
    public const string AdPoster = "ad_poster";
    public const string AdTimer = "ad_timer";
    public const string AdBanner = "ad_banner";

    /// <summary>The dark pill behind a balance counter, stretchable.</summary>
    public const string CounterPill = "counter_pill";

    /// <summary>The quick-reward flash's badge.</summary>
    public const string FlashBadge = "flash_badge";

    /// <summary>The prize wheel: ten sectors in two colours, the first centred on top, a rim of lights; and its pointer, tip down.</summary>
    public const string WheelDisc = "wheel_disc";
    public const string WheelPointer = "wheel_pointer";

    /// <summary>The scratch card's rub-off covers, drawn at one texel per unit for the writable copy.</summary>
    public const string FoilSilver = "foil_silver";
    public const string FoilGold = "foil_gold";
    public static readonly Vector2 FoilSize = new(660f, 660f);

    /// <summary>The menu's glass ornament that breaks where it is tapped, drawn at one texel per unit for the writable copy.</summary>
    public const string Ornament = "ornament";
    public static readonly Vector2 OrnamentSize = new(160f, 160f);

    /// <summary>Solid white for lines and plain fills.</summary>
    public const string White = "white";

    /// <summary>A white rounded rectangle that stretches, for bars and their tracks.</summary>
    public const string RoundRect = "round_rect";

    /// <summary>The rain's red envelope and the frames of it bursting open, all of one size.</summary>
    public const string RainEnvelope = "rain_envelope";
    public const int RainBurstFrames = 4;
    public static readonly Vector2 RainEnvelopeSize = new(170f, 220f);

    public static string RainBurst(int frame) => "rain_burst_" + frame.ToString(CultureInfo.InvariantCulture);

    public static readonly Vector2 TileSize = new(150f, 165f);

    /// <summary>Every tile type that is dealt: 0 cash, 1 to 26 ordinary pictures, 28 star cash.</summary>
    public static IReadOnlyList<int> TileTypes { get; } = [.. Enumerable.Range(0, 27), 28];

    public static string TileFace(int type) => "tile_" + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The gift cards: plain coloured cards, one per brand in the shop's order; the brand's name is a text over it.</summary>
    public const int GiftCardCount = 8;

    public static readonly Vector2 GiftCardSize = new(1000f, 400f);

    public static string GiftCard(int brand) => "gift_card_" + brand.ToString(CultureInfo.InvariantCulture);

    /// <summary>The coin exchange's item pictures, by item number from 1, each a gift card of the same colours.</summary>
    public static IReadOnlyList<string> CoinExchangeCards { get; } =
        ["Exchange/amazon", "Exchange/visa_card", "Exchange/google", "Exchange/master_card", "Exchange/appstore", "Exchange/playstation", "Exchange/steam", "Exchange/xbox"];

    public static string ExchangeBox(int index) => "exchange_box_" + index.ToString(CultureInfo.InvariantCulture);

    public static string ClearFrame(int type, int frame) =>
        "clear_" + type.ToString(CultureInfo.InvariantCulture) + "_" + frame.ToString(CultureInfo.InvariantCulture);

    public static void Register(PictureCatalog catalog)
    {
        Add(catalog, TileBody, TileSize);
        Add(catalog, TileStar, TileSize);
        foreach (int type in TileTypes)
        {
            Add(catalog, TileFace(type), TileSize);
            for (int frame = 0; frame < ClearFrameCount; frame++)
                Add(catalog, ClearFrame(type, frame), new Vector2(220f, 220f));
        }

        Add(catalog, SlotBar, new Vector2(1000f, 190f));
        Add(catalog, SlotWell, new Vector2(128f, 150f));

        Add(catalog, PanelCard, new Vector2(240f, 240f), 96f);
        Add(catalog, PanelInset, new Vector2(120f, 120f), 40f);
        Add(catalog, RibbonRed, new Vector2(780f, 170f));
        Add(catalog, RibbonBlue, new Vector2(780f, 170f));

        foreach (var id in new[] { ButtonGreen, ButtonOrange, ButtonBlue, ButtonRed, ButtonGrey })
            Add(catalog, id, new Vector2(320f, 124f), 60f);
        foreach (var id in new[] { RoundGreen, RoundOrange, RoundBlue, RoundRed, RoundGrey })
            Add(catalog, id, new Vector2(150f, 150f));

        foreach (var id in new[]
                 {
                     IconSoundOn, IconSoundOff, IconSettings, IconBack, IconClose, IconStepBack, IconRefresh, IconHint,
                     IconPlay, IconCheck, IconSupport, IconCoin, IconCash, IconGem, IconFlag, IconLock,
                     IconCalendar, IconShop, IconClover, IconWheel, IconScratch, IconEnvelope, IconRedeem, IconTask,
                     IconHome, IconMore, IconRate, IconSocial,
                 })
            Add(catalog, id, new Vector2(100f, 100f));
        Add(catalog, DotRed, new Vector2(44f, 44f));
        Add(catalog, GuideHand, new Vector2(150f, 180f));
        Add(catalog, ItemGift, new Vector2(160f, 160f));
        Add(catalog, PanelTray, new Vector2(300f, 120f), 52f);

        Add(catalog, ReadyBanner, new Vector2(960f, 300f));
        Add(catalog, CashBoxClosed, new Vector2(220f, 220f));
        Add(catalog, CashBoxOpen, new Vector2(220f, 220f));
        Add(catalog, TreasureBox, new Vector2(220f, 220f));
        for (int i = 0; i < ExchangeBoxCount; i++)
            Add(catalog, ExchangeBox(i), new Vector2(220f, 220f));

        Add(catalog, BackgroundMenu, new Vector2(1080f, 2340f));
        Add(catalog, BackgroundGame, new Vector2(1080f, 2340f));
        Add(catalog, LogoBackdrop, new Vector2(920f, 520f));
        Add(catalog, Dim, new Vector2(8f, 8f));
        Add(catalog, Glow, new Vector2(256f, 256f));
        Add(catalog, White, new Vector2(4f, 4f));
        Add(catalog, FxRing, new Vector2(200f, 200f));
        Add(catalog, FxConfetti, new Vector2(24f, 40f));
        Add(catalog, FxStar, new Vector2(64f, 64f));
        Add(catalog, FxSpark, new Vector2(64f, 64f));
        Add(catalog, FxRays, new Vector2(400f, 400f));
        Add(catalog, RoundRect, new Vector2(64f, 64f), 30f);
        Add(catalog, FoilSilver, FoilSize);
        Add(catalog, FoilGold, FoilSize);
        Add(catalog, Ornament, OrnamentSize);
        Add(catalog, AdVideo, new Vector2(780f, 560f));
        Add(catalog, AdPoster, new Vector2(780f, 560f));
        Add(catalog, AdTimer, new Vector2(240f, 240f));
        Add(catalog, AdBanner, new Vector2(1080f, 170f));
        Add(catalog, CounterPill, new Vector2(320f, 96f), 44f);
        Add(catalog, FlashBadge, new Vector2(100f, 100f));
        Add(catalog, RainEnvelope, RainEnvelopeSize);
        for (int frame = 0; frame < RainBurstFrames; frame++)
            Add(catalog, RainBurst(frame), RainEnvelopeSize);
        Add(catalog, WheelDisc, new Vector2(880f, 880f));
        Add(catalog, WheelPointer, new Vector2(120f, 160f));
        for (int i = 0; i < GiftCardCount; i++)
            Add(catalog, GiftCard(i), GiftCardSize, 60f);
        foreach (string id in CoinExchangeCards)
            Add(catalog, id, new Vector2(400f, 250f), 40f);
    }

    private static void Add(PictureCatalog catalog, string id, Vector2 size, float border = 0f) =>
        catalog.Add(id, new PictureInfo(size, border));
}
