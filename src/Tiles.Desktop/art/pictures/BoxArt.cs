using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The reward boxes that sway on the screens: gift boxes in several colours and the treasure chest.</summary>
internal static class BoxArt
{
    /// <summary>The exchange box's colours, one picture each.</summary>
    public static readonly Rgba[] GiftColours =
    [
        Tone.Hex("#f2575b"),
        Tone.Hex("#4f8ff7"),
        Tone.Hex("#9b6bf2"),
        Tone.Hex("#ff9a3c"),
    ];

    private static readonly Rgba GoldRim = Tone.Hex("#b86a10");
    private static readonly Rgba Wood = Tone.Hex("#b8733e");
    private static readonly Rgba WoodRim = Tone.Hex("#6e3d1c");

    /// <summary>A gift box with a gold ribbon, a bow and a coin on its front.</summary>
    public static void Gift(Canvas c, Rgba colour)
    {
        var ribbon = Tone.Hex("#ffd54a");
        c.Fill(Ellipse(110f, 204f, 82f, 12f), Tone.Alpha(Style.Shadow, 0.3f), 6f);
        Style.Sticker(c, Rect(34f, 96f, 186f, 198f, 16f), colour, 4f);
        c.Fill(Rect(34f, 96f, 186f, 116f), Tone.Alpha(Tone.Dark(colour, 0.4f), 0.35f));
        Style.Sticker(c, Rect(24f, 70f, 196f, 106f, 14f), Tone.Light(colour, 0.12f), 4f, shadow: false);
        Style.Flat(c, Rect(98f, 70f, 122f, 198f), ribbon, 2.5f, GoldRim);

        // The bow: two loops and their knot.
        var loops = Ellipse(82f, 52f, 30f, 18f).Rotate(-24f, 82f, 52f).Or(Ellipse(138f, 52f, 30f, 18f).Rotate(24f, 138f, 52f));
        Style.Sticker(c, loops, ribbon, 3.5f, GoldRim, false);
        c.Fill(Ellipse(82f, 53f, 13f, 6f).Rotate(-24f, 82f, 53f).Or(Ellipse(138f, 53f, 13f, 6f).Rotate(24f, 138f, 53f)), Tone.Alpha(GoldRim, 0.45f));
        Style.Sticker(c, Circle(110f, 66f, 14f), ribbon, 3.5f, GoldRim, false);

        Style.Sticker(c, Circle(110f, 150f, 27f), Style.Gold, 3.5f, GoldRim, false);
        c.Fill(Circle(110f, 150f, 19f).Outline(3f), Tone.Alpha(GoldRim, 0.45f));
        c.Fill(Star(110f, 151f, 5, 12f, 5.5f, 1.5f), Tone.Hex("#fff0a8"));
        Style.Shine(c, 50f, 86f, 5f);
        Style.Shine(c, 98f, 139f, 4f);
    }

    /// <summary>A wooden chest with gold bands, an arched lid and a gem lock, with a few sparkles about it.</summary>
    public static void Treasure(Canvas c)
    {
        c.Fill(Ellipse(110f, 204f, 86f, 12f), Tone.Alpha(Style.Shadow, 0.3f), 6f);
        Style.Sticker(c, Rect(26f, 108f, 194f, 198f, 14f), Wood, 4f, WoodRim);
        var lid = Rect(22f, 70f, 198f, 118f, 12f).Or(Ellipse(110f, 76f, 88f, 40f).And(Rect(22f, 30f, 198f, 90f)));
        Style.Sticker(c, lid, Tone.Light(Wood, 0.1f), 4f, WoodRim, false);
        c.Fill(Rect(26f, 114f, 194f, 126f), Tone.Alpha(WoodRim, 0.35f));
        foreach (float x in new[] { 50f, 152f })
        {
            var band = Rect(x, 36f, x + 18f, 198f).And(lid.Or(Rect(26f, 108f, 194f, 198f)));
            Style.Flat(c, band, Style.Gold, 2.5f, GoldRim);
        }
        Style.Flat(c, Rect(22f, 108f, 198f, 120f, 4f), Style.Gold, 2.5f, GoldRim);
        Style.Sticker(c, Rect(90f, 100f, 130f, 148f, 8f), Style.Gold, 3f, GoldRim, false);
        using (c.Within(110f, 122f, 0.3f))
            ObjectFaces.Gem(c, Tone.Hex("#ff4f8a"));
        foreach (var (x, y, r) in new[] { (30f, 40f, 11f), (190f, 32f, 9f), (200f, 96f, 7f) })
            c.Fill(Style.Twinkle(x, y, r), Tone.Hex("#fff3a0"));
        Style.Shine(c, 46f, 80f, 5f);
    }
}
