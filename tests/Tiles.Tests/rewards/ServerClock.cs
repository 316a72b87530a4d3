using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Rewards;

/// <summary>A test server whose clock runs some hours off the game's wall clock, and the waits for the game to take it.</summary>
public sealed class ServerClock
{
    private World? _world;
    private TimeSpan _lead;
    private int _answered;

    /// <param name="server">Null for a game without a server.</param>
    public ServerClock(TestServer? server, double hours)
    {
        Server = server;
        _lead = TimeSpan.FromHours(hours);
        // Until the game's world is known, its clock reads the start time.
        server?.Answer(RemoteServer.TimePath, () =>
        {
            Interlocked.Increment(ref _answered);
            return ((_world?.WallClock.Now ?? HubWorld.Start) + _lead).ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture);
        });
    }

    public TestServer? Server { get; }

    /// <summary>The server's lead over the game's wall clock, in hours; a change reaches the game at its next fetch.</summary>
    public double Lead { set => _lead = TimeSpan.FromHours(value); }

    /// <summary>
    /// Steps frames until the game goes by the server's time for good: once both fetches of the start (creation and
    /// show) were answered, one more fetch is told, so no answer of the start is left on its way to move the lead later.
    /// </summary>
    public void AwaitStart(HubWorld w)
    {
        _world = w.World;
        if (Server is null)
        {
            StepUntil(w, () => ServerTime.THIS!.dateReceived);
            return;
        }
        StepUntil(w, () => Volatile.Read(ref _answered) >= 2);
        Refetch(w);
    }

    /// <summary>Fetches the time again, as the game may at any moment, and steps frames until the game has told its listeners the new lead.</summary>
    public void Refetch(HubWorld w)
    {
        var time = ServerTime.THIS!;
        bool told = false;
        time.OnDateReceived += () => told = Near(time.serverTime, w.World.WallClock.Now + _lead);
        time.GetServerTime();
        StepUntil(w, () => told);
    }

    private static bool Near(DateTime a, DateTime b) => (a - b).Duration() < TimeSpan.FromMinutes(1);

    private static void StepUntil(HubWorld w, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the server's time did not arrive");
            w.Run(World.FixedFrame);
            Thread.Sleep(1);
        }
    }
}
