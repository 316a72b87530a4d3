using Tiles.Platform;

namespace Tiles.State;

/// <summary>The player's persistent state: balances, counters, day markers and switches, by preference key.</summary>
public sealed partial class PpcManager
{
    private readonly World _world = World.Current;

    public static PpcManager Instance => World.Current.Single<PpcManager>();

    public static PpcManager GetInstance() => Instance;

    public int exchangePpcBaseCoins { get; } = 900000;

    /// <summary>Lets the popup hub open the daily sign-in when due; nothing listens until the hub exists.</summary>
    public void sendParseConfigFinishMsg()
    {
    }
}
