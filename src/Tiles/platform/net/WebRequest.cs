using System.Text;

namespace Tiles.Platform;

/// <summary>
/// One request running off the main thread. The worker fills it in and marks it done last; the main thread only
/// reads it once <see cref="IsDone"/> holds, inside a step sequence that waits for it.
/// </summary>
public sealed class WebRequest
{
    private volatile bool _done;
    private long _received;
    private long _length;

    public WebRequest(string address) => Address = address;

    public string Address { get; }

    public bool IsDone => _done;

    /// <summary>True when the whole answer came with the status that counts.</summary>
    public bool Succeeded { get; private set; }

    public int Status { get; private set; }

    /// <summary>What went wrong, "" when it succeeded.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The answer's bytes; empty unless it succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The answer read as UTF-8; empty unless it succeeded.</summary>
    public string Text => Succeeded ? Encoding.UTF8.GetString(Bytes) : "";

    public long Received => Interlocked.Read(ref _received);

    /// <summary>The announced length, 0 while unknown.</summary>
    public long Length => Interlocked.Read(ref _length);

    /// <summary>0 to 1; 0 while the length is unknown.</summary>
    public float Progress => Length > 0 ? Math.Clamp((float)Received / Length, 0f, 1f) : (IsDone && Succeeded ? 1f : 0f);

    /// <summary>Waits, as a step of a sequence, until the request ended either way.</summary>
    public Wait Wait() => Platform.Wait.Until(() => _done);

    internal void Announce(long length) => Interlocked.Exchange(ref _length, length);

    internal void Count(long received) => Interlocked.Exchange(ref _received, received);

    internal void Succeed(int status, byte[] bytes)
    {
        Status = status;
        Bytes = bytes;
        Succeeded = true;
        _done = true;
    }

    internal void Fail(int status, string error)
    {
        Status = status;
        Error = error;
        _done = true;
    }
}
