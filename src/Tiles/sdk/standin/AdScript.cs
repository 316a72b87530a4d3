using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The script command "ad", which asks the plugin for an ad through the bridge with the calls a screen makes:
/// "ad video", "ad chap", "ad banner", "ad nobanner". The notices it causes come in later frames.
/// </summary>
public static class AdScript
{
    public const string Name = "ad";

    private const string Entry = "game";

    public static string Run(NativeBridge bridge, string kind)
    {
        const string plugin = NimbraPlugin.ClassName;
        switch (kind)
        {
            case "video" when bridge.CallStatic<bool>(plugin, "hasRewardedVideoAd", Entry):
                bridge.CallStatic(plugin, "showRewardedVideoAd", Entry);
                break;
            case "chap" when bridge.CallStatic<bool>(plugin, "hasInterstitialAd", Entry):
                bridge.CallStatic(plugin, "logEvent", "eventShowChaPin", false);
                bridge.CallStatic(plugin, "showInterstitialAd", Entry);
                break;
            case "video" or "chap":
                return "ad " + kind + " -> none ready";
            case "banner":
                bridge.CallStatic(plugin, "logEvent", "eventShowBanner", false);
                bridge.CallStatic(plugin, "showBannerAd", 1);
                break;
            case "nobanner":
                bridge.CallStatic(plugin, "dismissBannerAd");
                break;
            default:
                throw new ScriptCommandException("ad takes video, chap, banner or nobanner, got '" + kind + "'");
        }
        return "ad " + kind + " -> requested";
    }
}
