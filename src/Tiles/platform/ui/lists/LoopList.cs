using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// A recycled list on the <see cref="ScrollRect"/> of its object: however many entries it shows, it keeps only enough
/// row objects to cover the viewport and one line more, and gives a row a new entry (through the callback of
/// <see cref="Init"/>) only when scrolling brings that entry into view. Rows sit in lines along the scroll axis,
/// <see cref="RowsPerLine"/> side by side, entry 0 first; rows of no entry are hidden.
/// </summary>
public sealed class LoopList : Component
{
    private readonly List<GameObject> _rows = new();
    private int[] _entries = [];
    private Action<GameObject, int>? _fill;
    private ScrollRect? _scroll;
    private bool _listening;

    /// <summary>Makes one row object; called only while the pool fills.</summary>
    public Func<GameObject>? MakeRow { get; set; }

    /// <summary>The room one row takes, before spacing.</summary>
    public Vector2 RowSize { get; set; }

    public int RowsPerLine { get; set; } = 1;

    /// <summary>The gap between rows, along the axis and across it.</summary>
    public float Spacing { get; set; }

    /// <summary>How many entries the list shows.</summary>
    public int Count { get; private set; }

    /// <summary>The row objects made so far, shown or not.</summary>
    public IReadOnlyList<GameObject> Rows => _rows;

    private ScrollRect Scroll => _scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException("LoopList on '" + GameObject.Name + "' needs a ScrollRect on the same object");

    private ScrollAxis Axis => Scroll.Axis;

    private float Pitch => (Axis == ScrollAxis.Vertical ? RowSize.Y : RowSize.X) + Spacing;

    /// <summary>Sets the callback that fills a row object with the entry at an index.</summary>
    public void Init(Action<GameObject, int> fill)
    {
        _fill = fill;
        if (_listening)
            return;
        _listening = true;
        Scroll.ValueChanged += _ => Bind(force: false);
    }

    /// <summary>Shows <paramref name="count"/> entries; every visible row is filled again, so changed entries show.</summary>
    public void ShowList(int count)
    {
        Count = Math.Max(0, count);
        int lines = (Count + RowsPerLine - 1) / RowsPerLine;
        Scroll.SetContentLength(Math.Max(0f, lines * Pitch - Spacing));
        FillPool();
        Bind(force: true);
    }

    /// <summary>The row object showing entry <paramref name="index"/>, or null when it is out of view.</summary>
    public GameObject? RowOf(int index)
    {
        for (int i = 0; i < _rows.Count; i++)
        {
            if (_entries[i] == index)
                return _rows[i];
        }
        return null;
    }

    private void FillPool()
    {
        if (Pitch <= 0f || RowsPerLine < 1)
            throw new InvalidOperationException("LoopList on '" + GameObject.Name + "' needs a row size and at least one row a line");
        int lines = (int)MathF.Ceiling(Scroll.ViewLength / Pitch) + 1;
        int wanted = Math.Min(lines * RowsPerLine, Count);
        if (wanted <= _rows.Count)
            return;
        var content = Scroll.Content ?? throw new InvalidOperationException("LoopList on '" + GameObject.Name + "' has no content");
        var make = MakeRow ?? throw new InvalidOperationException("LoopList on '" + GameObject.Name + "' has no row maker");
        while (_rows.Count < wanted)
        {
            var row = make();
            row.SetActive(false);
            row.SetParent(content);
            _rows.Add(row);
        }
        Array.Resize(ref _entries, _rows.Count);
        Array.Fill(_entries, -1);
    }

    /// <summary>Gives every pool row the entry it holds at this offset: entry i always lands in row i mod pool size.</summary>
    private void Bind(bool force)
    {
        int pool = _rows.Count;
        if (pool == 0)
            return;
        int first = (int)MathF.Floor(Scroll.Offset / Pitch) * RowsPerLine;
        for (int index = first; index < first + pool; index++)
        {
            int slot = index % pool;
            var row = _rows[slot];
            if (index >= Count)
            {
                _entries[slot] = -1;
                row.SetActive(false);
                continue;
            }
            if (_entries[slot] == index && !force)
                continue;
            _entries[slot] = index;
            Place(row, index);
            row.SetActive(true);
            _fill?.Invoke(row, index);
        }
    }

    private void Place(GameObject row, int index)
    {
        int line = index / RowsPerLine, across = index % RowsPerLine;
        float along = line * Pitch, side = across * ((Axis == ScrollAxis.Vertical ? RowSize.X : RowSize.Y) + Spacing);
        var corner = Axis == ScrollAxis.Vertical ? new Vector2(side, -along) : new Vector2(along, -side);
        row.LocalPosition = new Vector3(corner.X + row.Pivot.X * RowSize.X, corner.Y - (1f - row.Pivot.Y) * RowSize.Y, row.LocalPosition.Z);
    }
}
