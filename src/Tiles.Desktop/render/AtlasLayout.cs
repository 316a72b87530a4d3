namespace Tiles.Desktop;

/// <summary>Where a picture lies on an atlas page, in texels, without its padding.</summary>
public readonly record struct AtlasPlace(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Places pictures on a few large pages so that a frame draws from few textures. Shelves of pictures sorted by
/// height, first fit over the pages; every picture gets <see cref="Padding"/> texels on each side, which the caller
/// fills with the picture's own edge so that filtering at its border never reads a neighbour. A picture too large
/// for a page is left out and gets a texture of its own. Each page is only as large as what lies on it.
/// </summary>
public sealed class AtlasLayout
{
    public const int Padding = 2;

    private readonly Dictionary<string, AtlasPlace> _places;

    private AtlasLayout(Dictionary<string, AtlasPlace> places, IReadOnlyList<(int Width, int Height)> pages)
    {
        _places = places;
        Pages = pages;
    }

    /// <summary>The size of each page in texels.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages { get; }

    public bool TryGet(string id, out AtlasPlace place) => _places.TryGetValue(id, out place);

    public static AtlasLayout Pack(IEnumerable<(string Id, int Width, int Height)> pictures, int pageSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 2 * Padding + 1);
        var pages = new List<Page>();
        var places = new Dictionary<string, AtlasPlace>();
        var order = pictures
            .Where(p => p.Width + 2 * Padding <= pageSize && p.Height + 2 * Padding <= pageSize)
            .OrderByDescending(p => p.Height)
            .ThenByDescending(p => p.Width)
            .ThenBy(p => p.Id, StringComparer.Ordinal);
        foreach (var (id, width, height) in order)
        {
            int w = width + 2 * Padding, h = height + 2 * Padding;
            int index = pages.FindIndex(page => page.Fits(w, h, pageSize));
            if (index < 0)
            {
                pages.Add(new Page());
                index = pages.Count - 1;
            }
            var (x, y) = pages[index].Put(w, h, pageSize);
            places[id] = new AtlasPlace(index, x + Padding, y + Padding, width, height);
        }
        return new AtlasLayout(places, pages.Select(p => (p.UsedWidth, p.UsedHeight)).ToArray());
    }

    /// <summary>Shelves from the top: pictures go left to right on the last shelf, or start a new one below it.</summary>
    private sealed class Page
    {
        private int _shelfTop;
        private int _shelfHeight;
        private int _shelfRight;

        public int UsedWidth { get; private set; }
        public int UsedHeight => _shelfTop + _shelfHeight;

        public bool Fits(int w, int h, int size) =>
            (_shelfRight + w <= size && _shelfTop + Math.Max(_shelfHeight, h) <= size) || UsedHeight + h <= size;

        public (int X, int Y) Put(int w, int h, int size)
        {
            if (_shelfRight + w > size || _shelfTop + Math.Max(_shelfHeight, h) > size)
            {
                _shelfTop += _shelfHeight;
                _shelfHeight = 0;
                _shelfRight = 0;
            }
            var at = (_shelfRight, _shelfTop);
            _shelfRight += w;
            _shelfHeight = Math.Max(_shelfHeight, h);
            UsedWidth = Math.Max(UsedWidth, _shelfRight);
            return at;
        }
    }
}
