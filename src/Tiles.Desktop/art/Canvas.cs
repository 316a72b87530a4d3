using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

/// <summary>
/// Paints shapes into one horizontal band of a picture. Drawing happens in picture units (y down), or in a
/// placed frame (<see cref="Within"/>); the band keeps only its own rows, so the same drawing can run for
/// several bands at once.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px;
    private readonly int _width;
    private readonly int _height;
    private readonly int _top;
    private readonly int _bottom;
    private readonly float _ppu;
    private Matrix3x2 _toPixels;

    internal Canvas(int width, int height, float pixelsPerUnit, int top, int bottom, float[] scratch)
    {
        _width = width;
        _height = height;
        _ppu = pixelsPerUnit;
        _top = top;
        _bottom = bottom;
        _px = scratch;
        _toPixels = Matrix3x2.CreateScale(pixelsPerUnit);
        Array.Clear(_px, 0, (bottom - top) * width * 4);
    }

    /// <summary>Width of the picture in units, as drawn (before any placement).</summary>
    public float Width => _width / _ppu;

    public float Height => _height / _ppu;

    /// <summary>
    /// Draws in a frame whose origin sits at (x, y) of the current one, whose unit is scale times as long and
    /// which is turned clockwise by the given degrees. Dispose the result to return to the previous frame.
    /// </summary>
    public Placement Within(float x, float y, float scale = 1f, float degrees = 0f)
    {
        var saved = new Placement(this, _toPixels);
        _toPixels = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(x, y) * _toPixels;
        return saved;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float soft = 0f)
    {
        var b = shape.Bounds;
        if (b.IsEmpty)
            return;
        float step = 1f / PixelsPerLocal;
        var area = PixelArea(b.Grow(soft + 2f * step));
        int x0 = Math.Max(0, area.X0), x1 = Math.Min(_width, area.X1);
        int y0 = Math.Max(_top, area.Y0), y1 = Math.Min(_bottom, area.Y1);
        if (x0 >= x1 || y0 >= y1)
            return;

        bool hard = soft <= step;
        float invStep = 1f / step;
        float invSpan = hard ? 0f : 0.5f / soft;
        Matrix3x2.Invert(_toPixels, out var toLocal);
        float dxx = toLocal.M11, dxy = toLocal.M12;
        for (int y = y0; y < y1; y++)
        {
            var start = Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), toLocal);
            int i = ((y - _top) * _width + x0) * 4;
            for (int x = x0; x < x1; x++, i += 4)
            {
                float lx = start.X + (x - x0) * dxx;
                float ly = start.Y + (x - x0) * dxy;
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
    /// Evaluates a shape once per pixel around it (its bounds grown by margin, within this band's rows and
    /// margin), so the several layers of a finish cost one evaluation. Valid only in the current frame.
    /// </summary>
    public BakedShape Bake(Shape shape, float margin)
    {
        var area = PixelArea(shape.Bounds.Grow(margin));
        int reach = (int)MathF.Ceiling(margin * PixelsPerLocal) + 1;
        int y0 = Math.Max(area.Y0, _top - reach);
        int y1 = Math.Min(area.Y1, _bottom + reach);
        return new BakedShape(shape, margin, _toPixels, area.X0, y0, Math.Max(area.X0 + 2, area.X1), Math.Max(y0 + 2, y1));
    }

    /// <summary>Paints the whole picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Flood(Paint paint)
    {
        Matrix3x2.Invert(_toPixels, out var toLocal);
        for (int y = _top; y < _bottom; y++)
        {
            int i = (y - _top) * _width * 4;
            for (int x = 0; x < _width; x++, i += 4)
            {
                var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toLocal);
                Blend(i, paint.At(p.X, p.Y));
            }
        }
    }

    private float PixelsPerLocal => MathF.Sqrt(MathF.Abs(_toPixels.GetDeterminant()));

    /// <summary>The whole pixels that a box of the current frame touches.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelArea(Box b)
    {
        var p0 = Vector2.Transform(new Vector2(b.X0, b.Y0), _toPixels);
        var p1 = Vector2.Transform(new Vector2(b.X1, b.Y0), _toPixels);
        var p2 = Vector2.Transform(new Vector2(b.X0, b.Y1), _toPixels);
        var p3 = Vector2.Transform(new Vector2(b.X1, b.Y1), _toPixels);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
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
    public readonly struct Placement(Canvas canvas, Matrix3x2 toPixels) : IDisposable
    {
        public void Dispose() => canvas._toPixels = toPixels;
    }
}
