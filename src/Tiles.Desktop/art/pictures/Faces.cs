/*
 * Maps a tile type number to the routine that draws its face and the colour that goes with it.
 * Draw looks up the entry and hands its colour to the routine; Colour returns the same value for
 * other pictures, such as the frames in BurstArt, so a tile and its burst match. Both fall back to
 * cash for a number without an entry.
 */
using Tiles.Platform;

namespace Tiles.Desktop.Art;

/// <summary>The face of every tile type and the colour that stands for it.</summary>
internal static class Faces
{
    /// <summary>
    /// A new type needs just one entry here. Repeating a number silently replaces the earlier
    /// entry, and a colour string that Tone.Hex rejects makes the first use of this class fail with
    /// a type initialisation error.
    /// </summary>
    private static readonly Dictionary<int, (Action<Canvas, Rgba> Draw, Rgba Colour)> ByType = new()
    {
        [1] = (NatureFaces.Apple, Tone.Hex("#e53935")),
        [2] = (NatureFaces.Cherry, Tone.Hex("#b3134b")),
        [3] = (NatureFaces.Leaf, Tone.Hex("#8ccb3c")),
        [4] = (NatureFaces.Flower, Tone.Hex("#e04fc0")),
        [5] = (NatureFaces.Star, Tone.Hex("#ffc531")),
        [6] = (NatureFaces.Heart, Tone.Hex("#ff5a8c")),
        [7] = (NatureFaces.Moon, Tone.Hex("#5e6ce0")),
        [8] = (NatureFaces.Sun, Tone.Hex("#ff8f1f")),
        [9] = (NatureFaces.Cloud, Tone.Hex("#4c95d9")),
        [10] = (NatureFaces.Drop, Tone.Hex("#2d8cf0")),
        [11] = (NatureFaces.Lightning, Tone.Hex("#ffe23a")),
        [12] = (NatureFaces.Snowflake, Tone.Hex("#8fd8ff")),
        [13] = (ObjectFaces.Gem, Tone.Hex("#22c7d9")),
        [14] = (ObjectFaces.Crown, Tone.Hex("#ffb020")),
        [15] = (ObjectFaces.Bell, Tone.Hex("#a886f0")),
        [16] = (ObjectFaces.Key, Tone.Hex("#c98a3c")),
        [17] = (NatureFaces.Mushroom, Tone.Hex("#f4602e")),
        [18] = (NatureFaces.Fish, Tone.Hex("#1fb5a3")),
        [19] = (ObjectFaces.Note, Tone.Hex("#7e3fd0")),
        [20] = (ObjectFaces.Ring, Tone.Hex("#ff5a9e")),
        [21] = (NatureFaces.Shell, Tone.Hex("#ff8e6e")),
        [22] = (NatureFaces.Clover, Tone.Hex("#2fa84f")),
        [23] = (NatureFaces.Carrot, Tone.Hex("#ff7a1a")),
        [24] = (ObjectFaces.Candy, Tone.Hex("#ff8fc8")),
        [25] = (ObjectFaces.Cup, Tone.Hex("#5fd3a0")),
        [26] = (ObjectFaces.Gift, Tone.Hex("#4a6cf0")),
    };

    /// <summary>
    /// The fallback must stay in step with Draw: type 27, for example, has no entry, so it gets
    /// Style.Cash here and the bill picture there.
    /// </summary>
    public static Rgba Colour(int type) => ByType.TryGetValue(type, out var face) ? face.Colour : Style.Cash;

    /// <summary>Draws the face about (0, 0) in a box from −50 to 50; cash tiles (0 and 28) share the bill picture.</summary>
    public static void Draw(Canvas c, int type)
    {
        if (ByType.TryGetValue(type, out var face))
            face.Draw(c, face.Colour);
        else
            ObjectFaces.Cash(c);
    }
}
