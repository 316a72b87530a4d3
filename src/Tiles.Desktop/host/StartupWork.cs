using Tiles.Desktop.Art;
using Tiles.Desktop.Audio;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Desktop;

/// <summary>
/// The slow parts of start-up — fonts, sounds and pictures — begun on worker threads at once, so they are ready,
/// or nearly, by the time the window and its graphics device are.
/// </summary>
public sealed class StartupWork
{
    private readonly Task<FontBook> _fonts = Task.Run(() => new FontBook());
    private readonly Task<short[][]> _sounds = Task.Run(SoundSynthesizer.RenderAll);
    private Task<IReadOnlyDictionary<string, Pixmap>>? _pictures;

    /// <summary>Starts drawing the pictures for a canvas shown at <paramref name="pixelsPerUnit"/>.</summary>
    public void StartPictures(float pixelsPerUnit)
    {
        TexelsPerUnit = Artwork.TexelsFor(pixelsPerUnit);
        var catalog = new PictureCatalog();
        Pictures.Register(catalog);
        float texels = TexelsPerUnit;
        _pictures = Task.Run(() => ArtBook.Generate(catalog, texels));
    }

    public float TexelsPerUnit { get; private set; }

    public FontBook Fonts => Await(_fonts);

    public short[][] Sounds => Await(_sounds);

    public IReadOnlyDictionary<string, Pixmap> PicturesDrawn =>
        Await(_pictures ?? throw new InvalidOperationException("the pictures were never started"));

    /// <summary>The task's result, with its own exception (such as a missing font) rather than an aggregate.</summary>
    private static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();
}
