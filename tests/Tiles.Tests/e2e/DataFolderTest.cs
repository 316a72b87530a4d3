namespace Tiles.Tests.E2e;

/// <summary>An end-to-end test whose game keeps its data in a fresh folder of its own, removed afterwards.</summary>
public abstract class DataFolderTest : IDisposable
{
    /// <summary>A start time on the day <see cref="Today"/>: a test that stores it as signed in keeps the sign-in shut.</summary>
    protected const string Now = "2024/03/05 10:00:00";
    protected const string Today = "2024/03/05";

    protected readonly string _data = Path.Combine(Path.GetTempPath(), "tiles-e2e-" + Guid.NewGuid().ToString("N"));

    public virtual void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
        GC.SuppressFinalize(this);
    }
}
