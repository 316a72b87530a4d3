namespace Tiles.Platform;

/// <summary>A component that takes messages the native side sends to its object by name.</summary>
public interface INativeMessageReceiver
{
    void ReceiveNativeMessage(string method, string text);
}
