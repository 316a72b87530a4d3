namespace Tiles.Platform;

/// <summary>Takes the pointer over its rectangle so that nothing below receives it, with optional handlers.</summary>
public sealed class InputReceiver : Component, IPointerTarget
{
    public Action? OnDown { get; set; }
    public Action? OnClick { get; set; }

    public void PointerDown() => OnDown?.Invoke();

    public void PointerUp(bool click)
    {
        if (click)
            OnClick?.Invoke();
    }
}
