namespace Tiles.Game;

/// <summary>The composition of the level being built.</summary>
public sealed class LevelSetting
{
    /// <summary>Number of triples.</summary>
    public int mapGroup;

    /// <summary>Number of leading groups that become cash groups in cash mode.</summary>
    public int ppcmapGroup;

    /// <summary>The first-level layout when this level uses it.</summary>
    public GameMapPos? gameMapPos;
}
