namespace Tiles.State;

/// <summary>Additions to stored counters and amounts that stop at the type's limit instead of wrapping round.</summary>
public static class Saturating
{
    public static int Add(int value, int by) => (int)Math.Clamp((long)value + by, int.MinValue, int.MaxValue);

    /// <summary>The sum, kept finite: it never overflows to an infinity.</summary>
    public static float Add(float value, float by) => Math.Clamp(value + by, -float.MaxValue, float.MaxValue);
}
