namespace Tiles.Platform;

/// <summary>How a world is started: by the command line on the desktop, by a test on the headless host.</summary>
public sealed record WorldOptions
{
    public required AppFolders Folders { get; init; }
    public bool PersistPreferences { get; init; } = true;
    public int? Seed { get; init; }
    public bool Offline { get; init; }

    /// <summary>The base address of the game's server (remote check, time, reports); none: the game asks nothing.</summary>
    public string? Server { get; init; }

    /// <summary>A developer run: the hidden operator panel can be opened.</summary>
    public bool Dev { get; init; }

    /// <summary>Where the store and social links lead, and whether they leave the game.</summary>
    public LinkSettings Links { get; init; } = new();

    /// <summary>Where links that leave the game go; without one, to the desktop's opener.</summary>
    public IUrlOpener? SystemLinks { get; init; }

    /// <summary>What the native plugin stand-in plays.</summary>
    public PluginOptions Plugin { get; init; } = new();

    /// <summary>Where the world logs; without one, into the log file of its data folder.</summary>
    public Logger? Log { get; init; }

    /// <summary>
    /// Made from the world's log the moment it exists, before the world writes its first line, to follow the log
    /// stream from the start; kept as <see cref="World.LogListener"/>.
    /// </summary>
    public Func<Logger, IDisposable>? LogListener { get; init; }
    public IAudioDevice? Audio { get; init; }
    public RecordingDevice? Device { get; init; }

    /// <summary>The system clipboard; without one, copies are only recorded.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>Options for a throw-away world in a fresh temporary folder, as tests use.</summary>
    public static WorldOptions Temporary(Logger? log = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "tiles-" + Guid.NewGuid().ToString("N"));
        return new WorldOptions
        {
            Folders = new AppFolders(Path.Combine(dir, "data"), Path.Combine(dir, "cache"), Path.Combine(AppContext.BaseDirectory, "assets")),
            Log = log,
        };
    }
}
