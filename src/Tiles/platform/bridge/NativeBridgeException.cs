namespace Tiles.Platform;

/// <summary>A call the bridge cannot make: an unknown class or method, or a result of another type than asked for.</summary>
public sealed class NativeBridgeException : Exception
{
    public NativeBridgeException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
