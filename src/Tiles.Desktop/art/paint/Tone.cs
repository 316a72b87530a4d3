using Tiles.Platform;

namespace Tiles.Desktop.Art;

/// <summary>Colour arithmetic for the palette. Shades go towards a deep warm brown, never to black.</summary>
public static class Tone
{
    private static readonly Rgba Deep = new(0.16f, 0.07f, 0.10f);

    public static Rgba Hex(string hex) =>
        Rgba.TryParseHex(hex) ?? throw new ArgumentException("Not a colour: " + hex, nameof(hex));

    public static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Rgba Light(Rgba c, float t) => Mix(c, Rgba.White with { A = c.A }, t);

    public static Rgba Dark(Rgba c, float t) => Mix(c, Deep with { A = c.A }, t);

    public static Rgba Alpha(Rgba c, float a) => c with { A = a };
}
