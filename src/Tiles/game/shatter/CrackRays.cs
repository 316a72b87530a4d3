using Tiles.Platform;

namespace Tiles.Game.Shatter;

/// <summary>
/// The cracks of a shatter: rays from the centre pixel at random angles kept apart, each bending a little every
/// <see cref="BendEvery"/> steps, marking the pixels they cross until they leave the picture.
/// </summary>
public static class CrackRays
{
    public const int BendEvery = 20;
    public const float StepPixels = 0.98f;

    /// <summary>
    /// Draws <paramref name="angles"/>.Length angles in [0, 2π); one closer than π ÷ n ÷ 2 round the circle to an
    /// earlier one is drawn again. Those gaps leave room for every angle, so the drawing always ends.
    /// </summary>
    public static void DrawAngles(Span<float> angles, PlatformRandom random)
    {
        int n = angles.Length;
        float closest = MathF.PI / n / 2f;
        for (int i = 0; i < n; i++)
        {
            float a;
            do
                a = random.Range(0f, 2f * MathF.PI);
            while (TooClose(a, angles[..i], closest));
            angles[i] = a;
        }
    }

    /// <summary>The distance between two angles the short way round the circle.</summary>
    public static float Gap(float a, float b)
    {
        float d = MathF.Abs(a - b) % (2f * MathF.PI);
        return MathF.Min(d, 2f * MathF.PI - d);
    }

    /// <summary>
    /// Marks the centre and the pixels under each ray. A ray's angle moves the row by its cosine and the column by its
    /// sine; before every <see cref="BendEvery"/>th step it turns by up to ± <paramref name="changeAngle"/> degrees.
    /// </summary>
    public static void Mark(bool[] marked, int width, int height, int column, int row, ReadOnlySpan<float> angles, float changeAngle, PlatformRandom random)
    {
        marked[column + row * width] = true;
        foreach (float start in angles)
        {
            float angle = start, x = column, y = row;
            for (int step = 1; ; step++)
            {
                if (step % BendEvery == 0)
                    angle += random.Range(-changeAngle, changeAngle) * MathF.PI / 180f;
                y += MathF.Cos(angle) * StepPixels;
                x += MathF.Sin(angle) * StepPixels;
                int c = (int)MathF.Floor(x), r = (int)MathF.Floor(y);
                if ((uint)c >= (uint)width || (uint)r >= (uint)height)
                    break;
                marked[c + r * width] = true;
            }
        }
    }

    private static bool TooClose(float a, ReadOnlySpan<float> earlier, float closest)
    {
        foreach (float b in earlier)
        {
            if (Gap(a, b) < closest)
                return true;
        }
        return false;
    }
}
