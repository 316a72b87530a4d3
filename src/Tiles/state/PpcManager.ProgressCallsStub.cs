namespace Tiles.State;

/// <summary>
/// Compile-time stand-ins for the level number and first-run steps of the game progress file, which the rest of the
/// player state calls; deleted when that file arrives.
/// </summary>
public sealed partial class PpcManager
{
    public int getTotelLevel() => Math.Max(1, _world.Prefs.GetInt("TotelLevel"));

    public void saveTotelLevel() => SaveInt("TotelLevel", getTotelLevel() + 1);

    public void refreshIsOpen(bool isOpen) => mIsOpen = isOpen;

    private void GrantFirstRunProps()
    {
    }
}
