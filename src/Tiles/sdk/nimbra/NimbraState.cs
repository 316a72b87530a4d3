using Tiles.Platform;

namespace NimbraNS;

/// <summary>
/// What the wrapper keeps for one running game: the wrapper instance, the live callback manager, the client cache,
/// the init delegates and the registered listeners. Written on the main thread only.
/// </summary>
internal sealed class NimbraState
{
    public static NimbraState Of(World world) => world.Single<NimbraState>();

    /// <summary>Read from any thread by the log subscription, hence volatile.</summary>
    public volatile NimbraSDK? sdk;

    public NimbraCallbackManager? instance;
    public ClientData clientData = new();
    public Action<InitSuccessResult>? InitSuccessResultDelegate;
    public Action<InitFailedResult>? InitFailedResultDelegate;
    public NimbraClientListener? clientListener;
    public NimbraBannerAdListener? bannerAdListener;
    public NimbraInterstitialAdListener? interstitialAdListener;
    public NimbraRewardedVideoAdListener? rewardedVideoAdListener;
}
