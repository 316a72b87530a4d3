namespace Tiles.Rewards;

/// <summary>What a wheel cell pays, decided by its cell number.</summary>
public enum WheelPrize
{
    Coins,
    Props,
    Cash,
}
