/*
 * Covers both directions of the native bridge in a temporary World. Calls out go through
 * CallStatic to an INativeClass registered under a name, here Echo, and faults surface as
 * NativeBridgeException. Messages in go through SendMessage, which queues them by object name
 * until World.Step delivers them to a component such as Inbox.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public sealed class NativeBridgeTests : IDisposable
{
    private readonly World _world = new(WorldOptions.Temporary(new Logger(_ => { })));

    public void Dispose() => _world.Dispose();

    private sealed class Echo : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => method switch
        {
            "void" => null,
            "echo" => args[0],
            _ => throw new NativeBridgeException("no method " + method),
        };
    }

    private sealed class Inbox : Component, INativeMessageReceiver
    {
        public List<string> Got { get; } = new();

        public void ReceiveNativeMessage(string method, string text)
        {
            // Recording comes before the reply is sent, so Got lists messages in the order they
            // were delivered.
            Got.Add(method + ":" + text);
            // Sending from inside a delivery tests that the queue is not drained endlessly: the
            // reply must wait for the following frame. Its method is "later", so it triggers no
            // further reply.
            if (method == "again")
                World.Bridge.SendMessage("Inbox", "later", text);
        }
    }

    public static TheoryData<string, string, object?[]> Faults => new()
    {
        { "missing.Class", "echo", ["x"] },
        { "echo.Class", "nope", [] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_unknown_class_or_method_is_a_bridge_fault(string className, string method, object?[] args)
    {
        _world.Bridge.Register("echo.Class", new Echo());
        Assert.Throws<NativeBridgeException>(() => _world.Bridge.CallStatic(className, method, args));
    }

    [Fact]
    public void Results_are_read_as_the_type_asked_for_and_nothing_else()
    {
        _world.Bridge.Register("echo.Class", new Echo());
        Assert.True(_world.Bridge.CallStatic<bool>("echo.Class", "echo", true));
        Assert.Equal(5L, _world.Bridge.CallStatic<long>("echo.Class", "echo", 5L));
        Assert.Equal("a", _world.Bridge.CallStatic<string>("echo.Class", "echo", "a"));
        // A boxed long is not converted to int, even though 5 would fit.
        Assert.Throws<NativeBridgeException>(() => _world.Bridge.CallStatic<int>("echo.Class", "echo", 5L));
        Assert.Throws<NativeBridgeException>(() => _world.Bridge.CallStatic<string>("echo.Class", "void"));
        // The value really is a double here, so the refusal comes from the requested type and not
        // from a mismatch.
        Assert.Throws<NativeBridgeException>(() => _world.Bridge.CallStatic<double>("echo.Class", "echo", 1.0));
    }

    [Fact]
    public void Messages_from_any_thread_arrive_at_the_next_frame_and_those_sent_while_delivering_one_frame_later()
    {
        var inbox = new Inbox();
        _world.Add(new GameObject("Inbox") { Components = { inbox } });
        var sender = new Thread(() => _world.Bridge.SendMessage("Inbox", "again", "1"));
        sender.Start();
        sender.Join();
        // No object has this name; the step that follows must get through this message without
        // throwing.
        _world.Bridge.SendMessage("Nobody", "lost", "2");
        Assert.Empty(inbox.Got);

        _world.Step(World.FixedFrame);
        // Frame one delivers "again", whose handler queues "later"; that one is seen after the
        // second step.
        Assert.Equal(["again:1"], inbox.Got);

        _world.Step(World.FixedFrame);
        Assert.Equal(["again:1", "later:1"], inbox.Got);
    }
}
