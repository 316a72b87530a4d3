using System.Collections.Concurrent;

namespace Tiles.Platform;

/// <summary>Lines of an automation script, read on a background thread so a window never waits for them.</summary>
public sealed class ScriptSource : IDisposable
{
    private readonly BlockingCollection<string> _lines = new();

    public ScriptSource(TextReader reader)
    {
        var thread = new Thread(() =>
        {
            try
            {
                while (reader.ReadLine() is string line)
                    _lines.Add(line);
                _lines.CompleteAdding();
            }
            catch (IOException)
            {
                // A closed input ends the script like its end does.
                _lines.CompleteAdding();
            }
            catch (Exception e) when (e is ObjectDisposedException or InvalidOperationException)
            {
                // The script is over and wants no more lines.
            }
        })
        { IsBackground = true, Name = "script reader" };
        thread.Start();
    }

    public static ScriptSource FromText(string text) => new(new StringReader(text));

    /// <summary>The next line; waits up to <paramref name="timeout"/>. False with <paramref name="ended"/> at the end of input.</summary>
    public bool TryNext(TimeSpan timeout, out string line, out bool ended)
    {
        ended = false;
        if (_lines.TryTake(out line!, timeout))
            return true;
        ended = _lines.IsCompleted;
        return false;
    }

    public void Dispose() => _lines.Dispose();
}
