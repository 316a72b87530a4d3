namespace Tiles.Anim;

/// <summary>
/// The flights' figures come in world units of a camera-drawn canvas; one of them is this many canvas units.
/// Figures for an overlay canvas are canvas units already.
/// </summary>
public static class WorldUnits
{
    public const float Canvas = 150f;
}
