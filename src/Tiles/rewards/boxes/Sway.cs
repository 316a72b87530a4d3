namespace Tiles.Rewards.Boxes;

/// <summary>The swing of the swaying boxes: a sine over the period, bent through a second sine so it lingers at the ends.</summary>
public static class Sway
{
    /// <summary>
    /// The turn in degrees at <paramref name="seconds"/>: a = sin(2πt ÷ period) × maxAngle taken as radians, and the
    /// turn is radius × sin(a) × 100.
    /// </summary>
    public static float Degrees(double seconds, float radius, float maxAngle, float period)
    {
        double a = Math.Sin(2.0 * Math.PI * seconds / period) * maxAngle * Math.PI / 180.0;
        return (float)(radius * Math.Sin(a) * 100.0);
    }
}
