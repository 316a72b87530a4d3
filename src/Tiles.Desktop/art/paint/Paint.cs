using System.Numerics;
using System.Runtime.CompilerServices;
using Tiles.Platform;

namespace Tiles.Desktop.Art;

/// <summary>The colour of a filled shape at each point, premultiplied (r·a, g·a, b·a, a).</summary>
public abstract class Paint
{
    public abstract Vector4 At(float x, float y);

    public static implicit operator Paint(Rgba colour) => new SolidPaint(colour);

    internal static Vector4 Premultiply(Rgba c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
}

public sealed class SolidPaint(Rgba colour) : Paint
{
    private readonly Vector4 _colour = Premultiply(colour);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y) => _colour;
}

/// <summary>Colours at positions 0 to 1, blended in premultiplied space so fades to clear keep their hue.</summary>
public sealed class ColourRamp
{
    private readonly float[] _at;
    private readonly Vector4[] _colours;

    /// <summary>Colours spread evenly from 0 to 1.</summary>
    public ColourRamp(params Rgba[] colours)
    {
        if (colours.Length == 0)
            throw new ArgumentException("A ramp needs a colour.", nameof(colours));
        _colours = colours.Select(Paint.Premultiply).ToArray();
        _at = new float[colours.Length];
        for (int i = 0; i < colours.Length; i++)
            _at[i] = colours.Length == 1 ? 0f : (float)i / (colours.Length - 1);
    }

    public ColourRamp(params (float At, Rgba Colour)[] stops)
    {
        if (stops.Length == 0)
            throw new ArgumentException("A ramp needs a colour.", nameof(stops));
        _at = stops.Select(s => s.At).ToArray();
        _colours = stops.Select(s => Paint.Premultiply(s.Colour)).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 At(float t)
    {
        if (t <= _at[0])
            return _colours[0];
        for (int i = 1; i < _at.Length; i++)
        {
            if (t <= _at[i])
            {
                float span = _at[i] - _at[i - 1];
                float f = span > 0f ? (t - _at[i - 1]) / span : 1f;
                return Vector4.Lerp(_colours[i - 1], _colours[i], f);
            }
        }

        return _colours[^1];
    }
}

/// <summary>A ramp along the line from (x0, y0) to (x1, y1), flat beyond its ends.</summary>
public sealed class LinearPaint(float x0, float y0, float x1, float y1, ColourRamp ramp) : Paint
{
    private readonly float _dx = x1 - x0, _dy = y1 - y0;
    private readonly float _inv = 1f / MathF.Max(1e-6f, (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));

    public LinearPaint(float x0, float y0, float x1, float y1, params Rgba[] colours)
        : this(x0, y0, x1, y1, new ColourRamp(colours))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y) => ramp.At(((x - x0) * _dx + (y - y0) * _dy) * _inv);

    /// <summary>Top to bottom over a box.</summary>
    public static LinearPaint Vertical(Box box, params Rgba[] colours) => new(0f, box.Y0, 0f, box.Y1, colours);
}

/// <summary>A ramp from a centre outwards to radius r (an ellipse when ry differs).</summary>
public sealed class RadialPaint(float cx, float cy, float rx, float ry, ColourRamp ramp) : Paint
{
    public RadialPaint(float cx, float cy, float r, params Rgba[] colours)
        : this(cx, cy, r, r, new ColourRamp(colours))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return ramp.At(MathF.Sqrt(dx * dx + dy * dy));
    }
}
