namespace Tiles.Platform;

/// <summary>Keys that mean the same wherever the focus is; whoever listens for one acts on it.</summary>
public enum CommandKey
{
    F12,
}
