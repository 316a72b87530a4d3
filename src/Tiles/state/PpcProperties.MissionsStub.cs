namespace Tiles.State;

/// <summary>Stand-in for loading the mission list from its file; the mission file support replaces this file.</summary>
public sealed partial class PpcProperties
{
    public void LoadMissionSystemInfo() => gameTasks.Clear();
}
