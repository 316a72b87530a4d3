namespace Tiles.Platform;

/// <summary>
/// A download streamed into a partial file off the main thread, resuming from what the file already holds. The
/// worker marks it done last; the main thread reads it once <see cref="IsDone"/> holds.
/// </summary>
public sealed class FileDownload
{
    private volatile bool _done;
    private long _current;
    private long _total;

    public FileDownload(string address, string partialPath)
    {
        Address = address;
        PartialPath = partialPath;
    }

    public string Address { get; }
    public string PartialPath { get; }

    public bool IsDone => _done;

    /// <summary>True when the partial file holds exactly the whole body.</summary>
    public bool Complete { get; private set; }

    public string Error { get; private set; } = "";

    /// <summary>Bytes in the partial file so far.</summary>
    public long Current => Interlocked.Read(ref _current);

    /// <summary>The whole body's length, 0 while unknown.</summary>
    public long Total => Interlocked.Read(ref _total);

    public Wait Wait() => Platform.Wait.Until(() => _done);

    internal void SetTotal(long total) => Interlocked.Exchange(ref _total, total);

    internal void SetCurrent(long current) => Interlocked.Exchange(ref _current, current);

    internal void Finish()
    {
        Complete = true;
        _done = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        _done = true;
    }
}
