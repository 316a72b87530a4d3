/*
 * Forwards each cash-page event by a fixed name to the wrapper from NimbraSDK.getInstance(), which
 * is created on first use, so no earlier call is needed here.
 */
using Tiles.Platform;

namespace NimbraNS;

/// <summary>The cash-page events, each sent on the plugin's high-priority channel.</summary>
public sealed class NimbraSDKUtils
{
    /// <summary>
    /// Looked up through the current world on every access, so call it where a world is current; a
    /// worker thread has none.
    /// </summary>
    public static NimbraSDKUtils INSTANCE => World.Current.Single<NimbraSDKUtils>();

    public static NimbraSDKUtils getInstance() => INSTANCE;

    public void stuffHomePageImpression() => NimbraSDK.getInstance().logEvent("stuff_homepage", true);

    public void stuffRewardPageImpression() => NimbraSDK.getInstance().logEvent("stuff_impression", true);

    public void stuffRewardPageRewardBtnClick() => NimbraSDK.getInstance().logEvent("stuff_click", true);

    public void stuffRewardPageRewardSuccess() => NimbraSDK.getInstance().logEvent("stuff_get_success", true);
}
