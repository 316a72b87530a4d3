namespace Tiles.State;

/// <summary>The dollar balance and the coin balance.</summary>
public sealed partial class PpcManager
{
    private const string KeyPpc = "bv_PPC";
    private const string KeyCoins = "totCore";

    /// <summary>The dollar balance, rounded to two decimals on every read.</summary>
    public float getPPC() => Dollars.Round(_world.Prefs.GetFloat(KeyPpc));

    public int GetTotalGems() => _world.Prefs.GetInt(KeyCoins);
}
