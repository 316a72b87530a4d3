using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Shatter;

/// <summary>
/// Where a breakable picture hangs and its pieces fall: each show builds the picture afresh; its pieces fall under
/// gravity between walls at the sides of the screen, are dropped once wholly below its foot, and are all gone when
/// the stage hides. The "sprites" objects of the pieces sit under the stage on their own drawing layer.
/// </summary>
public sealed class ShatterStage : Component
{
    public const string SpaceName = "pieces";

    /// <summary>Metres per second squared, downwards; a metre is <see cref="PhysicsWorld.UnitsPerMetre"/> canvas units.</summary>
    public const float GravityMetres = -9.8f;

    private GameObject? _picture;

    /// <summary>Makes the breakable picture, a child of the stage.</summary>
    public required Func<GameObject> Build { get; init; }

    /// <summary>Half the screen's width and height in canvas units, centred on the stage's frame.</summary>
    public required Vector2 HalfScreen { get; init; }

    public int Layer { get; init; }

    /// <summary>The picture hanging now, or null once it broke.</summary>
    public GameObject? Picture => _picture is { IsDestroyed: false } p ? p : null;

    protected override void Awake()
    {
        var physics = PhysicsWorld.Of(World, SpaceName);
        physics.Gravity = new Vector2(0f, GravityMetres * PhysicsWorld.UnitsPerMetre);
        float x = HalfScreen.X, y = HalfScreen.Y;
        // Taller than the screen, so a piece knocked upwards still meets them.
        physics.AddEdge(new Vector2(-x, -3f * y), new Vector2(-x, 3f * y), Split.Glass);
        physics.AddEdge(new Vector2(x, -3f * y), new Vector2(x, 3f * y), Split.Glass);
    }

    protected override void OnEnable()
    {
        Clear();
        _picture = Build();
        GameObject.Children.Add(_picture);
    }

    protected override void OnDisable() => Clear();

    /// <summary>Drops every piece that has fallen wholly below the foot of the screen.</summary>
    protected internal override void Update()
    {
        float foot = -HalfScreen.Y;
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            var pieces = GameObject.GetChild(i);
            if (pieces.Name != Split.PiecesName)
                continue;
            for (int k = 0; k < pieces.ChildCount; k++)
            {
                var piece = pieces.GetChild(k);
                if (!piece.IsDestroyed && piece.WorldRect.Top < foot)
                    piece.Destroy();
            }
        }
    }

    private void Clear()
    {
        _picture?.Destroy();
        _picture = null;
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            var child = GameObject.GetChild(i);
            if (child.Name == Split.PiecesName)
                child.Destroy();
        }
    }
}
