using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

/// <summary>
/// Paints shapes into one horizontal band of a picture. Drawing happens in picture units (y down);
/// the band keeps only its own rows, so the same drawing can run for several bands at once.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px;
    private readonly int _width;
    private readonly int _height;
    private readonly int _top;
    private readonly int _bottom;
    private readonly float _ppu;
    private float _ox;
    private float _oy;
    private float _scale = 1f;

    internal Canvas(int width, int height, float pixelsPerUnit, int top, int bottom, float[] scratch)
    {
        _width = width;
        _height = height;
        _ppu = pixelsPerUnit;
        _top = top;
        _bottom = bottom;
        _px = scratch;
        Array.Clear(_px, 0, (bottom - top) * width * 4);
    }

    /// <summary>Width of the picture in units, as drawn (before any placement).</summary>
    public float Width => _width / _ppu;

    public float Height => _height / _ppu;

    /// <summary>Draws in a frame whose origin sits at (x, y) of the current one and whose unit is scale times as long.</summary>
    public Placement Within(float x, float y, float scale = 1f)
    {
        var saved = new Placement(this, _ox, _oy, _scale);
        _ox += x * _scale;
        _oy += y * _scale;
        _scale *= scale;
        return saved;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public void Fill(Shape shape, Paint paint, float soft = 0f)
    {
        var b = shape.Bounds;
        if (b.IsEmpty)
            return;
        float step = 1f / (_ppu * _scale);
        float pad = soft + 2f * step;
        int x0 = Math.Max(0, (int)MathF.Floor((_ox + _scale * (b.X0 - pad)) * _ppu));
        int x1 = Math.Min(_width, (int)MathF.Ceiling((_ox + _scale * (b.X1 + pad)) * _ppu));
        int y0 = Math.Max(_top, (int)MathF.Floor((_oy + _scale * (b.Y0 - pad)) * _ppu));
        int y1 = Math.Min(_bottom, (int)MathF.Ceiling((_oy + _scale * (b.Y1 + pad)) * _ppu));
        if (x0 >= x1 || y0 >= y1)
            return;

        bool hard = soft <= step;
        float invStep = 1f / step;
        float invSpan = hard ? 0f : 0.5f / soft;
        float lx0 = ((x0 + 0.5f) / _ppu - _ox) / _scale;
        for (int y = y0; y < y1; y++)
        {
            float ly = ((y + 0.5f) / _ppu - _oy) / _scale;
            int i = ((y - _top) * _width + x0) * 4;
            for (int x = x0; x < x1; x++, i += 4)
            {
                float lx = lx0 + (x - x0) * step;
                float d = shape.Distance(lx, ly);
                float cover;
                if (hard)
                {
                    cover = 0.5f - d * invStep;
                    if (cover <= 0f)
                        continue;
                    if (cover > 1f)
                        cover = 1f;
                }
                else
                {
                    float t = (soft - d) * invSpan;
                    if (t <= 0f)
                        continue;
                    cover = t >= 1f ? 1f : t * t * (3f - 2f * t);
                }

                Blend(i, paint.At(lx, ly) * cover);
            }
        }
    }

    /// <summary>
    /// Evaluates a shape once per pixel around it (its bounds grown by margin, this band's rows and margin),
    /// so the several layers of a finish cost one evaluation. Valid only in the current placement.
    /// </summary>
    public BakedShape Bake(Shape shape, float margin)
    {
        var b = shape.Bounds.Grow(margin);
        int x0 = (int)MathF.Floor((_ox + _scale * b.X0) * _ppu);
        int x1 = (int)MathF.Ceiling((_ox + _scale * b.X1) * _ppu);
        int y0 = (int)MathF.Floor((_oy + _scale * b.Y0) * _ppu);
        int y1 = (int)MathF.Ceiling((_oy + _scale * b.Y1) * _ppu);
        int reach = (int)MathF.Ceiling(margin * _scale * _ppu) + 1;
        y0 = Math.Max(y0, _top - reach);
        y1 = Math.Min(y1, _bottom + reach);
        return new BakedShape(shape, margin, _ox, _oy, _scale, _ppu, x0, y0, Math.Max(x0 + 2, x1), Math.Max(y0 + 2, y1));
    }

    /// <summary>Paints the whole picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Flood(Paint paint)
    {
        float step = 1f / (_ppu * _scale);
        float lx0 = (0.5f / _ppu - _ox) / _scale;
        for (int y = _top; y < _bottom; y++)
        {
            float ly = ((y + 0.5f) / _ppu - _oy) / _scale;
            int i = (y - _top) * _width * 4;
            for (int x = 0; x < _width; x++, i += 4)
                Blend(i, paint.At(lx0 + x * step, ly));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private void Blend(int i, Vector4 c)
    {
        float keep = 1f - c.W;
        var px = _px;
        px[i] = c.X + px[i] * keep;
        px[i + 1] = c.Y + px[i + 1] * keep;
        px[i + 2] = c.Z + px[i + 2] * keep;
        px[i + 3] = c.W + px[i + 3] * keep;
    }

    /// <summary>Writes the band into the picture's bytes, with a fine ordered dither so long gradients do not band.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void CopyTo(Pixmap target)
    {
        var bytes = target.Pixels;
        for (int y = _top; y < _bottom; y++)
        {
            int src = (y - _top) * _width * 4;
            int dst = y * _width * 4;
            for (int x = 0; x < _width; x++, src += 4, dst += 4)
            {
                float dither = Bayer[(y & 3) * 4 + (x & 3)];
                float a = Math.Clamp(_px[src + 3] * 255f + dither, 0f, 255f);
                byte ab = (byte)a;
                bytes[dst] = ToByte(_px[src], dither, ab);
                bytes[dst + 1] = ToByte(_px[src + 1], dither, ab);
                bytes[dst + 2] = ToByte(_px[src + 2], dither, ab);
                bytes[dst + 3] = ab;
            }
        }
    }

    private static byte ToByte(float v, float dither, byte max) => (byte)Math.Min(max, Math.Clamp(v * 255f + dither, 0f, 255f));

    private static readonly float[] Bayer = BuildBayer();

    private static float[] BuildBayer()
    {
        int[] order = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        return order.Select(o => (o + 0.5f) / 16f).ToArray();
    }

    /// <summary>Restores the previous frame when disposed.</summary>
    public readonly struct Placement(Canvas canvas, float ox, float oy, float scale) : IDisposable
    {
        public void Dispose()
        {
            canvas._ox = ox;
            canvas._oy = oy;
            canvas._scale = scale;
        }
    }
}
