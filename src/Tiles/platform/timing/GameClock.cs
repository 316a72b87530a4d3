namespace Tiles.Platform;

/// <summary>Game time and frame time from one source. Hosts step it once per frame.</summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time since the world started, kept in double so long sessions do not drift.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Step(float seconds)
    {
        DeltaTime = seconds;
        Time += seconds;
        FrameCount++;
    }
}
