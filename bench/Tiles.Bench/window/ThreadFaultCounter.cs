namespace Tiles.Bench;

/// <summary>
/// The minor page faults the calling thread has taken so far, read from its own stat file in procfs without
/// allocating, so it can be read every frame. Reads 0 where there is no procfs.
/// </summary>
public sealed class ThreadFaultCounter : IDisposable
{
    // The tenth field of a stat line is minflt; fields are counted from the pid, the second one is "(comm)".
    private const int MinorFaultField = 10;

    private readonly FileStream? _stat;
    private readonly byte[] _buffer = new byte[1024];

    /// <summary>Opens the stat file of the calling thread; read it from that thread only.</summary>
    public ThreadFaultCounter()
    {
        if (File.Exists("/proc/thread-self/stat"))
            _stat = new FileStream("/proc/thread-self/stat", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    public long Read()
    {
        if (_stat is null)
            return 0;
        _stat.Seek(0, SeekOrigin.Begin);
        int length = _stat.Read(_buffer, 0, _buffer.Length);
        return Parse(_buffer.AsSpan(0, length));
    }

    /// <summary>The minflt field of a stat line; the command name in brackets may hold spaces and brackets itself.</summary>
    public static long Parse(ReadOnlySpan<byte> line)
    {
        int i = line.LastIndexOf((byte)')');
        if (i < 0)
            return 0;
        int field = 2;
        while (++i < line.Length)
        {
            if (line[i] != (byte)' ')
                continue;
            field++;
            if (field != MinorFaultField)
                continue;
            long value = 0;
            for (int j = i + 1; j < line.Length && line[j] is >= (byte)'0' and <= (byte)'9'; j++)
                value = value * 10 + (line[j] - '0');
            return value;
        }
        return 0;
    }

    public void Dispose() => _stat?.Dispose();
}
