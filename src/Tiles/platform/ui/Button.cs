namespace Tiles.Platform;

/// <summary>
/// A tappable object. A disabled button still takes the pointer over its rectangle but fires nothing;
/// with <see cref="DimWhenDisabled"/> it is drawn desaturated.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    public bool Interactable { get; set; } = true;

    public bool DimWhenDisabled { get; set; } = true;

    /// <summary>The click handler; several may be added.</summary>
    public Action? OnClick { get; set; }

    /// <summary>True while the pointer holds the button down; the renderer dips a pressed button.</summary>
    public bool Pressed { get; private set; }

    public void PointerDown() => Pressed = Interactable;

    public void PointerUp(bool click)
    {
        bool wasPressed = Pressed;
        Pressed = false;
        if (click && wasPressed && Interactable)
            Click();
    }

    /// <summary>Fires the handlers as a tap would.</summary>
    public void Click()
    {
        OnClick?.Invoke();
    }

    protected override void OnDisable() => Pressed = false;
}
