using System.Numerics;
using Tiles.Platform;

namespace Tiles.Exchange.Records;

/// <summary>
/// A virtualised grid on the <see cref="ScrollRect"/> of its object: a fixed number of views, enough for the visible
/// height and one line more, each given the data of a cell that overlaps the viewport. Cell i sits at
/// x = (i mod columns) × (cell width + spacing), its lower edge at y = −(i ÷ columns) × (cell height + spacing) − cell
/// height, from the content's top left corner. The content is as tall as its lines; one that fits does not scroll.
/// </summary>
public sealed class DynamicInfinityListRenderer<T> : Component
{
    public const string ViewChildName = "RawCube";
    public const string NotAView = "Render must extend DynamicInfinityItem";

    private readonly List<DynamicInfinityItem<T>> _views = new();
    private IReadOnlyList<T> _data = [];
    private ScrollRect? _scroll;
    private bool _made;

    public Vector2 CellSize { get; set; }
    public Vector2 SpacingSize { get; set; }
    public int ColumnCount { get; set; } = 1;

    /// <summary>Makes one view; its child "RawCube" carries the view component.</summary>
    public Func<GameObject>? RenderGO { get; set; }

    /// <summary>Given to every view as its select handler.</summary>
    public Action<DynamicInfinityItem<T>>? OnSelect { get; set; }

    public IReadOnlyList<DynamicInfinityItem<T>> Views => _views;

    private ScrollRect Scroll => _scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException("the grid on '" + GameObject.Name + "' needs a ScrollRect on the same object");

    private float LinePitch => CellSize.Y + SpacingSize.Y;

    protected override void Start() => MakeViews();

    /// <summary>Shows this data, cell i holding entry i.</summary>
    public void SetDataProvider(IReadOnlyList<T> data)
    {
        _data = data;
        MakeViews();
        int lines = (data.Count + ColumnCount - 1) / ColumnCount;
        Scroll.SetContentLength(lines * LinePitch);
        for (int i = 0; i < _views.Count; i++)
        {
            _views[i].OnSelect = OnSelect;
            _views[i].GameObject.Parent!.SetActive(false);
        }
        Render(force: true);
    }

    /// <summary>The views: columns × (visible height ÷ line height, rounded up, + 1), made once.</summary>
    private void MakeViews()
    {
        if (_made)
            return;
        _made = true;
        if (RenderGO is null || LinePitch <= 0f || ColumnCount < 1)
            return;
        var content = Scroll.Content ?? throw new InvalidOperationException("the grid on '" + GameObject.Name + "' has no content");
        int count = ColumnCount * ((int)MathF.Ceiling(Scroll.ViewLength / LinePitch) + 1);
        for (int i = 0; i < count; i++)
        {
            var made = RenderGO();
            if (made.Find(ViewChildName)?.GetComponent<DynamicInfinityItem<T>>() is not DynamicInfinityItem<T> view)
            {
                Log.Error(NotAView);
                made.DestroyImmediate();
                return;
            }
            view.OnSelect = OnSelect;
            made.SetActive(false);
            made.SetParent(content);
            _views.Add(view);
        }
        Scroll.ValueChanged += _ => Render(force: false);
    }

    /// <summary>Cell i goes to view i mod views, so a view is drawn again only when scrolling gives it another cell.</summary>
    private void Render(bool force)
    {
        int count = _views.Count;
        if (count == 0)
            return;
        int first = (int)MathF.Floor(Scroll.Offset / LinePitch) * ColumnCount;
        for (int cell = first; cell < first + count; cell++)
        {
            var view = _views[cell % count];
            var holder = view.GameObject.Parent!;
            if (cell >= _data.Count)
            {
                holder.SetActive(false);
                continue;
            }
            if (view.Index == cell && !force && holder.ActiveSelf)
                continue;
            float x = cell % ColumnCount * (CellSize.X + SpacingSize.X);
            float y = -(cell / ColumnCount) * LinePitch - CellSize.Y;
            holder.LocalPosition = new Vector3(x + holder.Pivot.X * CellSize.X, y + holder.Pivot.Y * CellSize.Y, holder.LocalPosition.Z);
            holder.SetActive(true);
            view.SetData(cell, _data[cell]);
        }
    }
}
