namespace Tiles.State;

/// <summary>What a mission pays; the same values as <see cref="CoinPpcStyle"/>.</summary>
public enum MissionSystemRewardStyle
{
    COIN = 0,
    PPC = 1,
    Refresh = 2,
    StepBack = 3,
    Tips = 4,
}
