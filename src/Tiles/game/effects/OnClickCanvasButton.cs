using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Effects;

/// <summary>
/// A button that answers a tap with a bounce: it grows straight to <see cref="scaleZoom"/> over
/// <see cref="timeZoomOut"/>, fires <see cref="onClick"/> once, shrinks back over <see cref="timeZoomIn"/> and takes
/// no tap for <see cref="RestSeconds"/> more. Frame time is the game clock's; showing or hiding it again resets it.
/// </summary>
public sealed class OnClickCanvasButton : Component, IPointerTarget
{
    public const float RestSeconds = 0.3f;

    private enum Phase { Idle, Grow, Shrink, Rest }

    private Phase _phase;
    private float _elapsed;
    private long _tapFrame;

    public Action? onClick { get; set; }

    public Vector3 scaleZoom { get; set; } = new(1.2f, 1.2f, 1.2f);

    public float timeZoomOut { get; set; } = 0.1f;

    public float timeZoomIn { get; set; } = 0.2f;

    /// <summary>True from a tap until the bounce and its rest are over; taps meanwhile are ignored.</summary>
    public bool running { get; private set; }

    /// <summary>Turns a plain button into a bouncing one with the same handler.</summary>
    public static GameObject TakeOver(GameObject button)
    {
        var plain = button.GetComponent<Button>() ?? throw new InvalidOperationException(button.Name + " has no button");
        button.RemoveComponent(plain);
        button.Components.Add(new OnClickCanvasButton { onClick = plain.OnClick });
        return button;
    }

    public void PointerDown() { }

    public void PointerUp(bool click)
    {
        if (!click || running)
            return;
        running = true;
        _phase = Phase.Grow;
        _elapsed = 0f;
        // The tap's own frame has already passed; the bounce counts from the next one.
        _tapFrame = World.Clock.FrameCount;
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => Reset();

    protected internal override void Update()
    {
        if (_phase == Phase.Idle || World.Clock.FrameCount == _tapFrame)
            return;
        _elapsed += World.Clock.DeltaTime;
        switch (_phase)
        {
            case Phase.Grow:
                SetScale(Vector3.Lerp(Vector3.One, scaleZoom, Progress(timeZoomOut)));
                if (_elapsed + 1e-6f < timeZoomOut)
                    return;
                Next(Phase.Shrink, timeZoomOut);
                onClick?.Invoke();
                break;
            case Phase.Shrink:
                SetScale(Vector3.Lerp(scaleZoom, Vector3.One, Progress(timeZoomIn)));
                if (_elapsed + 1e-6f >= timeZoomIn)
                    Next(Phase.Rest, timeZoomIn);
                break;
            case Phase.Rest:
                if (_elapsed + 1e-6f < RestSeconds)
                    return;
                _phase = Phase.Idle;
                running = false;
                break;
        }
    }

    private float Progress(float duration) => duration <= 0f ? 1f : Math.Min(1f, _elapsed / duration);

    // Time past the end of a phase runs on into the next, so the bounce keeps its length at any frame rate.
    private void Next(Phase phase, float ended)
    {
        _phase = phase;
        _elapsed = Math.Max(0f, _elapsed - ended);
    }

    private void SetScale(Vector3 scale) => GameObject.LocalScale = scale;

    private void Reset()
    {
        _phase = Phase.Idle;
        _elapsed = 0f;
        running = false;
        GameObject.LocalScale = Vector3.One;
    }
}
