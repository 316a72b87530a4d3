namespace Tiles.State;

/// <summary>Told when a requested interstitial is shown, clicked and closed.</summary>
public interface IShowChapListener
{
    void onInterstitialAdShow(string gameEntry);

    void onInterstitialAdClicked(string gameEntry);

    void onInterstitialAdClose(string gameEntry);
}
