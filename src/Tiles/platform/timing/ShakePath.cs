using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// The waypoints of a shake: a number of even steps, each to the rest value pushed by the strength along a direction
/// that turns about half a circle, give or take the randomness, from one step to the next; the last step is back at rest.
/// </summary>
public static class ShakePath
{
    /// <summary>Steps a shake takes: vibrations a second over the duration, at least two.</summary>
    public static int StepCount(float duration, float vibrations) =>
        // The small margin keeps products such as 10 × 0.3 from landing just under a whole number.
        Math.Max(2, (int)MathF.Floor(vibrations * duration + 1e-4f));

    /// <summary>
    /// The offset from rest at the end of each step; the last is zero. With <paramref name="fade"/> the push falls
    /// linearly, step i of n pushing (n − i) ÷ n of the strength. <paramref name="planar"/> offsets turn in the plane
    /// from a random first direction; a single value (a rotation) takes the cosine of directions that start at 0° or 180°.
    /// </summary>
    public static Vector2[] Offsets(int steps, float strength, float randomness, bool fade, bool planar, PlatformRandom random)
    {
        var offsets = new Vector2[steps];
        float degrees = planar ? random.Range(0f, 360f) : random.Range(0, 2) * 180f;
        for (int i = 0; i < steps - 1; i++)
        {
            if (i > 0)
                degrees += 180f + random.Range(-randomness, randomness);
            float push = strength * (fade ? (steps - i) / (float)steps : 1f);
            float radians = degrees * MathF.PI / 180f;
            offsets[i] = planar
                ? new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * push
                : new Vector2(MathF.Cos(radians) * push, 0f);
        }
        return offsets;
    }

    /// <summary>The offset at a progress of 0 to 1 through the whole shake: straight between the step ends, from rest.</summary>
    public static Vector2 At(Vector2[] offsets, float progress)
    {
        float position = Math.Clamp(progress, 0f, 1f) * offsets.Length;
        int step = Math.Min((int)position, offsets.Length - 1);
        var from = step == 0 ? Vector2.Zero : offsets[step - 1];
        return Vector2.Lerp(from, offsets[step], position - step);
    }
}
