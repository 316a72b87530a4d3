namespace Tiles.State;

/// <summary>Which bar a running task is: the game screen's level bar or the bonus spin's luck bar.</summary>
public enum RunningTaskType
{
    MAIN_GAME_TASK = 0,
    LUCK_SPIN = 1,
}
