using System.Globalization;
using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The stand-in's ads: a rewarded video and an interstitial as a counting card, a banner as a strip. Each sends the
/// notices a real ad does; with ads off nothing is ever ready and the shows do nothing.
/// </summary>
public sealed class PluginAds
{
    public const string VideoTitle = "Video ad";
    public const string InterstitialTitle = "Ad";

    /// <summary>The entry text of the banner's notices; the banner call names none.</summary>
    public const string BannerEntry = "banner";

    private readonly PluginOptions _options;
    private readonly IAdScreen _screen;
    private readonly PluginMessages _messages;
    private readonly Logger _log;

    public PluginAds(PluginOptions options, IAdScreen screen, PluginMessages messages, Logger log)
    {
        _options = options;
        _screen = screen;
        _messages = messages;
        _log = log;
    }

    public bool IsReady => _options.AdsOn;

    public void ShowVideo(string entry) =>
        ShowCard(VideoTitle, entry, "onRewardedVideoAdPlayStart", "onRewardedVideoAdPlayClicked", () =>
        {
            _messages.Send("onReward", entry);
            _messages.Send("onRewardedVideoAdClosed", entry);
        });

    public void ShowInterstitial(string entry) =>
        ShowCard(InterstitialTitle, entry, "onInterstitialAdShow", "onInterstitialAdClicked", () => _messages.Send("onInterstitialAdClose", entry));

    public void ShowBanner(int position)
    {
        if (position is not (AdBanner.Bottom or AdBanner.Top))
            throw new NativeBridgeException("showBannerAd takes position 1 (bottom) or 2 (top), got " + position.ToString(CultureInfo.InvariantCulture));
        if (!IsReady)
        {
            _log.Info("plugin stand-in: no banner, ads are off");
            return;
        }
        _screen.ShowBanner(position, () => _messages.Send("onBannerClicked", BannerEntry));
        _messages.Send("onBannerShow", BannerEntry);
    }

    public void DismissBanner()
    {
        if (_screen.DismissBanner())
            _messages.Send("onBannerClose", BannerEntry);
    }

    private void ShowCard(string title, string entry, string shown, string clicked, Action finished)
    {
        if (!IsReady)
        {
            _log.Info("plugin stand-in: no " + title + ", ads are off");
            return;
        }
        if (!_screen.ShowCard(title, _options.AdSeconds, () => _messages.Send(clicked, entry), finished))
        {
            _log.Info("plugin stand-in: " + title + " for " + entry + " ignored, a card is already up");
            return;
        }
        _messages.Send(shown, entry);
    }
}
