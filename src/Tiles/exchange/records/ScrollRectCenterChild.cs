using Tiles.Platform;

namespace Tiles.Exchange.Records;

/// <summary>
/// Snaps a scroll view onto a child of its content: a drag that ends moves the content, a little each frame, to the
/// offset that centres the nearest child in the viewport (none: offset 0), stopping within 0.01; a new drag stops it.
/// The children's places are read from the content when the drag ends, so rows added or moved since count.
/// </summary>
public sealed class ScrollRectCenterChild : Component
{
    private ScrollRect? _scroll;
    private float? _target;

    public ScrollAxis Dir { get; set; } = ScrollAxis.Vertical;

    public float MoveToCenterSpeed { get; set; } = 10f;

    /// <summary>The offset the content is moving to, or null while it is not snapping.</summary>
    public float? Target => _target;

    protected override void Awake()
    {
        _scroll = GetComponent<ScrollRect>();
        if (_scroll is null)
        {
            Log.Info("ScrollRect is null.");
            return;
        }
        if (_scroll.Content is null)
            Log.Info("LayoutGroup comment is null.");
        _scroll.BeginDrag += () => _target = null;
        _scroll.EndDrag += Snap;
    }

    private void Snap()
    {
        var scroll = _scroll!;
        scroll.StopMovement();
        float best = 0f, distance = float.MaxValue;
        var content = scroll.Content;
        for (int i = 0; content is not null && i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.ActiveSelf)
                continue;
            float centre = Dir == ScrollAxis.Vertical
                ? -(child.LocalPosition.Y + (0.5f - child.Pivot.Y) * child.Size.Y)
                : child.LocalPosition.X + (0.5f - child.Pivot.X) * child.Size.X;
            float offset = Math.Clamp(centre - scroll.ViewLength / 2f, 0f, scroll.MaxOffset);
            if (MathF.Abs(offset - scroll.Offset) < distance)
            {
                distance = MathF.Abs(offset - scroll.Offset);
                best = offset;
            }
        }
        _target = best;
    }

    protected internal override void Update()
    {
        if (_target is not float target || _scroll is null)
            return;
        float next = _scroll.Offset + (target - _scroll.Offset) * MathF.Min(1f, MoveToCenterSpeed * World.Clock.DeltaTime);
        if (MathF.Abs(target - next) < 0.01f)
        {
            next = target;
            _target = null;
        }
        _scroll.Offset = next;
    }
}
