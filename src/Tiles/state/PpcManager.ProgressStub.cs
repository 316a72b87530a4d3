using Tiles.Platform;

namespace Tiles.State;

/// <summary>Compile-time stand-in for the cash switch of the game progress file; deleted when that file arrives.</summary>
public sealed partial class PpcManager
{
    public bool mIsOpen;

    public bool checkNetAvailable() => World.Current.Reachability.IsReachable;

    public bool IsCashMode() => mIsOpen && checkNetAvailable();
}
