namespace Tiles.State;

/// <summary>What a reward pays: coins, dollars or one of the three props.</summary>
public enum CoinPpcStyle
{
    COIN = 0,
    PPC = 1,
    Refresh = 2,
    StepBack = 3,
    Tips = 4,
}
