using Tiles.Platform;

namespace Tiles.Exchange;

/// <summary>A one-line toast on its plate: shown for a second, a new message replaces the one on show.</summary>
public sealed class ToastLine
{
    public const float Seconds = 1f;

    private Routine? _hide;

    public Text? Text { get; set; }

    public void Show(Component owner, string message)
    {
        Log.Debug("doExchange txtToast:" + Text?.GameObject.Path + ",  msg:" + message);
        if (Text is null)
            return;
        // The text sits on its plate, which shows and hides with it.
        var plate = Text.GameObject.Parent ?? Text.GameObject;
        _hide?.Stop();
        Text.Value = message;
        plate.SetActive(true);
        _hide = owner.Invoke(() => plate.SetActive(false), Seconds);
    }
}
