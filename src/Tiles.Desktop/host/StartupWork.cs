using Tiles.Desktop.Art;
using Tiles.Desktop.Audio;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Desktop;

/// <summary>
/// The slow parts of start-up — fonts, sounds, pictures and the world with its sound output — begun on worker
/// threads at once, so they are ready, or nearly, by the time the window and its graphics device are.
/// </summary>
public sealed class StartupWork
{
    private readonly Task<FontBook> _fonts = Task.Run(() => new FontBook());
    private readonly Task<short[][]> _sounds = Task.Run(SoundSynthesizer.RenderAll);
    private readonly Task<World> _world;
    private Task<IReadOnlyDictionary<string, Pixmap>>? _pictures;

    public StartupWork(CommandLine line, Logger log)
    {
        _world = BuildWorld(line, log);
        // A window size given on the command line fixes the pictures' resolution before the window opens.
        if (line.Window is var (width, height))
            StartPictures(width, height);
    }

    /// <summary>Starts drawing the pictures for a window of this size, unless they are being drawn already.</summary>
    public void StartPictures(int windowWidth, int windowHeight)
    {
        if (_pictures is not null)
            return;
        float texels = TexelsPerUnit = Artwork.TexelsFor(Math.Min(windowWidth / Scenes.Canvas.Width, windowHeight / Scenes.Canvas.Height));
        _pictures = Task.Run(() =>
        {
            var catalog = new PictureCatalog();
            Pictures.Register(catalog);
            return ArtBook.Generate(catalog, texels);
        });
    }

    public float TexelsPerUnit { get; private set; }

    public FontBook Fonts => Await(_fonts);

    public short[][] Sounds => Await(_sounds);

    public IReadOnlyDictionary<string, Pixmap> PicturesDrawn =>
        Await(_pictures ?? throw new InvalidOperationException("the pictures were never started"));

    /// <summary>The world, made the current one of the calling thread, which runs it from now on.</summary>
    public World TakeWorld()
    {
        var world = Await(_world);
        world.MakeCurrent();
        return world;
    }

    /// <summary>
    /// Builds the world on a thread of its own, which ends when done: a world is current on the thread that made it,
    /// and a pool thread would keep it so.
    /// </summary>
    private Task<World> BuildWorld(CommandLine line, Logger log)
    {
        var built = new TaskCompletionSource<World>();
        var thread = new Thread(() =>
        {
            try
            {
                var audio = SynthAudioDevice.TryCreate(log, Sounds);
                built.SetResult(WorldFactory.Create(line, log, audio));
            }
            catch (Exception e)
            {
                built.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "world start-up",
        };
        thread.Start();
        return built.Task;
    }

    /// <summary>The task's result, with its own exception (such as a missing font) rather than an aggregate.</summary>
    private static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();
}
