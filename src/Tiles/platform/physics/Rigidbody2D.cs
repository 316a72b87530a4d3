using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Tiles.Platform;

/// <summary>
/// A round dynamic body for its object, in the frame of the object's parent: the object follows the body's position
/// and turn after each physics frame. Angles are in degrees counter-clockwise, as on the object; the object shows the
/// turn within [0, 360) while the body keeps counting whole turns. A hidden object's body rests and takes the object's
/// place again when it is shown.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    private Aether.Dynamics.Body? _body;
    private PhysicsWorld? _physics;

    /// <summary>The radius of the body's disc in canvas units; it gives the body its inertia.</summary>
    public float Radius { get; init; } = 50f;

    /// <summary>How fast the turning dies away by itself, per second (0: never).</summary>
    public float AngularDamping { get; init; }

    private Aether.Dynamics.Body Body => _body ?? throw new InvalidOperationException("the body of " + Name + " exists once its object is in the scene");

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity * DegreesPerRadian;
        set => Body.AngularVelocity = value / DegreesPerRadian;
    }

    /// <summary>The body's turn in degrees, whole turns included. Setting it turns the object with it, so the next step keeps it.</summary>
    public float Rotation
    {
        get => Body.Rotation * DegreesPerRadian;
        set
        {
            Body.SetTransform(Body.Position, value / DegreesPerRadian);
            GameObject.LocalRotation = Normalised(value);
        }
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalised(float degrees)
    {
        float z = degrees % 360f;
        if (z < 0f)
            z += 360f;
        return z >= 360f ? 0f : z;
    }

    protected override void Awake()
    {
        _physics = PhysicsWorld.Of(World);
        _body = _physics.Solver.CreateBody(Aether.Common.Vector2.Zero, 0f, Aether.Dynamics.BodyType.Dynamic);
        _body.CreateCircle(Radius / PhysicsWorld.UnitsPerMetre, 1f);
        _body.SleepingAllowed = false;
        _body.IgnoreGravity = true;
        _body.AngularDamping = AngularDamping;
        _physics.Add(this);
    }

    protected override void OnEnable()
    {
        var at = GameObject.LocalPosition;
        Body.SetTransform(new Aether.Common.Vector2(at.X, at.Y) / PhysicsWorld.UnitsPerMetre, GameObject.LocalRotation / DegreesPerRadian);
        Body.Enabled = true;
    }

    protected override void OnDisable()
    {
        Body.AngularVelocity = 0f;
        Body.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_body is null || _physics is null)
            return;
        _physics.Remove(this);
        _physics.Solver.Remove(_body);
        _body = null;
    }

    internal void FollowBody()
    {
        if (_body is not { Enabled: true })
            return;
        var p = _body.Position * PhysicsWorld.UnitsPerMetre;
        var go = GameObject;
        go.LocalPosition = new Vector3(p.X, p.Y, go.LocalPosition.Z);
        go.LocalRotation = Normalised(_body.Rotation * DegreesPerRadian);
    }
}
