namespace Tiles.State;

/// <summary>Compile-time stand-in for the ad counting of the cash-out orders; deleted when the order state arrives.</summary>
public sealed partial class PpcManager
{
    public void saveExchangeNewVideoTimes(int times)
    {
    }
}
