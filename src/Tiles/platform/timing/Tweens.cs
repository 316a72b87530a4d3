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

    /// <summary>
    /// Shakes the scale about where it is: <paramref name="vibrations"/> steps a second (at least two) push it by
    /// <paramref name="strength"/> along directions turning about 180° ± <paramref name="randomness"/> degrees,
    /// less and less with <paramref name="fade"/>, and the last step brings it back.
    /// </summary>
    public static Tween ShakeScale(this GameObject go, float duration, float strength, float vibrations, float randomness, bool fade) =>
        go.Shake(Tween.Kind.Scale, duration, strength, vibrations, randomness, fade, planar: true);

    /// <summary>Shakes the rotation about where it is by up to <paramref name="strength"/> degrees, as <see cref="ShakeScale"/> does.</summary>
    public static Tween ShakeRotation(this GameObject go, float duration, float strength, float vibrations, float randomness, bool fade) =>
        go.Shake(Tween.Kind.Rotate, duration, strength, vibrations, randomness, fade, planar: false);

    /// <summary>Runs a value from one number to another, owned by <paramref name="owner"/> so it dies with it.</summary>
    public static Tween Value(this GameObject owner, float from, float to, float duration, Action<float> onValue) =>
        owner.World.Tweens.Add(new Tween(owner, Tween.Kind.Value, new Vector3(to, 0, 0), duration).WithValue(from, onValue));

    private static Tween Shake(this GameObject go, Tween.Kind kind, float duration, float strength, float vibrations, float randomness,
        bool fade, bool planar)
    {
        int steps = ShakePath.StepCount(duration, vibrations);
        var offsets = ShakePath.Offsets(steps, strength, randomness, fade, planar, go.World.Random);
        return go.World.Tweens.Add(new Tween(go, kind, Vector3.Zero, duration).WithShake(offsets));
    }

    /// <summary>Stops every tween of the object; with <paramref name="complete"/> each jumps to its end first.</summary>
    public static void KillTweens(this GameObject go, bool complete = false) => go.World.Tweens.KillAll(go, complete);
}
