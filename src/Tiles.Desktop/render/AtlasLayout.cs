namespace Tiles.Desktop;

/// <summary>Where a picture lies on an atlas page, in texels, without its padding.</summary>
public readonly record struct AtlasPlace(int Page, int X, int Y, int Width, int Height);

/// <summary>The size of a picture to place, in texels.</summary>
public readonly record struct AtlasEntry(string Id, int Width, int Height);

/// <summary>
/// Places pictures on a few large pages so that a frame draws from few textures. Shelves of pictures sorted by
/// height, first fit over the pages; every picture gets <see cref="Padding"/> texels on each side, which the caller
/// fills with the picture's own edge so that filtering at its border never reads a neighbour. A picture larger than
/// a 32nd of a page is left out and gets a texture of its own: one draw of it fills so many pixels that a change of
/// texture costs nothing beside it, while its space would make a page slow to clear. Each page is only as large as what lies on it. Pictures
/// come in groups, each group on pages of its own, so that what is needed first can lie on a small first page.
/// Plain loops rather than queries: the layout is made while the first frame waits, before much code is compiled.
/// </summary>
public sealed class AtlasLayout
{
    public const int Padding = 2;

    private readonly Dictionary<string, AtlasPlace> _places;

    private AtlasLayout(Dictionary<string, AtlasPlace> places, (int Width, int Height)[] pages)
    {
        _places = places;
        Pages = pages;
    }

    /// <summary>The size of each page in texels.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages { get; }

    public bool TryGet(string id, out AtlasPlace place) => _places.TryGetValue(id, out place);

    public static AtlasLayout Pack(AtlasEntry[] pictures, int pageSize) => Pack([pictures], pageSize);

    /// <summary>Packs each group after the one before, on pages of its own; a picture in two groups lies where the first put it.</summary>
    public static AtlasLayout Pack(AtlasEntry[][] groups, int pageSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 2 * Padding + 1);
        var pages = new List<Page>();
        var places = new Dictionary<string, AtlasPlace>();
        foreach (var group in groups)
        {
            int firstPage = pages.Count;
            var order = new List<AtlasEntry>(group.Length);
            foreach (var entry in group)
            {
                if (Shares(entry, pageSize) && !places.ContainsKey(entry.Id))
                    order.Add(entry);
            }
            order.Sort(TallestFirst);
            foreach (var (id, width, height) in order)
            {
                if (places.ContainsKey(id))
                    continue;
                int w = width + 2 * Padding, h = height + 2 * Padding;
                int index = firstPage;
                while (index < pages.Count && !pages[index].Fits(w, h, pageSize))
                    index++;
                if (index == pages.Count)
                    pages.Add(new Page());
                var (x, y) = pages[index].Put(w, h, pageSize);
                places[id] = new AtlasPlace(index, x + Padding, y + Padding, width, height);
            }
        }
        var sizes = new (int, int)[pages.Count];
        for (int i = 0; i < sizes.Length; i++)
            sizes[i] = (pages[i].UsedWidth, pages[i].UsedHeight);
        return new AtlasLayout(places, sizes);
    }

    private static bool Shares(AtlasEntry entry, int pageSize)
    {
        int w = entry.Width + 2 * Padding, h = entry.Height + 2 * Padding;
        return w <= pageSize && h <= pageSize && (long)w * h <= (long)pageSize * pageSize / 32;
    }

    private static int TallestFirst(AtlasEntry a, AtlasEntry b)
    {
        int byHeight = b.Height.CompareTo(a.Height);
        if (byHeight != 0)
            return byHeight;
        int byWidth = b.Width.CompareTo(a.Width);
        return byWidth != 0 ? byWidth : string.CompareOrdinal(a.Id, b.Id);
    }

    /// <summary>Shelves from the top: pictures go left to right on the last shelf, or start a new one below it.</summary>
    private sealed class Page
    {
        private int _shelfTop;
        private int _shelfHeight;
        private int _shelfRight;

        public int UsedWidth { get; private set; }
        public int UsedHeight => _shelfTop + _shelfHeight;

        public bool Fits(int w, int h, int size) => FitsOnShelf(w, h, size) || UsedHeight + h <= size;

        public (int X, int Y) Put(int w, int h, int size)
        {
            if (!FitsOnShelf(w, h, size))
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

        private bool FitsOnShelf(int w, int h, int size) => _shelfRight + w <= size && _shelfTop + Math.Max(_shelfHeight, h) <= size;
    }
}
