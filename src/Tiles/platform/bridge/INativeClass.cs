namespace Tiles.Platform;

/// <summary>
/// A class on the native side, reached by name through the <see cref="NativeBridge"/>. Arguments arrive boxed as
/// string, bool, int or long; the result is null for a method without one, else a bool, int, long or string.
/// </summary>
public interface INativeClass
{
    /// <summary>Runs the static method; throws <see cref="NativeBridgeException"/> for a method the class does not have.</summary>
    object? CallStatic(string method, object?[] args);
}
