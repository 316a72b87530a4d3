using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Tiles.Platform;

/// <summary>
/// A dynamic body for its object, in the frame of the object's parent: the object follows the body's position and
/// turn after each physics frame. Its shape is a disc, or convex polygons in the object's own units (scaled with the
/// object as it was when the body was made). Angles are in degrees counter-clockwise, as on the object; the object
/// shows the turn within [0, 360) while the body keeps counting whole turns. A hidden object's body rests and takes
/// the object's place again when it is shown.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    private Aether.Dynamics.Body? _body;
    private PhysicsWorld? _physics;

    /// <summary>The radius of the body's disc in canvas units; it gives the body its inertia. Unused with polygons.</summary>
    public float Radius { get; init; } = 50f;

    /// <summary>Convex polygons of at most eight corners, in the object's units, counter-clockwise; null: a disc.</summary>
    public IReadOnlyList<Vector2[]>? Polygons { get; init; }

    public PhysicsMaterial? Material { get; init; }

    /// <summary>The physics space the body lives in; the world's default one when empty.</summary>
    public string Space { get; init; } = "";

    public bool UseGravity { get; init; }

    /// <summary>How fast the turning dies away by itself, per second (0: never).</summary>
    public float AngularDamping { get; init; }

    private Aether.Dynamics.Body Body => _body ?? throw new InvalidOperationException("the body of " + Name + " exists once its object is in the scene");

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity * DegreesPerRadian;
        set => Body.AngularVelocity = value / DegreesPerRadian;
    }

    /// <summary>Canvas units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y) * PhysicsWorld.UnitsPerMetre;
        set => Body.LinearVelocity = new Aether.Common.Vector2(value.X, value.Y) / PhysicsWorld.UnitsPerMetre;
    }

    /// <summary>The body's mass; setting it keeps the shape and scales the inertia with it.</summary>
    public float Mass
    {
        get => Body.Mass;
        set => Body.Mass = value;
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
        _physics = PhysicsWorld.Of(World, Space);
        _body = _physics.Solver.CreateBody(Aether.Common.Vector2.Zero, 0f, Aether.Dynamics.BodyType.Dynamic);
        if (Polygons is null)
            _body.CreateCircle(Radius / PhysicsWorld.UnitsPerMetre, 1f);
        else
            AddPolygons(_body, Polygons, GameObject.LocalScale);
        if (Material is not null)
        {
            foreach (var fixture in _body.FixtureList)
            {
                fixture.Restitution = Material.Bounciness;
                fixture.Friction = Material.Friction;
            }
        }
        _body.SleepingAllowed = false;
        _body.IgnoreGravity = !UseGravity;
        _body.AngularDamping = AngularDamping;
        _physics.Add(this);
    }

    private static void AddPolygons(Aether.Dynamics.Body body, IReadOnlyList<Vector2[]> polygons, Vector3 scale)
    {
        foreach (var polygon in polygons)
        {
            var vertices = new Aether.Common.Vertices(polygon.Length);
            foreach (var p in polygon)
                vertices.Add(new Aether.Common.Vector2(p.X * scale.X, p.Y * scale.Y) / PhysicsWorld.UnitsPerMetre);
            // A mirroring scale turns the winding round; the solver wants it counter-clockwise.
            vertices.ForceCounterClockWise();
            body.CreatePolygon(vertices, 1f);
        }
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
