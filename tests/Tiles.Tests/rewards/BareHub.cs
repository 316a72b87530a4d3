using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards;

/// <summary>A popup hub with no popups, counters or panels: rewards fly to the flight layer's landings and are stored.</summary>
public static class BareHub
{
    public static MainControll Add(World world, GameObject flights)
    {
        var hub = new MainControll
        {
            coinPref = flights.Find(CollectFlightScene.GameCoinName),
            ppcPref = flights.Find(CollectFlightScene.GameCashName),
            coinLanding = flights.Find(CollectFlightScene.CoinLandingName),
            ppcLanding = flights.Find(CollectFlightScene.CashLandingName),
        };
        world.Add(new GameObject("MainControll") { Components = { hub } });
        return hub;
    }
}
