namespace Tiles.Platform;

/// <summary>
/// An object made on the native side. A native class that can be made without arguments implements
/// <see cref="INativeObjectClass"/>; the bridge hands its objects out as <see cref="NativeObject"/> handles.
/// </summary>
public interface INativeObject
{
    /// <summary>Runs an instance method; throws <see cref="NativeBridgeException"/> for one the object does not have.</summary>
    object? Call(string method, object?[] args);
}

/// <summary>A native class whose objects can be made without arguments.</summary>
public interface INativeObjectClass : INativeClass
{
    INativeObject Create();
}
