using Tiles.Scenes;

namespace Tiles.Desktop.Art;

/// <summary>Which drawing makes which picture id.</summary>
internal static class Drawings
{
    public static readonly IReadOnlyDictionary<string, Action<Canvas>> All = Build();

    private static Dictionary<string, Action<Canvas>> Build()
    {
        var all = new Dictionary<string, Action<Canvas>>
        {
            [Pictures.TileBody] = TileArt.Body,
            [Pictures.TileStar] = TileArt.Star,
        };
        foreach (int type in Pictures.TileTypes)
        {
            all[Pictures.TileFace(type)] = c => TileArt.Face(c, type);
            for (int frame = 0; frame < Pictures.ClearFrameCount; frame++)
            {
                int f = frame;
                all[Pictures.ClearFrame(type, f)] = c => BurstArt.Frame(c, type, f);
            }
        }

        return all;
    }
}
