using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// Routes pointer presses to the topmost active object under the pointer that takes input
/// (highest layer first, then last in tree order); whatever it covers receives nothing, and nothing outside its
/// <see cref="RectMask"/> clips takes it. An object that follows drags (<see cref="IDragTarget"/>) also gets the moves
/// of the press it took, and its release, at their canvas points. A tap target inside a <see cref="ScrollRect"/> keeps
/// its press only while the pointer stays near where it went down: a longer move cancels it (no click) and hands the
/// press to the nearest enclosing scroll view. Wheel notches go to the scroll view under the pointer.
/// One text field at a time holds the focus: typed text and the editing keys go to it, and a press anywhere else, or
/// the field leaving the screen, ends its editing. A receiver that is an <see cref="IHitMask"/> lets the points it does
/// not cover through to what lies below.
/// </summary>
public sealed class InputRouter
{
    private readonly World _world;
    private readonly Queue<InputEvent> _pending = new();

    /// <summary>How far, in canvas units, the pointer may move from where it went down before a press becomes a scroll.</summary>
    public const float DragThreshold = 24f;

    private Component? _pressed;
    private Vector2 _pressedAt;
    private bool _backPending;

    internal InputRouter(World world) => _world = world;

    /// <summary>Handlers of the back key, newest first; the first that returns true takes it.</summary>
    public event Func<bool>? BackPressed;

    /// <summary>A command key went down; raised while input is processed, on the main thread.</summary>
    public event Action<CommandKey>? CommandKeyPressed;

    private enum InputKind { Down, Move, Up, Wheel, Key, Command, Text }

    private readonly record struct InputEvent(InputKind Kind, Vector2 Point, EditKey Key = default, string Text = "", int Notches = 0,
        CommandKey Command = default);

    /// <summary>The text field that takes typed text, or null.</summary>
    public ITextTarget? Focused { get; private set; }

    public void PointerDown(Vector2 canvasPoint) => _pending.Enqueue(new(InputKind.Down, canvasPoint));

    /// <summary>The pointer moved while pressed; it reaches only a pressed object that follows drags.</summary>
    public void PointerMove(Vector2 canvasPoint) => _pending.Enqueue(new(InputKind.Move, canvasPoint));

    public void PointerUp(Vector2 canvasPoint) => _pending.Enqueue(new(InputKind.Up, canvasPoint));

    /// <summary>The wheel turned by this many notches over a canvas point; positive shows later rows.</summary>
    public void Wheel(Vector2 canvasPoint, int notches) => _pending.Enqueue(new(InputKind.Wheel, canvasPoint, Notches: notches));

    /// <summary>The scroll view that the wheel over this point would turn, or null.</summary>
    public ScrollRect? ScrollAt(Vector2 canvasPoint) => HitTest(canvasPoint)?.GetComponentInParent<ScrollRect>();

    public void Back() => _backPending = true;

    /// <summary>An editing key; it edits the focused field, and without one Backspace and Escape are the back key.</summary>
    public void Key(EditKey key) => _pending.Enqueue(new(InputKind.Key, default, key));

    /// <summary>A command key, which reaches its listeners whatever has the focus.</summary>
    public void Key(CommandKey key) => _pending.Enqueue(new(InputKind.Command, default, Command: key));

    /// <summary>Characters typed in the window; they reach the focused field, or nothing.</summary>
    public void Type(string text) => _pending.Enqueue(new(InputKind.Text, default, Text: text));

    /// <summary>Gives the focus to <paramref name="target"/>; the field that had it ends its editing first.</summary>
    public void Focus(ITextTarget target)
    {
        if (Focused == target)
            return;
        Unfocus();
        Focused = target;
    }

    /// <summary>Ends the editing of the focused field, if any.</summary>
    public void Unfocus()
    {
        var had = Focused;
        Focused = null;
        had?.EndEdit();
    }

