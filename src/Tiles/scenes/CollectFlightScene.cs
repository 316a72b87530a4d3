using System.Numerics;
using Tiles.Anim;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The layer the collect flights draw on, above the popups and below the toasts, with the icons' pictures and the popup
/// flight's dimming background. Icons land on the counter on screen; the two landings at the top centre are where they
/// go when there is no popup hub to say where that is.
/// </summary>
public static class CollectFlightScene
{
    public const int Layer = 130;
    public const string GameCoinName = "GameCoinIcon";
    public const string GameCashName = "GameCashIcon";
    public const string CoinLandingName = "CoinTarget";
    public const string CashLandingName = "PpcTarget";

    public static readonly Vector3 CoinLanding = new(-110f, 1050f, 0f);
    public static readonly Vector3 CashLanding = new(110f, 1050f, 0f);

    private static readonly Vector2 LandingSize = new(100f, 100f);

    // The popup flight shows its icons at a fifth of their pictures' size: 80 units for a coin, 64 for half a bill.
    private static readonly Vector2 PopupCoinSize = new(400f, 400f);
    private static readonly Vector2 PopupCashSize = new(640f, 640f);

    private static readonly Rgba Dimming = Rgba.FromBytes(40, 24, 16, 110);

    public static GameObject Build()
    {
        var background = Ui.Picture("Background", Pictures.Dim, Canvas.Size, tint: Dimming);
        background.SetActive(false);
        var gameCoin = Ui.Picture(GameCoinName, Pictures.IconCoin, new Vector2(100f, 100f));
        gameCoin.SetActive(false);
        var gameCash = Ui.Picture(GameCashName, Pictures.IconCash, new Vector2(80f, 80f));
        gameCash.SetActive(false);
        var coin = Ui.Picture("CoinIcon", Pictures.IconCoin, PopupCoinSize);
        var cash = Ui.Picture("CashIcon", Pictures.IconCash, PopupCashSize);
        var coinTarget = new GameObject(CoinLandingName) { LocalPosition = CoinLanding, Size = LandingSize };
        var cashTarget = new GameObject(CashLandingName) { LocalPosition = CashLanding, Size = LandingSize };
        var runner = new FlightRunner();
        var layer = new GameObject("CollectFlights")
        {
            Size = Canvas.Size,
            Components =
            {
                new DrawLayer { SortingOrder = Layer },
                runner,
                new UICurrencyCollect
                {
                    coinIcon = coin,
                    ppcIcon = cash,
                    toCoinTarget = coinTarget,
                    toPpcTarget = cashTarget,
                    background = background,
                    runner = runner,
                },
            },
            Children = { background, gameCoin, gameCash, coin, cash, coinTarget, cashTarget },
        };
        return layer;
    }
}
