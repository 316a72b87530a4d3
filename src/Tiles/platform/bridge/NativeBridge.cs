using System.Collections.Concurrent;

namespace Tiles.Platform;

/// <summary>
/// The way to the native side: static calls on classes registered by name, and messages back to scene objects by
/// name. Messages may be sent from any thread; they are delivered on the main thread at the start of the next frame.
/// </summary>
public sealed class NativeBridge
{
    private readonly ConcurrentDictionary<string, INativeClass> _classes = new();
    private readonly ConcurrentQueue<(string Receiver, string Method, string Text)> _messages = new();

    public void Register(string className, INativeClass nativeClass) => _classes[className] = nativeClass;

    public void Unregister(string className) => _classes.TryRemove(className, out _);

    public bool IsRegistered(string className) => _classes.ContainsKey(className);

    /// <summary>Calls a static method without a result.</summary>
    public void CallStatic(string className, string method, params object?[] args) => Class(className).CallStatic(method, args);

    /// <summary>Calls a static method and reads its result, which must be a bool, int, long or string.</summary>
    public T CallStatic<T>(string className, string method, params object?[] args)
    {
        if (typeof(T) != typeof(bool) && typeof(T) != typeof(int) && typeof(T) != typeof(long) && typeof(T) != typeof(string))
            throw new NativeBridgeException("the bridge reads no result of type " + typeof(T).Name);
        object? result = Class(className).CallStatic(method, args);
        return result is T value
            ? value
            : throw new NativeBridgeException(className + "." + method + " answered " + (result?.GetType().Name ?? "nothing") + ", not " + typeof(T).Name);
    }

    /// <summary>Makes an object of a native class that takes no arguments; dispose the handle to release it.</summary>
    public NativeObject Create(string className) =>
        Class(className) is INativeObjectClass maker
            ? new NativeObject(className, maker.Create())
            : throw new NativeBridgeException("native class " + className + " makes no objects");

    /// <summary>Queues a message for the top-level object named <paramref name="receiver"/>; safe from any thread.</summary>
    public void SendMessage(string receiver, string method, string text) => _messages.Enqueue((receiver, method, text));

    /// <summary>
    /// Delivers the messages queued before this call; those sent while delivering wait for the next frame. A message
    /// for an object that is not there is dropped with a log line.
    /// </summary>
    internal void Deliver(World world)
    {
        for (int n = _messages.Count; n > 0 && _messages.TryDequeue(out var message); n--)
        {
            if (Receiver(world.Root, message.Receiver) is INativeMessageReceiver receiver)
                receiver.ReceiveNativeMessage(message.Method, message.Text);
            else
                world.Log.Info("native message " + message.Method + " dropped: no object " + message.Receiver);
        }
    }

    private INativeClass Class(string className) =>
        _classes.TryGetValue(className, out var nativeClass) ? nativeClass : throw new NativeBridgeException("no native class " + className);

    private static INativeMessageReceiver? Receiver(GameObject root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name && !child.IsDestroyed && child.GetComponent<INativeMessageReceiver>() is INativeMessageReceiver receiver)
                return receiver;
        }
        return null;
    }
}
