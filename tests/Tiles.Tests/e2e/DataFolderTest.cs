using Tiles.Platform;

namespace Tiles.Tests.E2e;

/// <summary>An end-to-end test whose game keeps its data in a fresh folder of its own, removed afterwards.</summary>
public abstract class DataFolderTest : IDisposable
{
    /// <summary>A start time on the day <see cref="Today"/>: a test that stores it as signed in keeps the sign-in shut.</summary>
    protected const string Now = "2024/03/05 10:00:00";
    protected const string Today = "2024/03/05";

    protected readonly string _data = Path.Combine(Path.GetTempPath(), "tiles-e2e-" + Guid.NewGuid().ToString("N"));

    /// <summary>Stores preferences for the game to start with, signed in <see cref="Today"/> so the sign-in stays shut.</summary>
    protected void Seed(Action<PreferenceStore>? values = null)
    {
        Directory.CreateDirectory(_data);
        var store = PreferenceStore.Open(_data, new Logger(_ => { }));
        store.SetString("lastDailyDate", Today);
        values?.Invoke(store);
        store.Save();
    }

    /// <summary>The preferences as the game left them.</summary>
    protected PreferenceStore Saved() => PreferenceStore.Open(_data, new Logger(_ => { }));

    public virtual void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
        GC.SuppressFinalize(this);
    }
}
