using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>Openers of screens that are not in the game yet: their buttons show, and a tap says so in the log.</summary>
public sealed partial class MainControll
{
    public void showExchangePanel() => NotBuilt(nameof(showExchangePanel));

    private static void NotBuilt(string operation) => Log.Info("not built yet: " + operation);
}
