using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// The frame's pictures and texts in drawing order: by layer sorting order, then tree order.
/// The buffer is reused from frame to frame, so building it allocates nothing once it is large enough.
/// </summary>
public sealed class DrawList
{
    // A comparison delegate, not a comparer: sorting through an IComparer allocates a delegate on every call.
    private static readonly Comparison<DrawItem> ByOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private DrawItem[] _items = new DrawItem[256];
    private int _sequence;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public void Build(GameObject root)
    {
        Count = 0;
        _sequence = 0;
        Visit(root, Matrix3x2.Identity, 1f, 0, false, false, null, null);
        _items.AsSpan(0, Count).Sort(ByOrder);
    }

    private void Visit(GameObject go, Matrix3x2 parent, float alpha, int order, bool pressed, bool dimmed, CachedLayer? cache, RectF? clip)
    {
        if (!go.ActiveInHierarchy)
            return;
        var world = go.LocalMatrix * parent;
        alpha *= go.Alpha;
        if (alpha <= 0f)
            return;
        if (go.GetComponent<DrawLayer>() is DrawLayer layer && layer.SortingOrder != order)
        {
            order = layer.SortingOrder;
            cache = null;
        }
        if (go.GetComponent<CachedLayer>() is CachedLayer cached)
            cache = cached;
        clip = RectMask.Narrow(clip, go, world);
        if (clip is { IsEmpty: true })
            return;
        // A clipped picture is drawn each frame: a cached layer's picture holds no clip of its own.
        if (clip is not null)
            cache = null;
        if (go.GetComponent<Button>() is Button button)
        {
            pressed |= button.Pressed;
            dimmed |= !button.Interactable && button.DimWhenDisabled;
        }
        var components = go.ComponentItems;
        // Outside its clip an object draws nothing, though its children may still show.
        int drawn = clip is RectF c && !c.Overlaps(GameObject.Bounds(go.LocalRect, world)) ? 0 : components.Count;
        for (int i = 0; i < drawn; i++)
        {
            switch (components[i])
            {
                case Image image when image.Sprite is not null:
                    Add(order, world, go.LocalRect, image.Color.WithAlpha(image.Color.A * alpha), image, null, pressed, dimmed, cache, clip);
                    break;
                case Text text when text.Value.Length > 0:
                    Add(order, world, go.LocalRect, text.Color.WithAlpha(text.Color.A * alpha), null, text, pressed, dimmed, null, clip);
                    break;
                case RawImage raw when raw.Enabled && raw.Texture is not null:
                    Add(order, world, go.LocalRect, raw.Color.WithAlpha(raw.Color.A * alpha), null, null, pressed, dimmed, null, clip, raw);
                    break;
            }
        }
        for (int i = 0; i < go.ChildCount; i++)
            Visit(go.GetChild(i), world, alpha, order, pressed, dimmed, cache, clip);
    }

    private void Add(int order, Matrix3x2 world, RectF rect, Rgba color, Image? image, Text? text, bool pressed, bool dimmed, CachedLayer? cache, RectF? clip, RawImage? raw = null)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new DrawItem
        {
            Order = order,
            Sequence = _sequence++,
            World = world,
            Rect = rect,
            Color = color,
            Image = image,
            Text = text,
            Pressed = pressed,
            Dimmed = dimmed,
            Cache = cache,
            Raw = raw,
            Clipped = clip is not null,
            ClipRect = clip ?? default,
        };
    }
}
