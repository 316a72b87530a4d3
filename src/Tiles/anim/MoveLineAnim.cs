using System.Numerics;
using Tiles.Platform;

namespace Tiles.Anim;

/// <summary>
/// Slides its object along one axis and back to where it began once it has gone <see cref="dis"/> (or is still
/// within a hair of the start), for decorations that sweep over and over.
/// </summary>
public sealed class MoveLineAnim : Component
{
    /// <summary>Within this of the start the object is sent back to it, so a mover too slow to clear it stays put.</summary>
    public const float Hair = 0.1f;

    private Vector3 _start;

    public bool horizontal { get; set; } = true;

    /// <summary>+1 or -1 along the axis.</summary>
    public float dir { get; set; } = 1f;

    /// <summary>Canvas units per second.</summary>
    public float speed { get; set; }

    /// <summary>Canvas units from the start before it goes back.</summary>
    public float dis { get; set; }

    protected override void Awake() => _start = LocalPosition;

    protected internal override void Update()
    {
        var p = LocalPosition + (horizontal ? Vector3.UnitX : Vector3.UnitY) * (dir * speed * World.Clock.DeltaTime);
        float gone = MathF.Abs(horizontal ? p.X - _start.X : p.Y - _start.Y);
        if (gone <= Hair || gone >= dis)
            p = horizontal ? p with { X = _start.X } : p with { Y = _start.Y };
        LocalPosition = p;
    }
}
