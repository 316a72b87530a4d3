namespace Tiles.Platform;

/// <summary>
/// The composition root: one running game with its scene, clock, store and process-wide objects.
/// Statics of the game read the current world, so a test starts a fresh world and nothing leaks into the next.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? _current;

    private readonly Dictionary<Type, object> _singles = new();
    private readonly DataFolderLock _folderLock;
    private readonly LogFile? _logFile;

    /// <summary>
    /// Starts a world on its data folder, which it holds until disposed. Throws <see cref="DataFolderException"/>
    /// when the folder or the progress in it cannot be used, <see cref="DataFolderInUseException"/> when another
    /// game holds it.
    /// </summary>
    public World(WorldOptions options)
    {
        Options = options;
        Folders = options.Folders;
        Folders.Create();
        _folderLock = DataFolderLock.Take(Folders.Data);
        try
        {
            if (options.Log is null)
            {
                _logFile = LogFile.Open(Folders.Data);
                Log = Logger.ToFile(_logFile);
            }
            else
            {
                Log = options.Log;
            }
            // Before anything else logs, so the listener hears how the game started.
            LogListener = options.LogListener?.Invoke(Log);
            Prefs = options.PersistPreferences ? PreferenceStore.Open(Folders.Data, Log) : PreferenceStore.InMemory(Log);
        }
        catch
        {
            ReleaseFolder();
            throw;
        }
        Random = new PlatformRandom(options.Seed);
        Audio = options.Audio ?? new SilentAudioDevice();
        Device = options.Device ?? new RecordingDevice();
        Clipboard = options.Clipboard ?? new RecordingClipboard();
        Reachability = new Reachability
        {
            Current = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork,
        };
        Links = new UrlOpener(options.Links, Log, options.SystemLinks ?? new SystemOpener(Log));
        _current = this;
        InitScene();
    }

    /// <summary>The world of this thread; there is exactly one while the game runs.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("no world is running");

    /// <summary>Makes this the world of the calling thread, for a world built on another thread and run on this one.</summary>
    public void MakeCurrent() => _current = this;

    public WorldOptions Options { get; }
    public Logger Log { get; }

    /// <summary>What <see cref="WorldOptions.LogListener"/> made from the log; the world disposes it at its end.</summary>
    public IDisposable? LogListener { get; }
    public AppFolders Folders { get; }
    public PreferenceStore Prefs { get; }
    public PlatformRandom Random { get; }
    public IAudioDevice Audio { get; }
    public RecordingDevice Device { get; }
    public IClipboard Clipboard { get; }
    public Reachability Reachability { get; }
    public UrlOpener Links { get; }
    public WallClock WallClock { get; } = new();

    /// <summary>The world's one HTTP client; its requests end when the world does.</summary>
    public HttpService Net { get; } = new();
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
        LogListener?.Dispose();
        Net.Dispose();
        if (_current == this)
            _current = null;
        ReleaseFolder();
    }

    private void ReleaseFolder()
    {
        _logFile?.Dispose();
        _folderLock.Dispose();
    }
}
