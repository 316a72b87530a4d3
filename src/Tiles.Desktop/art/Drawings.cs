/*
 * Maps each picture id to the code that paints it, as a table of delegates built once and only
 * read afterwards. Building the table paints nothing: ArtBook looks up an id here and calls its
 * delegate with a Canvas. A tall picture is split into bands, so one delegate may run several
 * times, on several threads at once, each time with a different Canvas. A drawing must therefore
 * paint the same thing on every call and keep no changing state of its own. Ids with a fixed name
 * are listed directly, while numbered families are added by loops.
 */
using Tiles.Scenes;

namespace Tiles.Desktop.Art;

/// <summary>Which drawing makes which picture id.</summary>
internal static class Drawings
{
    /// <summary>
    /// Filled when the type is initialised, so an exception inside Build surfaces as a
    /// TypeInitializationException and leaves no picture drawable. ArtBook checks the requested ids
    /// against these keys and throws before painting if one is absent, so a new catalogue id needs
    /// an entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Canvas>> All = Build();

    private static Dictionary<string, Action<Canvas>> Build()
    {
        // Entries are set through the indexer, so a repeated id does not throw: the later drawing
        // silently replaces the earlier one, and that also holds for the loops below. Lambdas
        // stand where a drawing takes a palette besides the canvas.
        var all = new Dictionary<string, Action<Canvas>>
        {
            [Pictures.TileBody] = TileArt.Body,
            [Pictures.TileStar] = TileArt.Star,
            [Pictures.SlotBar] = PanelArt.SlotBar,
            [Pictures.SlotWell] = PanelArt.SlotWell,
            [Pictures.PanelCard] = PanelArt.Card,
            [Pictures.PanelInset] = PanelArt.Inset,
            [Pictures.RibbonRed] = c => PanelArt.Ribbon(c, ButtonArt.Red),
            [Pictures.RibbonBlue] = c => PanelArt.Ribbon(c, ButtonArt.Blue),
            [Pictures.ButtonGreen] = c => ButtonArt.Pill(c, ButtonArt.Green),
            [Pictures.ButtonOrange] = c => ButtonArt.Pill(c, ButtonArt.Orange),
            [Pictures.ButtonBlue] = c => ButtonArt.Pill(c, ButtonArt.Blue),
            [Pictures.ButtonRed] = c => ButtonArt.Pill(c, ButtonArt.Red),
            [Pictures.ButtonGrey] = c => ButtonArt.Pill(c, ButtonArt.Grey),
            [Pictures.RoundGreen] = c => ButtonArt.Round(c, ButtonArt.Green),
            [Pictures.RoundOrange] = c => ButtonArt.Round(c, ButtonArt.Orange),
            [Pictures.RoundBlue] = c => ButtonArt.Round(c, ButtonArt.Blue),
            [Pictures.RoundRed] = c => ButtonArt.Round(c, ButtonArt.Red),
            [Pictures.RoundGrey] = c => ButtonArt.Round(c, ButtonArt.Grey),
            [Pictures.IconSoundOn] = IconArt.SoundOn,
            [Pictures.IconSoundOff] = IconArt.SoundOff,
            [Pictures.IconSettings] = IconArt.Settings,
            [Pictures.IconBack] = IconArt.Back,
            [Pictures.IconClose] = IconArt.Close,
            [Pictures.IconStepBack] = IconArt.StepBack,
            [Pictures.IconRefresh] = IconArt.Refresh,
            [Pictures.IconHint] = IconArt.Hint,
            [Pictures.IconPlay] = IconArt.Play,
            [Pictures.IconCheck] = IconArt.Check,
            [Pictures.IconSupport] = IconArt.Support,
            [Pictures.IconCalendar] = MenuIconArt.Calendar,
            [Pictures.IconShop] = MenuIconArt.Shop,
            [Pictures.IconClover] = MenuIconArt.Clover,
            [Pictures.IconWheel] = MenuIconArt.Wheel,
            [Pictures.IconScratch] = MenuIconArt.Scratch,
            [Pictures.IconEnvelope] = MenuIconArt.Envelope,
            [Pictures.IconRedeem] = MenuIconArt.Redeem,
            [Pictures.IconTask] = MenuIconArt.Task,
            [Pictures.IconHome] = MenuIconArt.Home,
            [Pictures.IconMore] = MenuIconArt.More,
            [Pictures.IconRate] = MenuIconArt.Rate,
            [Pictures.IconSocial] = MenuIconArt.Social,
            [Pictures.IconCoin] = ItemArt.Coin,
            [Pictures.IconCash] = ItemArt.Cash,
            [Pictures.IconGem] = ItemArt.Gem,
            [Pictures.IconFlag] = ItemArt.Flag,
            [Pictures.IconLock] = ItemArt.Lock,
            [Pictures.DotRed] = ItemArt.Dot,
            [Pictures.GuideHand] = ItemArt.Hand,
            [Pictures.ItemGift] = MenuItemArt.Gift,
            [Pictures.PanelTray] = MenuItemArt.Tray,
            [Pictures.ReadyBanner] = SceneArt.ReadyBanner,
            [Pictures.CashBoxClosed] = CashBoxArt.Closed,
            [Pictures.CashBoxOpen] = CashBoxArt.Open,
            [Pictures.TreasureBox] = BoxArt.Treasure,
            [Pictures.BackgroundMenu] = SceneArt.MenuBackground,
            [Pictures.BackgroundGame] = SceneArt.GameBackground,
            [Pictures.LogoBackdrop] = SceneArt.LogoBackdrop,
            [Pictures.Dim] = SceneArt.Solid,
            [Pictures.Glow] = SceneArt.Glow,
            [Pictures.White] = SceneArt.Solid,
            [Pictures.RoundRect] = SceneArt.RoundRect,
            [Pictures.FxRing] = CelebrationArt.Ring,
            [Pictures.FxConfetti] = CelebrationArt.Confetti,
            [Pictures.FxStar] = CelebrationArt.Star,
            [Pictures.FxSpark] = CelebrationArt.Spark,
            [Pictures.FxRays] = CelebrationArt.Rays,
            [Pictures.WheelDisc] = WheelArt.Disc,
            [Pictures.WheelPointer] = WheelArt.Pointer,
            [Pictures.AdVideo] = AdArt.Video,
            [Pictures.AdPoster] = AdArt.Poster,
            [Pictures.AdTimer] = AdArt.Timer,
            [Pictures.AdBanner] = AdArt.Banner,
            [Pictures.CounterPill] = CounterArt.Pill,
            [Pictures.FlashBadge] = CounterArt.FlashBadge,
            [Pictures.FoilSilver] = c => FoilArt.Foil(c, FoilArt.Silver),
            [Pictures.FoilGold] = c => FoilArt.Foil(c, FoilArt.Gold),
            [Pictures.Ornament] = OrnamentArt.Bauble,
        };
        all[Pictures.RainEnvelope] = RainArt.Envelope;
        for (int frame = 0; frame < Pictures.RainBurstFrames; frame++)
        {
            // A for loop has one variable for all its rounds, and the lambda runs long after the
            // loop. Without this copy every burst would see the final value: with 4 frames, each
            // would ask for frame 4 instead of 0 to 3.
            int f = frame;
            all[Pictures.RainBurst(f)] = c => RainArt.Burst(c, f);
        }
        for (int i = 0; i < Pictures.ExchangeBoxCount; i++)
        {
            // Looked up now rather than in the lambda, so each box keeps its own colour and a
            // colour list shorter than the box count fails while the table is built.
            var colour = BoxArt.GiftColours[i];
            all[Pictures.ExchangeBox(i)] = c => BoxArt.Gift(c, colour);
        }
        for (int i = 0; i < Pictures.GiftCardCount; i++)
        {
            var colour = GiftCardArt.Colours[i];
            all[Pictures.GiftCard(i)] = c => GiftCardArt.Card(c, colour);
        }
        // The coin exchange's pictures follow its item order: the colours of the shop's brand of each.
        int[] brandOf = [2, 0, 3, 1, 4, 5, 6, 7];
        for (int n = 0; n < Pictures.CoinExchangeCards.Count; n++)
        {
            // Two steps: the card's position picks a brand, and the brand picks the colour. Card 0
            // takes colour 2, card 1 colour 0, card 2 colour 3 and card 3 colour 1, while 4 to 7
            // keep their own number. A ninth card would run past brandOf and throw, so extend both
            // together.
            var colour = GiftCardArt.Colours[brandOf[n]];
            all[Pictures.CoinExchangeCards[n]] = c => GiftCardArt.Card(c, colour);
        }
        foreach (int type in Pictures.TileTypes)
        {
            // A foreach variable is new in each round, so type can be captured without a copy.
            all[Pictures.TileFace(type)] = c => TileArt.Face(c, type);
            for (int frame = 0; frame < Pictures.ClearFrameCount; frame++)
            {
                // The inner counter does need its own copy, so that each clear frame keeps its
                // type and frame number as a pair.
                int f = frame;
                all[Pictures.ClearFrame(type, f)] = c => BurstArt.Frame(c, type, f);
            }
        }

        return all;
    }
}
