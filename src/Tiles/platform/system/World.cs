namespace Tiles.Platform;

/// <summary>
/// The composition root: one running game with its scene, clock, store and process-wide objects.
/// Statics of the game read the current world, so a test starts a fresh world and nothing leaks into the next.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? _current;

    private readonly Dictionary<Type, object> _singles = new();

    public World(WorldOptions options)
    {
        Options = options;
        Log = options.Log ?? Logger.ToStandardError();
        Folders = options.Folders;
        Folders.Create();
        Prefs = options.PersistPreferences ? PreferenceStore.Open(Folders.Data, Log) : PreferenceStore.InMemory(Log);
        Random = new PlatformRandom(options.Seed);
        Audio = options.Audio ?? new SilentAudioDevice();
        Device = options.Device ?? new RecordingDevice();
        Reachability = new Reachability
        {
            Current = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork,
        };
        _current = this;
        InitScene();
    }

    /// <summary>The world of this thread; there is exactly one while the game runs.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("no world is running");

    /// <summary>Makes this the world of the calling thread, for a world built on another thread and run on this one.</summary>
    public void MakeCurrent() => _current = this;

    public WorldOptions Options { get; }
    public Logger Log { get; }
    public AppFolders Folders { get; }
    public PreferenceStore Prefs { get; }
    public PlatformRandom Random { get; }
    public IAudioDevice Audio { get; }
    public RecordingDevice Device { get; }
    public Reachability Reachability { get; }
    public WallClock WallClock { get; } = new();
    public GameClock Clock { get; } = new();

    /// <summary>A process-wide object of this world, created on first use.</summary>
    public T Single<T>() where T : class, new()
    {
        if (!_singles.TryGetValue(typeof(T), out object? value))
        {
            value = new T();
            _singles[typeof(T)] = value;
        }
        return (T)value;
    }

    /// <summary>Drops a process-wide object so that the next use creates it anew.</summary>
    public void ForgetSingle<T>() => _singles.Remove(typeof(T));

    public void Dispose()
    {
        DisposeScene();
        if (_current == this)
            _current = null;
    }
}
