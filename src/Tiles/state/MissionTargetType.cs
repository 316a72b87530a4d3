namespace Tiles.State;

/// <summary>Which counter a mission watches.</summary>
public enum MissionTargetType
{
    Video = 0,
    Level = 1,
    Refresh = 2,
    StepBack = 3,
    Tips = 4,
}
