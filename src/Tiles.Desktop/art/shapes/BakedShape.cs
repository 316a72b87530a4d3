using System.Buffers;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

/// <summary>
/// A shape's distances sampled at pixel centres (at least two by two) and read back by bilinear blending; beyond the sampled area
/// the shape counts as far away. Made by <see cref="Canvas.Bake"/>; dispose it to hand the samples back.
/// </summary>
public sealed class BakedShape : Shape, IDisposable
{
    private readonly Box _bounds;
    private readonly float _far;
    private readonly float _ox, _oy, _scale, _ppu;
    private readonly int _x0, _y0, _w, _h;
    private float[]? _grid;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    internal BakedShape(Shape shape, float margin, float ox, float oy, float scale, float ppu, int x0, int y0, int x1, int y1)
    {
        _bounds = shape.Bounds;
        _far = margin;
        (_ox, _oy, _scale, _ppu) = (ox, oy, scale, ppu);
        (_x0, _y0, _w, _h) = (x0, y0, x1 - x0, y1 - y0);
        _grid = ArrayPool<float>.Shared.Rent(_w * _h);
        float step = 1f / (ppu * scale);
        float lx0 = ((x0 + 0.5f) / ppu - ox) / scale;
        for (int j = 0; j < _h; j++)
        {
            float ly = ((y0 + j + 0.5f) / ppu - oy) / scale;
            int row = j * _w;
            for (int i = 0; i < _w; i++)
                _grid[row + i] = shape.Distance(lx0 + i * step, ly);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(float x, float y)
    {
        var g = _grid ?? throw new ObjectDisposedException(nameof(BakedShape));
        float fx = (_ox + _scale * x) * _ppu - 0.5f - _x0;
        float fy = (_oy + _scale * y) * _ppu - 0.5f - _y0;
        if (!(fx >= 0f && fy >= 0f && fx <= _w - 1 && fy <= _h - 1))
            return _far;
        int i = Math.Min((int)fx, _w - 2);
        int j = Math.Min((int)fy, _h - 2);
        float tx = fx - i, ty = fy - j;
        int k = j * _w + i;
        float top = g[k] + (g[k + 1] - g[k]) * tx;
        float bottom = g[k + _w] + (g[k + _w + 1] - g[k + _w]) * tx;
        return top + (bottom - top) * ty;
    }

    public override Box Bounds => _bounds;

    public void Dispose()
    {
        if (_grid is not null)
            ArrayPool<float>.Shared.Return(_grid);
        _grid = null;
    }
}
