using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// Plays ads without drawing them: a card only runs its seconds on the game clock and is never tapped, a banner is
/// only remembered. Each is logged.
/// </summary>
public sealed class UnseenAdScreen : IAdScreen
{
    private readonly World _world;
    private bool _banner;

    public UnseenAdScreen(World world) => _world = world;

    public bool CardUp { get; private set; }

    public bool ShowCard(string title, float seconds, Action clicked, Action finished)
    {
        if (CardUp)
            return false;
        CardUp = true;
        _world.Log.Info("ad card " + title + " up, unseen");
        _world.Scheduler.Run(Count(seconds, finished));
        return true;
    }

    public void ShowBanner(int position, Action clicked) => _banner = true;

    public bool DismissBanner()
    {
        bool shown = _banner;
        _banner = false;
        return shown;
    }

    private IEnumerator<Wait> Count(float seconds, Action finished)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(seconds);
        CardUp = false;
        finished();
    }
}
