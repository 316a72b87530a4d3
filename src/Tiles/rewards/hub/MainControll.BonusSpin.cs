using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The prize wheel's popup on the hub.</summary>
public sealed partial class MainControll
{
    public GameObject? bonusSpin { get; set; }

    /// <summary>The back key over the wheel: it closes as its close control does, and is kept while the wheel turns.</summary>
    private bool CloseBonusSpin()
    {
        if (bonusSpin is not { ActiveSelf: true })
            return false;
        bonusSpin.GetComponent<BonusSpin>()?.close();
        return true;
    }
}
