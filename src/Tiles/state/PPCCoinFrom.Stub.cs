namespace Tiles.State;

/// <summary>Stand-in: the two sources the game screen pays from, with their stored numbers.</summary>
public enum PPCCoinFrom
{
    RewardContinuousConsumption = 3,
    NoviceGuide = 18,
}
