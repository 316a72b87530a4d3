using System.Numerics;

namespace Tiles.Platform;

/// <summary>Starting and stopping tweens on scene objects.</summary>
public static class Tweens
{
    /// <summary>Moves to a point in canvas coordinates.</summary>
    public static Tween MoveTo(this GameObject go, Vector3 target, float duration) =>
        go.World.Tweens.Add(new Tween(go, Tween.Kind.MoveWorld, target, duration));

    /// <summary>Moves to a point in the parent's coordinates.</summary>
    public static Tween MoveLocalTo(this GameObject go, Vector3 target, float duration) =>
        go.World.Tweens.Add(new Tween(go, Tween.Kind.MoveLocal, target, duration));

    public static Tween ScaleTo(this GameObject go, Vector3 target, float duration) =>
        go.World.Tweens.Add(new Tween(go, Tween.Kind.Scale, target, duration));

    public static Tween ScaleTo(this GameObject go, float target, float duration) => go.ScaleTo(new Vector3(target, target, 1f), duration);

    public static Tween RotateTo(this GameObject go, float degrees, float duration) =>
        go.World.Tweens.Add(new Tween(go, Tween.Kind.Rotate, new Vector3(degrees, 0, 0), duration));

    public static Tween FadeTo(this GameObject go, float alpha, float duration) =>
        go.World.Tweens.Add(new Tween(go, Tween.Kind.Fade, new Vector3(alpha, 0, 0), duration));

    /// <summary>Runs a value from one number to another, owned by <paramref name="owner"/> so it dies with it.</summary>
    public static Tween Value(this GameObject owner, float from, float to, float duration, Action<float> onValue) =>
        owner.World.Tweens.Add(new Tween(owner, Tween.Kind.Value, new Vector3(to, 0, 0), duration).WithValue(from, onValue));

    /// <summary>Stops every tween of the object; with <paramref name="complete"/> each jumps to its end first.</summary>
    public static void KillTweens(this GameObject go, bool complete = false) => go.World.Tweens.KillAll(go, complete);
}
