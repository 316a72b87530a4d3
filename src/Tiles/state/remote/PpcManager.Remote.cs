
namespace Tiles.State;

/// <summary>The player state's way into the remote check.</summary>
public sealed partial class PpcManager
{
    /// <summary>Runs the remote check once this start, when a server is set and the network is up.</summary>
    public void doDownFile() => DownManager.Instance.StartCheckOnce();
}
