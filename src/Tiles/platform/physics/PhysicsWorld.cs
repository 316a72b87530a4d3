using System.Numerics;
using System.Runtime.CompilerServices;
using Aether = nkast.Aether.Physics2D;

namespace Tiles.Platform;

/// <summary>
/// One 2D physics space of a game world (a world may hold several, by name; each starts without gravity), stepped every <see cref="StepSeconds"/> of game time after
/// the frame's updates and tweens, however long the frames are. Each step first runs <see cref="BeforeStep"/>, then
/// the solver; after the frame's steps the objects follow their bodies. The solver turns a body by at most a quarter
/// turn a step, so angular speeds above 4500°/s are clipped.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 0.02f;

    /// <summary>Canvas units in one solver metre, which keeps the solver's tolerances at the scale of the screen.</summary>
    public const float UnitsPerMetre = 100f;

    private static readonly ConditionalWeakTable<World, Dictionary<string, PhysicsWorld>> Worlds = new();

    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = new();
    private double _pending;

    private PhysicsWorld(World world)
    {
        _world = world;
        Solver = new Aether.Dynamics.World(Aether.Common.Vector2.Zero);
        world.AfterFrame += AfterFrame;
    }

    /// <summary>The world's default physics space, made on first use.</summary>
    public static PhysicsWorld Of(World world) => Of(world, "");

    /// <summary>A physics space of the world by name, made on first use; bodies in different spaces never meet.</summary>
    public static PhysicsWorld Of(World world, string name)
    {
        var spaces = Worlds.GetValue(world, static _ => new Dictionary<string, PhysicsWorld>());
        if (!spaces.TryGetValue(name, out var space))
        {
            space = new PhysicsWorld(world);
            spaces[name] = space;
        }
        return space;
    }

    /// <summary>Pull on every body that takes gravity, in canvas units per second squared.</summary>
    public Vector2 Gravity
    {
        get => new Vector2(Solver.Gravity.X, Solver.Gravity.Y) * UnitsPerMetre;
        set => Solver.Gravity = new Aether.Common.Vector2(value.X, value.Y) / UnitsPerMetre;
    }

    /// <summary>The bodies in this space now.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>A fixed wall from one canvas point to another, such as a side of the screen.</summary>
    public void AddEdge(Vector2 from, Vector2 to, PhysicsMaterial? material = null)
    {
        var body = Solver.CreateEdge(new Aether.Common.Vector2(from.X, from.Y) / UnitsPerMetre, new Aether.Common.Vector2(to.X, to.Y) / UnitsPerMetre);
        if (material is not null)
        {
            foreach (var fixture in body.FixtureList)
            {
                fixture.Restitution = material.Bounciness;
                fixture.Friction = material.Friction;
            }
        }
    }

    /// <summary>Runs at the start of every step with the step's length in seconds.</summary>
    public event Action<float>? BeforeStep;

    /// <summary>Steps taken since this world's physics began.</summary>
    public long StepCount { get; private set; }

    internal Aether.Dynamics.World Solver { get; }

    internal void Add(Rigidbody2D body) => _bodies.Add(body);

    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);

    private void AfterFrame()
    {
        _pending += _world.Clock.DeltaTime;
        bool stepped = false;
        // A little slack so frames that add up to a step in floats do not lose it to rounding.
        while (_pending + 1e-6 >= StepSeconds)
        {
            _pending -= StepSeconds;
            BeforeStep?.Invoke(StepSeconds);
            Solver.Step(StepSeconds);
            StepCount++;
            stepped = true;
        }
        if (!stepped)
            return;
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].FollowBody();
    }
}
