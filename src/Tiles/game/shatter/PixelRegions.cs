namespace Tiles.Game.Shatter;

/// <summary>One connected run of unmarked pixels: where its indices lie in <see cref="PixelRegions.Indices"/>, and its bounding box.</summary>
public readonly record struct PixelRegion(int Start, int Count, int MinColumn, int MaxColumn, int MinRow, int MaxRow)
{
    public int Width => MaxColumn - MinColumn + 1;
    public int Height => MaxRow - MinRow + 1;
}

/// <summary>
/// Splits a picture's unmarked pixels into the regions the marks separate: pixels scanned in index order, each
/// unmarked one starting a first-in, first-out flood over the pixel above, left, below and right. Every pixel is
/// visited once; the buffers are kept for the next picture of the same size.
/// </summary>
public sealed class PixelRegions
{
    private int[] _indices = [];
    private readonly List<PixelRegion> _regions = new();

    /// <summary>Region pixels by index, region after region, each in the order the flood reached them.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public IReadOnlyList<PixelRegion> Regions => _regions;

    /// <summary>Floods every region; <paramref name="marked"/> comes back all marked.</summary>
    public void Find(bool[] marked, int width, int height)
    {
        if (_indices.Length < width * height)
            _indices = new int[width * height];
        _regions.Clear();
        int filled = 0;
        for (int seed = 0; seed < width * height; seed++)
        {
            if (marked[seed])
                continue;
            int start = filled, head = filled;
            int minC = int.MaxValue, maxC = -1, minR = int.MaxValue, maxR = -1;
            marked[seed] = true;
            _indices[filled++] = seed;
            // The region's slice of the buffer doubles as its queue: the head walks behind the tail.
            while (head < filled)
            {
                int i = _indices[head++];
                int c = i % width, r = i / width;
                minC = Math.Min(minC, c);
                maxC = Math.Max(maxC, c);
                minR = Math.Min(minR, r);
                maxR = Math.Max(maxR, r);
                if (r + 1 < height)
                    Reach(marked, i + width, ref filled);
                if (c > 0)
                    Reach(marked, i - 1, ref filled);
                if (r > 0)
                    Reach(marked, i - width, ref filled);
                if (c + 1 < width)
                    Reach(marked, i + 1, ref filled);
            }
            _regions.Add(new PixelRegion(start, filled - start, minC, maxC, minR, maxR));
        }
    }

    private void Reach(bool[] marked, int i, ref int filled)
    {
        if (marked[i])
            return;
        marked[i] = true;
        _indices[filled++] = i;
    }
}
