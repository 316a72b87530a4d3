using Tiles.Platform;
using Tiles.Sdk;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// What the cash popup hears back: its flight landing and the end of the ad it asked for. Each is made for one take
/// and acts once, since the ad facade keeps the last receiver and may pass a notice more than once.
/// </summary>
public sealed partial class PpcPop
{
    private sealed class CollectAnimFinish(PpcPop pop, RewardClaim claim, bool ratePrompt) : ICollectListener
    {
        public void collectFinish(int multi) => pop.closeEnumeratorPpc(claim, ratePrompt);

        public void close()
        {
        }
    }

    private sealed class ShowVideoListener(PpcPop pop, RewardClaim claim) : IShowVideoListener
    {
        private bool _closed;

        public void onRewardedVideoAdPlayStart(string gameEntry) =>
            Log.Debug("PpcPop onRewardedVideoAdPlayStart " + gameEntry + ", mFrom:" + pop.mFrom);

        public void onRewardedVideoAdClosed(string gameEntry)
        {
            if (_closed)
                return;
            _closed = true;
            Log.Debug("PpcPop onRewardedVideoAdClosed " + gameEntry + ", mFrom:" + pop.mFrom);
            pop.Earn(claim);
            Hub?.ShowVedioTip();
        }
    }

    /// <summary>A click or the close earns the reward, whichever comes first.</summary>
    private sealed class ShowChapListener(PpcPop pop, RewardClaim claim) : IShowChapListener
    {
        private bool isRunAnim;

        public void onInterstitialAdShow(string gameEntry)
        {
        }

        public void onInterstitialAdClicked(string gameEntry) => Done();

        public void onInterstitialAdClose(string gameEntry) => Done();

        private void Done()
        {
            if (isRunAnim)
                return;
            isRunAnim = true;
            pop.Earn(claim);
            AdsSDKManager.Instance.stuffRewardPageRewardSuccess();
            Hub?.ShowVedioTip();
        }
    }
}
