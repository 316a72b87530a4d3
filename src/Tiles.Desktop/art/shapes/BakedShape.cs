/*
 * Trades a costly shape for a grid of its distances, so that repeated fills read samples instead
 * of recomputing it. The constructor fills a rented array once, Distance maps a point into that
 * grid and blends four samples, and Dispose returns the array. Shapes that read through this one
 * stop working once it is disposed.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

/// <summary>
/// A shape's distances sampled at pixel centres (at least two by two) and read back by bilinear blending;
/// beyond the sampled area the shape counts as far away. Made by <see cref="Canvas.Bake"/>; dispose it to
/// hand the samples back.
/// </summary>
public sealed class BakedShape : Shape, IDisposable
{
    private readonly Box _bounds;
    /// <summary>
    /// Returned outside the grid. Growing the baked shape by more than this would turn the whole
    /// outside into inside, so the margin must exceed the largest growth used.
    /// </summary>
    private readonly float _far;
    private readonly Matrix3x2 _toGrid;
    private readonly int _w, _h;
    private float[]? _grid;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal BakedShape(Shape shape, float margin, Matrix3x2 toPixels, int x0, int y0, int x1, int y1)
    {
        _bounds = shape.Bounds;
        _far = margin;
        (_w, _h) = (x1 - x0, y1 - y0);
        // The half pixel makes whole grid coordinates fall on pixel centres: pixel position x0 +
        // 0.5 becomes 0.
        _toGrid = toPixels * Matrix3x2.CreateTranslation(-x0 - 0.5f, -y0 - 0.5f);
        Matrix3x2.Invert(toPixels, out var toLocal);
        // The rented array may be longer than asked and hold old values; just the first _w * _h
        // entries are written and read.
        _grid = ArrayPool<float>.Shared.Rent(_w * _h);
        for (int j = 0; j < _h; j++)
        {
            // The mapping is affine, so one transform per row is enough and each pixel to the
            // right adds the same step.
            var start = Vector2.Transform(new Vector2(x0 + 0.5f, y0 + j + 0.5f), toLocal);
            int row = j * _w;
            for (int i = 0; i < _w; i++)
                _grid[row + i] = shape.Distance(start.X + i * toLocal.M11, start.Y + i * toLocal.M12);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var g = _grid ?? throw new ObjectDisposedException(nameof(BakedShape));
        float fx = x * _toGrid.M11 + y * _toGrid.M21 + _toGrid.M31;
        float fy = x * _toGrid.M12 + y * _toGrid.M22 + _toGrid.M32;
        // Written as a negated test so that NaN coordinates also take this exit.
        if (!(fx >= 0f && fy >= 0f && fx <= _w - 1 && fy <= _h - 1))
            return _far;
        // On the last sample the cell is held back by one: with _w = 10 and fx = 9, i is 8 and tx
        // is 1, so k + 1 stays in the row.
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
        // Clearing the field makes a second Dispose do nothing, so the array is not returned
        // twice.
        _grid = null;
    }
}
