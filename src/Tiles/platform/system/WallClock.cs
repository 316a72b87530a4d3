namespace Tiles.Platform;

/// <summary>The local date and time. Tests and the debug panel can pin "now" or shift it.</summary>
public sealed class WallClock
{
    private DateTime? _fixed;
    private TimeSpan _offset;

    public DateTime Now => _fixed ?? DateTime.Now + _offset;

    /// <summary>Pins "now" to one moment.</summary>
    public void Set(DateTime now) => _fixed = now;

    /// <summary>Moves "now" by a span; a pinned clock moves with it.</summary>
    public void Shift(TimeSpan by)
    {
        if (_fixed is DateTime f)
            _fixed = f + by;
        else
            _offset += by;
    }
}
