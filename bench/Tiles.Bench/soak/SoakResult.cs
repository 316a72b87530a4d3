namespace Tiles.Bench;

/// <summary>
/// A long bot run after a number of levels: the heap after a full collection on the level end popup (where
/// <c>--bot</c> prints it), and the heap and scene size once the next level has started.
/// </summary>
public readonly record struct SoakPoint(
    int Played, int Level, bool Won, long EndHeapBytes,
    int NextBoardTiles, long StartHeapBytes, int SceneObjects, int Components, int Sequences, int Tweens);

/// <summary>A long bot run: its checkpoints, oldest first.</summary>
public sealed record SoakResult(IReadOnlyList<SoakPoint> Points, TimeSpan Elapsed);
