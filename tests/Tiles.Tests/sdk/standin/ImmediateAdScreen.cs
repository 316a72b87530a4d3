using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>An ad screen that draws nothing: a card stays up until the test taps or finishes it.</summary>
public sealed class ImmediateAdScreen : IAdScreen
{
    private Action? _clicked;
    private Action? _finished;
    private Action? _bannerClicked;

    public bool CardUp => _finished is not null;
    public List<(string Title, float Seconds)> Cards { get; } = new();
    public int? BannerPosition { get; private set; }

    public bool ShowCard(string title, float seconds, Action clicked, Action finished)
    {
        if (CardUp)
            return false;
        Cards.Add((title, seconds));
        _clicked = clicked;
        _finished = finished;
        return true;
    }

    public void ShowBanner(int position, Action clicked)
    {
        BannerPosition = position;
        _bannerClicked = clicked;
    }

    public bool DismissBanner()
    {
        bool shown = BannerPosition is not null;
        BannerPosition = null;
        _bannerClicked = null;
        return shown;
    }

    /// <summary>The first tap on a card counts, as on the real one.</summary>
    public void Tap()
    {
        _clicked?.Invoke();
        _clicked = null;
    }

    public void Finish()
    {
        var finished = _finished;
        _clicked = null;
        _finished = null;
        finished?.Invoke();
    }

    public void TapBanner() => _bannerClicked?.Invoke();
}
