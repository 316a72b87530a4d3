namespace Tiles.Platform;

/// <summary>A handle to an object on the native side; released when disposed, after which it takes no calls.</summary>
public sealed class NativeObject : IDisposable
{
    private INativeObject? _target;

    internal NativeObject(string className, INativeObject target)
    {
        ClassName = className;
        _target = target;
    }

    public string ClassName { get; }

    public void Call(string method, params object?[] args) =>
        (_target ?? throw new NativeBridgeException("the " + ClassName + " object was released")).Call(method, args);

    public override string ToString() => ClassName + (_target is null ? " (released)" : "");

    public void Dispose() => _target = null;
}
