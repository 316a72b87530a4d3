using Tiles.Platform;

namespace Tiles.Game.Effects;

/// <summary>
/// A floating bob about the anchored place: the vertical speed starts at <see cref="speed"/> and loses
/// frame time × (<see cref="G"/> + (y − y0) × <see cref="F"/>) every frame before it moves the object; x stays put.
/// Showing it, or the app losing the player's attention, puts it back at the anchor with the starting speed.
/// </summary>
public sealed class UIMove : Component
{
    private float _x0;
    private float _y0;
    private float _v;

    public float speed { get; set; } = 60f;

    public float G { get; set; }

    public float F { get; set; } = 6f;

    protected override void Awake()
    {
        _x0 = LocalPosition.X;
        _y0 = LocalPosition.Y;
        World.AppPaused += Anchor;
    }

    protected override void OnEnable() => Anchor();

    protected override void OnDestroy() => World.AppPaused -= Anchor;

    protected internal override void Update()
    {
        float dt = World.Clock.DeltaTime;
        var at = LocalPosition;
        _v -= dt * (G + (at.Y - _y0) * F);
        LocalPosition = new System.Numerics.Vector3(_x0, at.Y + _v * dt, at.Z);
    }

    private void Anchor()
    {
        _v = speed;
        LocalPosition = new System.Numerics.Vector3(_x0, _y0, LocalPosition.Z);
    }
}
