namespace NimbraNS;

/// <summary>Hears an interstitial's notices, each with the entry the plugin names.</summary>
public interface NimbraInterstitialAdListener
{
    void onInterstitialAdShow(string gameEntry);

    void onInterstitialAdClicked(string gameEntry);

    void onInterstitialAdClose(string gameEntry);
}