    /// <summary>The object that a press at this point would reach, or null.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        GameObject? best = null;
        int bestOrder = int.MinValue, bestSequence = -1, sequence = 0;
        Visit(_world.Root, Matrix3x2.Identity, 0, null, canvasPoint, ref best, ref bestOrder, ref bestSequence, ref sequence);
        return best;
    }

    internal void Process()
    {
        if (Focused is Component { IsActive: false })
            Unfocus();
        while (_pending.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case InputKind.Down:
                    Press(e.Point);
                    break;
                case InputKind.Move when _pressed is IDragTarget drag && _pressed.IsActive:
                    drag.Drag(e.Point);
                    break;
                case InputKind.Move when _pressed is IPointerTarget && Vector2.Distance(e.Point, _pressedAt) > DragThreshold:
                    HandToScroll(e.Point);
                    break;
                case InputKind.Wheel when e.Notches != 0 && ScrollAt(e.Point) is { IsActive: true } scroll:
                    scroll.Wheel(e.Notches);
                    break;
                case InputKind.Up when _pressed is not null:
                    Release(e.Point);
                    break;
                case InputKind.Key:
                    Edit(e.Key);
                    break;
                case InputKind.Command:
                    CommandKeyPressed?.Invoke(e.Command);
                    break;
                case InputKind.Text:
                    Focused?.Insert(e.Text);
                    break;
            }
        }
        if (_backPending)
        {
            _backPending = false;
            if (BackPressed is not null)
            {
                foreach (var handler in BackPressed.GetInvocationList().Reverse())
                {
                    if (((Func<bool>)handler)())
                        break;
                }
            }
        }
    }

    private void Edit(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when Focused is not null:
                Focused.DeleteLast();
                break;
            case EditKey.Escape or EditKey.Enter when Focused is not null:
                Unfocus();
                break;
            case EditKey.Backspace or EditKey.Escape:
                _backPending = true;
                break;
        }
    }

    /// <summary>The press moved too far to be a tap: the tap is cancelled and the nearest scroll view above follows the pointer.</summary>
    private void HandToScroll(Vector2 point)
    {
        var tap = _pressed!;
        var scroll = tap.GameObject.GetComponentInParent<ScrollRect>();
        if (scroll is not { IsActive: true })
            return;
        ((IPointerTarget)tap).PointerUp(click: false);
        _pressed = scroll;
        scroll.PointerDown(_pressedAt);
        scroll.Drag(point);
    }

    private void Press(Vector2 point)
    {
        _pressedAt = point;
        _pressed = FindTarget(HitTest(point));
        if (Focused is not null && !ReferenceEquals(_pressed, Focused))
            Unfocus();
        switch (_pressed)
        {
            case IDragTarget drag:
                drag.PointerDown(point);
                break;
            case IPointerTarget tap:
                tap.PointerDown();
                break;
        }
    }

    private void Release(Vector2 point)
    {
        var pressed = _pressed!;
        _pressed = null;
        switch (pressed)
        {
            case IDragTarget drag when pressed.IsActive:
                drag.PointerUp(point);
                break;
            case IPointerTarget tap:
                tap.PointerUp(click: pressed == FindTarget(HitTest(point)) && pressed.IsActive);
                break;
        }
    }

    private static Component? FindTarget(GameObject? go)
    {
        if (go is null)
            return null;
        var components = go.ComponentItems;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerTarget or IDragTarget)
                return components[i];
        }
        return null;
    }

    private static void Visit(GameObject go, Matrix3x2 parent, int order, RectF? clip, Vector2 point,
        ref GameObject? best, ref int bestOrder, ref int bestSequence, ref int sequence)
    {
        if (!go.ActiveInHierarchy || go.Alpha <= 0f)
            return;
        var world = go.LocalMatrix * parent;
        if (go.GetComponent<DrawLayer>() is DrawLayer layer)
            order = layer.SortingOrder;
        int mine = sequence++;
        clip = RectMask.Narrow(clip, go, world);
        if (clip is RectF c && !c.Contains(point))
            return;
        if (FindTarget(go) is { } target && (order > bestOrder || (order == bestOrder && mine > bestSequence))
            && Matrix3x2.Invert(world, out var inverse) && go.LocalRect.Contains(Vector2.Transform(point, inverse))
            && (target is not IHitMask mask || mask.Covers(Vector2.Transform(point, inverse))))
        {
            best = go;
            bestOrder = order;
            bestSequence = mine;
        }
        for (int i = 0; i < go.ChildCount; i++)
            Visit(go.GetChild(i), world, order, clip, point, ref best, ref bestOrder, ref bestSequence, ref sequence);
    }
}
