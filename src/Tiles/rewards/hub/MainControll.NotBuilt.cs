using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>Openers of screens that are not in the game yet: their buttons show, and a tap says so in the log.</summary>
public sealed partial class MainControll
{
    /// <summary>The guide's play hint; the guide is not in the game yet.</summary>
    public void closeGuidePlay() => NotBuilt(nameof(closeGuidePlay));

    private static void NotBuilt(string operation) => Log.Info("not built yet: " + operation);
}
