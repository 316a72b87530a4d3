using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// A viewport over a larger content: its object's rectangle clips the content's drawing and hit-testing, and the
/// content moves along one axis. <see cref="Offset"/> is how far the content has moved from its start (0 shows the top,
/// or the left edge), clamped to 0 … <see cref="MaxOffset"/>. The content is laid out from its top left corner, in its
/// own units: x grows to the right, y downwards is negative. A press that moves past
/// <see cref="InputRouter.DragThreshold"/> drags the content with the pointer; after the release it glides on and
/// slows down. Each wheel notch moves it by <see cref="WheelStep"/>.
/// </summary>
public sealed class ScrollRect : Component, IDragTarget
{
    /// <summary>Below this speed, in units a second, a gliding content stops.</summary>
    private const float RestSpeed = 1f;

    private float _offset;
    private float _lastOffset;
    private float _velocity;
    private float _dragStartOffset;
    private Vector2 _downAt;
    private bool _down;

    /// <summary>The moving child; its size is the content's size.</summary>
    public GameObject? Content { get; set; }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    /// <summary>How far one wheel notch moves the content, in canvas units.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The share of its speed a released content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Told the new offset whenever it changes: by dragging, gliding, the wheel or a set position.</summary>
    public Action<float>? ValueChanged { get; set; }

    public Action? BeginDrag { get; set; }
    public Action? EndDrag { get; set; }

    public bool Dragging { get; private set; }

    /// <summary>The gliding speed in units a second; positive moves towards later rows.</summary>
    public float Velocity => _velocity;

    public float Offset
    {
        get => _offset;
        set => MoveTo(value);
    }

    /// <summary>The offset that shows the content's far end, or 0 when the content fits.</summary>
    public float MaxOffset => MathF.Max(0f, ContentLength - ViewLength);

    /// <summary>The offset as a share of <see cref="MaxOffset"/>, 0 … 1.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0f ? _offset / MaxOffset : 0f;
        set => MoveTo(value * MaxOffset);
    }

    public float ViewLength => Along(GameObject.Size);

    public float ContentLength => Content is null ? 0f : Along(Content.Size);

    /// <summary>Sets the content's length along the axis, keeping the offset within the new ends.</summary>
    public void SetContentLength(float length)
    {
        if (Content is null)
            return;
        Content.Size = Axis == ScrollAxis.Vertical ? new Vector2(Content.Size.X, length) : new Vector2(length, Content.Size.Y);
        MoveTo(_offset);
    }

    /// <summary>Stops any gliding where the content is.</summary>
    public void StopMovement() => _velocity = 0f;

    /// <summary>Moves by whole notches; positive shows later rows.</summary>
    public void Wheel(int notches)
    {
        StopMovement();
        MoveTo(_offset + notches * WheelStep);
    }

    public void PointerDown(Vector2 canvasPoint)
    {
        _down = true;
        _downAt = canvasPoint;
        StopMovement();
    }

    public void Drag(Vector2 canvasPoint)
    {
        if (!_down)
            return;
        if (!Dragging)
        {
            if (Vector2.Distance(canvasPoint, _downAt) <= InputRouter.DragThreshold)
                return;
            Dragging = true;
            _dragStartOffset = _offset;
            _lastOffset = _offset;
            BeginDrag?.Invoke();
        }
        var moved = canvasPoint - _downAt;
        MoveTo(_dragStartOffset + (Axis == ScrollAxis.Vertical ? moved.Y : -moved.X));
    }

    public void PointerUp(Vector2 canvasPoint)
    {
        Drag(canvasPoint);
        _down = false;
        if (!Dragging)
            return;
        Dragging = false;
        EndDrag?.Invoke();
    }

    protected override void Awake()
    {
        if (GetComponent<RectMask>() is null)
            GameObject.Components.Add(new RectMask());
        Place();
    }

    protected override void OnDisable()
    {
        _down = false;
        _velocity = 0f;
        if (!Dragging)
            return;
        Dragging = false;
        EndDrag?.Invoke();
    }

    protected internal override void Update()
    {
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f)
            return;
        if (Dragging)
        {
            // Smoothed, so a pause before the release leaves little speed to glide with.
            _velocity += ((_offset - _lastOffset) / dt - _velocity) * MathF.Min(1f, dt * 10f);
        }
        else if (_velocity != 0f)
        {
            float before = _offset;
            MoveTo(_offset + _velocity * dt);
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(_velocity) < RestSpeed || _offset == before)
                _velocity = 0f;
        }
        else
        {
            MoveTo(_offset);
        }
        _lastOffset = _offset;
    }

    private void MoveTo(float offset)
    {
        offset = Math.Clamp(offset, 0f, MaxOffset);
        bool changed = offset != _offset;
        _offset = offset;
        Place();
        if (changed)
            ValueChanged?.Invoke(_offset);
    }

    /// <summary>The content's top left corner at the viewport's, moved by the offset.</summary>
    private void Place()
    {
        if (Content is null || Owner is null)
            return;
        var view = GameObject.LocalRect;
        Content.Pivot = new Vector2(0f, 1f);
        float z = Content.LocalPosition.Z;
        Content.LocalPosition = Axis == ScrollAxis.Vertical
            ? new Vector3(view.X, view.Top + _offset, z)
            : new Vector3(view.X - _offset, view.Top, z);
    }

    private float Along(Vector2 size) => Axis == ScrollAxis.Vertical ? size.Y : size.X;
}
