namespace Tiles.State;

/// <summary>Where the update package stands, as the menu's card shows it.</summary>
public enum UpdatePhase
{
    None,
    Offered,
    Downloading,
    Checking,
    Handed,
    Failed,
}
