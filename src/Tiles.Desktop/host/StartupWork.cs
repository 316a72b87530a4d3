using Tiles.Desktop.Audio;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// Start-up in the order a player sees it. While the window opens, worker threads load the fonts, build the world and
/// draw the pictures of the first frame. After that frame, the remaining pictures and the sounds are made in the
/// background; the world plays through a <see cref="LateAudioDevice"/> until its real sound output arrives.
/// </summary>
public sealed class StartupWork
{
    private readonly Task<FontBook> _fonts = Task.Run(() => new FontBook());
    private readonly TaskCompletionSource<float> _texels = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<(World World, Artwork Artwork)> _world;

    public StartupWork(CommandLine line)
    {
        // A window size given on the command line fixes the pictures' resolution before the window opens.
        if (line.Window is var (width, height))
            SetWindowSize(width, height);
        _world = BuildWorld(line);
    }

    public LateAudioDevice Audio { get; } = new();

    public FontBook Fonts => Await(_fonts);

    /// <summary>Tells the size of the window, which decides the pictures' resolution.</summary>
    public void SetWindowSize(int windowWidth, int windowHeight) =>
        _texels.TrySetResult(Artwork.TexelsFor(Math.Min(windowWidth / Scenes.Canvas.Width, windowHeight / Scenes.Canvas.Height)));

    /// <summary>The world and its pictures, the world made current on the calling thread, which runs it from now on.</summary>
    public (World World, Artwork Artwork) TakeWorld()
    {
        var built = Await(_world);
        built.World.MakeCurrent();
        return built;
    }

    /// <summary>After the first frame: the other pictures and the sound output, on worker threads.</summary>
    public Task<IAudioDevice> StartTheRest(Artwork artwork)
    {
        var pictures = Task.Run(artwork.DrawRest);
        var log = Await(_world).World.Log;
        return Task.Run(() =>
        {
            var device = SynthAudioDevice.TryCreate(log, SoundSynthesizer.RenderAll());
            pictures.Wait();
            return device;
        });
    }

    /// <summary>
    /// Builds the world on a thread of its own, which ends when done: a world is current on the thread that made it,
    /// and a pool thread would keep it so.
    /// </summary>
    private Task<(World, Artwork)> BuildWorld(CommandLine line)
    {
        var built = new TaskCompletionSource<(World, Artwork)>();
        var thread = new Thread(() =>
        {
            try
            {
                var world = WorldFactory.Create(line, Audio, new SdlClipboard());
                var artwork = new Artwork(world.Pictures, _texels.Task.GetAwaiter().GetResult());
                artwork.Draw(FirstFramePictures(world));
                built.SetResult((world, artwork));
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

    private static IEnumerable<string> FirstFramePictures(World world)
    {
        var list = new DrawList();
        list.Build(world.Root);
        var ids = new HashSet<string>();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Image?.Sprite is string id)
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>The task's result, with its own exception (such as a missing font) rather than an aggregate.</summary>
    private static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();
}
