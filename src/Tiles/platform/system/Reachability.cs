namespace Tiles.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Whether the internet can be reached; the desktop reports a local area network unless told to play offline.</summary>
public sealed class Reachability
{
    public NetworkReachability Current { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public bool IsReachable => Current != NetworkReachability.NotReachable;
}
