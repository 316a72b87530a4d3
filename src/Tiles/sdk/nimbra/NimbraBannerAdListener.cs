namespace NimbraNS;

/// <summary>Hears the banner's notices, each with the entry the plugin names.</summary>
public interface NimbraBannerAdListener
{
    void onBannerShow(string gameEntry);

    void onBannerClicked(string gameEntry);

    void onBannerClose(string gameEntry);
}
