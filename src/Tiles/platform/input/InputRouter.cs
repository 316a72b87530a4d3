using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// Routes pointer presses to the topmost active object under the pointer that takes input
/// (highest layer first, then last in tree order); whatever it covers receives nothing. An object that follows drags
/// (<see cref="IDragTarget"/>) also gets the moves of the press it took, and its release, at their canvas points. A
/// receiver that is an <see cref="IHitMask"/> lets the points it does not cover through to what lies below.
/// </summary>
public sealed class InputRouter
{
    private readonly World _world;
    private readonly Queue<(PointerEvent Kind, Vector2 Point)> _pending = new();
    private Component? _pressed;
    private bool _backPending;

    internal InputRouter(World world) => _world = world;

    /// <summary>Handlers of the back key, newest first; the first that returns true takes it.</summary>
    public event Func<bool>? BackPressed;

    private enum PointerEvent { Down, Move, Up }

    public void PointerDown(Vector2 canvasPoint) => _pending.Enqueue((PointerEvent.Down, canvasPoint));

    /// <summary>The pointer moved while pressed; it reaches only a pressed object that follows drags.</summary>
    public void PointerMove(Vector2 canvasPoint) => _pending.Enqueue((PointerEvent.Move, canvasPoint));

    public void PointerUp(Vector2 canvasPoint) => _pending.Enqueue((PointerEvent.Up, canvasPoint));

    public void Back() => _backPending = true;

    /// <summary>The object that a press at this point would reach, or null.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        GameObject? best = null;
        int bestOrder = int.MinValue, bestSequence = -1, sequence = 0;
        Visit(_world.Root, Matrix3x2.Identity, 0, canvasPoint, ref best, ref bestOrder, ref bestSequence, ref sequence);
        return best;
    }

    internal void Process()
    {
        while (_pending.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case PointerEvent.Down:
                    Press(e.Point);
                    break;
                case PointerEvent.Move when _pressed is IDragTarget drag && _pressed.IsActive:
                    drag.Drag(e.Point);
                    break;
                case PointerEvent.Up when _pressed is not null:
                    Release(e.Point);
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

    private void Press(Vector2 point)
    {
        _pressed = FindTarget(HitTest(point));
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

    private static void Visit(GameObject go, Matrix3x2 parent, int order, Vector2 point,
        ref GameObject? best, ref int bestOrder, ref int bestSequence, ref int sequence)
    {
        if (!go.ActiveInHierarchy || go.Alpha <= 0f)
            return;
        var world = go.LocalMatrix * parent;
        if (go.GetComponent<DrawLayer>() is DrawLayer layer)
            order = layer.SortingOrder;
        int mine = sequence++;
        if (FindTarget(go) is { } target && (order > bestOrder || (order == bestOrder && mine > bestSequence))
            && Matrix3x2.Invert(world, out var inverse) && go.LocalRect.Contains(Vector2.Transform(point, inverse))
            && (target is not IHitMask mask || mask.Covers(Vector2.Transform(point, inverse))))
        {
            best = go;
            bestOrder = order;
            bestSequence = mine;
        }
        for (int i = 0; i < go.ChildCount; i++)
            Visit(go.GetChild(i), world, order, point, ref best, ref bestOrder, ref bestSequence, ref sequence);
    }
}
