using System.Globalization;

namespace Tiles.State;

/// <summary>The bonus spin's own marks: when its popup was last shown or closed, and how many spins were ever started.</summary>
public sealed partial class PpcManager
{
    private const string KeySpinSelf = "SpinSelf";
    private const string KeySpinnedSelf = "SpinnedSelf";

    /// <summary>The stored time of the last show or close, "" before the first.</summary>
    public string GetSpinSelf() => _world.Prefs.GetString(KeySpinSelf);

    /// <summary>Stores now by the server's clock, in the one fixed form every reader parses.</summary>
    public void SaveSpinSelf() => SaveString(KeySpinSelf, rewardNow.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture));

    public int GetSpinnedSelf() => _world.Prefs.GetInt(KeySpinnedSelf);

    public void AddSpinnedSelf() => Increment(KeySpinnedSelf, 1);
}
