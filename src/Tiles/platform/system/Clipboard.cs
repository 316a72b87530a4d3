namespace Tiles.Platform;

/// <summary>The system clipboard; answers whether the text was put there.</summary>
public interface IClipboard
{
    bool SetText(string text);
}

/// <summary>Keeps what was copied, for the headless host and tests.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Copied { get; } = new();

    public bool SetText(string text)
    {
        Copied.Add(text);
        return true;
    }
}
