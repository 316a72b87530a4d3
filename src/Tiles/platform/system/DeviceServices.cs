namespace Tiles.Platform;

/// <summary>Short haptic feedback. The desktop has none, so it only counts.</summary>
public interface IVibration
{
    void Vibrate();
}

/// <summary>Hands a link to the system's browser or mail program; answers whether it was handed on.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}

/// <summary>Records what would reach the device, for the headless host and tests.</summary>
public sealed class RecordingDevice : IVibration, IUrlOpener
{
    public int Vibrations { get; private set; }
    public List<string> OpenedUrls { get; } = new();

    public void Vibrate() => Vibrations++;

    public bool Open(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
