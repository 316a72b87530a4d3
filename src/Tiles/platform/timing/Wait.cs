namespace Tiles.Platform;

/// <summary>What a timed step sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, Func<bool>? until)
    {
        Duration = seconds;
        Condition = until;
    }

    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Waits this many seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Waits until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Waits until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0f, condition);
}
