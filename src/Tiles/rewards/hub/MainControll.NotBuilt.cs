using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>Openers of screens that are not in the game yet: their buttons show, and a tap says so in the log.</summary>
public sealed partial class MainControll
{
    public void showExchangePanel() => NotBuilt(nameof(showExchangePanel));

    public void showExchangeNew1() => NotBuilt(nameof(showExchangeNew1));

    public void showGameExchangeNew1() => NotBuilt(nameof(showGameExchangeNew1));


    public void openMissionSystemPop() => NotBuilt(nameof(openMissionSystemPop));

    /// <summary>The running task rides along on the game screen once it exists; until then nothing shows.</summary>
    public void showRunningTaskPop()
    {
    }

    public void closeRunningTaskPop()
    {
    }

    private static void NotBuilt(string operation) => Log.Info("not built yet: " + operation);
}
