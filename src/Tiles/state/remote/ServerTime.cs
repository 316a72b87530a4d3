using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The date and time as the server tells it, so day-based features do not follow a device clock set by hand. What
/// is kept is the server's lead over the wall clock, so the time runs on between fetches; until the first answer, and
/// when the server answers nothing, it is the device's own time.
/// </summary>
public sealed class ServerTime : Component
{
    public const string ObjectName = "ServerTime";

    private TimeSpan _lead;

    /// <summary>The live instance in the scene, if any.</summary>
    public static ServerTime? THIS => World.Current.Find(ObjectName)?.GetComponent<ServerTime>();

    public DateTime serverTime => World.WallClock.Now + _lead;

    public bool dateReceived { get; private set; }

    /// <summary>A fetch ended with a time (or the device's, when the server said nothing).</summary>
    public event Action? OnDateReceived;

    protected override void Awake() => GetServerTime();

    protected override void OnEnable() => GetServerTime();

    public void GetServerTime() => World.Scheduler.Run(getTime());

    private IEnumerator<Wait> getTime()
    {
        string text = "";
        if (RemoteServer.Address(World, RemoteServer.TimePath) is string address)
        {
            var request = World.Net.Get(address, NetLimits.Answer);
            yield return request.Wait();
            if (!request.Succeeded)
                Log.Info("ServerTime: no time from the server (" + request.Error + "); the device's time is used");
            text = request.Text.Trim();
        }
        else
        {
            Log.Info("ServerTime: no server set; the device's time is used");
        }
        if (text.Length == 0)
        {
            _lead = TimeSpan.Zero;
        }
        else if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime told))
        {
            _lead = told - World.WallClock.Now;
        }
        else
        {
            Log.Info("ServerTime: the server's answer is not a time, kept " + serverTime.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture));
            yield break;
        }
        yield return Wait.Frame;
        dateReceived = true;
        OnDateReceived?.Invoke();
    }
}
