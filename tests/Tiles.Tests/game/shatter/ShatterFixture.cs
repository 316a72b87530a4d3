using System.Numerics;
using Tiles.Game.Shatter;
using Tiles.Platform;

namespace Tiles.Tests.Game.Shatter;

/// <summary>A seeded world with a breakable picture painted pixel by pixel, hanging on a stage or on its own.</summary>
public sealed class ShatterFixture : IDisposable
{
    public const int Side = 64;

    private readonly TestWorld _t;

    public ShatterFixture(int seed = 5)
    {
        _t = new TestWorld(o => o with { Seed = seed });
    }

    public World World => _t.World;
    public List<string> Lines => _t.Lines;

    /// <summary>Every pixel its own colour, so a pixel found in a piece says where it came from.</summary>
    public static Rgba32 Numbered(int x, int y) => new((byte)x, (byte)y, (byte)(x ^ y), 255);

    public static GameObject Picture(Func<int, int, Rgba32> paint, int width = Side, int height = Side, string name = "picture")
    {
        var texture = new WritableTexture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, paint(x, y));
        }
        texture.Apply();
        return new GameObject(name)
        {
            Size = new Vector2(width, height),
            Components = { new RawImage { Texture = texture }, new Split() },
        };
    }

    /// <summary>A stage of the screen's size holding <paramref name="build"/>'s picture.</summary>
    public ShatterStage Stage(Func<GameObject> build)
    {
        var stage = new ShatterStage { Build = build, HalfScreen = new Vector2(540f, 1170f), Layer = 40 };
        World.Add(new GameObject("stage") { Components = { stage } });
        return stage;
    }

    public GameObject Add(GameObject go) => World.Add(go);

    /// <summary>The pieces under a "sprites" object.</summary>
    public static List<GameObject> Pieces(GameObject sprites) => Enumerable.Range(0, sprites.ChildCount).Select(sprites.GetChild).ToList();

    public void Run(float seconds) => World.Advance(seconds);

    public void Dispose() => _t.Dispose();
}
