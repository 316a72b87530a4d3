using FontStashSharp;

namespace Tiles.Desktop;

/// <summary>The game's two text faces, regular and bold, at any pixel size.</summary>
public sealed class FontBook
{
    // A glyph page the driver clears in a few milliseconds: the first text of the first frame waits for it, and a
    // full page simply gets a next one.
    private const int GlyphPageSize = 1024;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    public FontBook()
    {
        var (regular, bold) = FontLocator.Locate();
        _regular = Load(regular);
        _bold = Load(bold);
        WarmUp();
    }

    private static FontSystem Load(string file)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize });
        system.AddFont(File.ReadAllBytes(file));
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
