using FontStashSharp;

namespace Tiles.Desktop;

/// <summary>
/// The game's two text faces, regular and bold, at any pixel size, each with a Chinese font behind it for the
/// glyphs it lacks. Without a Chinese font such glyphs show as boxes, and <see cref="Missing"/> says why.
/// </summary>
public sealed class FontBook
{
    // A glyph page the driver clears in a few milliseconds: the first text of the first frame waits for it, and a
    // full page simply gets a next one.
    private const int GlyphPageSize = 1024;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    /// <summary>A glyph no font has.</summary>
    private const int Box = 0x25A1;

    public FontBook()
    {
        var (regular, bold) = FontLocator.Locate();
        string? chinese = FontLocator.LocateChinese();
        byte[]? chineseBytes = chinese is null ? null : File.ReadAllBytes(chinese);
        _regular = Load(regular, chineseBytes);
        _bold = Load(bold, chineseBytes);
        if (chinese is null)
            Missing = "no Chinese font found (fc-match :lang=zh): Chinese text shows as boxes; install " + FontLocator.ChinesePackage;
        WarmUp();
    }

    /// <summary>What is missing for some text to show, for the log; null when nothing is.</summary>
    public string? Missing { get; }

    private static FontSystem Load(string file, byte[]? fallback)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize })
        {
            DefaultCharacter = Box,
        };
        system.AddFont(File.ReadAllBytes(file));
        if (fallback is not null)
            system.AddFont(fallback);
        return system;
    }

    /// <summary>
    /// Measures a line in both faces on the thread that loads the fonts, so that the first frame, which waits for
    /// its text, does not also wait for the text layout and glyph metrics code to be compiled.
    /// </summary>
    private void WarmUp()
    {
        _regular.GetFont(24).MeasureString("Tiles 0123");
        _bold.GetFont(24).MeasureString("Tiles 0123");
    }

    /// <summary>The face at a whole pixel size, so glyphs are cached per size and stay sharp.</summary>
    public SpriteFontBase Get(bool bold, float pixelSize) =>
        (bold ? _bold : _regular).GetFont(MathF.Max(4f, MathF.Round(pixelSize)));
}
