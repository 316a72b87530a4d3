using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Game.Effects;

/// <summary>A bare world to hold one effect on an object of its own, stepped at a chosen frame length.</summary>
public sealed class EffectsWorld : IDisposable
{
    private readonly TestWorld _t = new();

    public World World => _t.World;

    public GameObject Add(string name, params Component[] components)
    {
        var go = new GameObject(name) { Size = new Vector2(100f, 100f) };
        foreach (var c in components)
            go.Components.Add(c);
        return World.Add(go);
    }

    /// <summary>A press and release at the object's centre, handled in the next frame.</summary>
    public void Tap(GameObject go, float frame = World.FixedFrame)
    {
        var at = go.Position;
        World.Input.PointerDown(new Vector2(at.X, at.Y));
        World.Input.PointerUp(new Vector2(at.X, at.Y));
        World.Step(frame);
    }

    /// <summary>Runs whole frames of <paramref name="frame"/> seconds for about <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float frame = World.FixedFrame)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
            World.Step(frame);
    }

    public void Dispose() => _t.Dispose();
}
