using NimbraNS;
using Tiles.Platform;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Sdk;

/// <summary>The three listeners the facade registers with the wrapper; none keeps state of its own.</summary>
public sealed partial class AdsSDKManager
{
    /// <summary>The cash-feature switch goes to the player state; the invite code is stored, then the start-up callback runs.</summary>
    private sealed class BrisvaleNimbraClientListener : NimbraClientListener
    {
        public void onStuffTurnChanged(bool isOpen)
        {
            Log.Debug("AdsSDKManager BrisvaleNimbraClientListener onStuffTurnChanged isOpen\uFF1A" + isOpen);
            PpcManager.Instance.refreshIsOpen(isOpen);
        }

        public void onInviteCode(string inviteCode)
        {
            Log.Debug("AdsSDKManager BrisvaleNimbraClientListener onInviteCode:" + LogMask.Code(inviteCode));
            PpcManager.Instance.saveInviteCode(inviteCode);
            Instance.mAction?.Invoke();
        }

        public void onBillingIapItemDetails(List<BillingItemDetails> items)
        {
        }

        public void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem> items)
        {
        }

        public void onBillingSubscribeItemDetails(List<BillingItemDetails> items)
        {
        }

        public void onBillingSubscribeUpdated(List<BillingSubscriptionItem> items)
        {
        }
    }

    /// <summary>
    /// Start and close go to the screen that asked for the video; the game is silent in between. The sound comes back
    /// even when that screen fails on the close notice.
    /// </summary>
    private sealed class BrisvaleNimbraRewardedVideoAdListener : NimbraRewardedVideoAdListener
    {
        public void onRewardedVideoAdPlayStart(string gameEntry)
        {
            Instance.mShowVideolistener?.onRewardedVideoAdPlayStart(gameEntry);
            musicOff();
        }

        public void onRewardedVideoAdClosed(string gameEntry)
        {
            try
            {
                Instance.mShowVideolistener?.onRewardedVideoAdClosed(gameEntry);
            }
            finally
            {
                musicOn();
            }
        }

        /// <summary>Grants nothing: the reward belongs to the close notice.</summary>
        public void onRewardedVideoAdPlayClicked(string gameEntry)
        {
        }

        /// <summary>Grants nothing: the reward belongs to the close notice.</summary>
        public void onReward(string gameEntry)
        {
        }
    }

    /// <summary>Every notice goes to the screen that asked for the interstitial; the game is silent while it shows.</summary>
    private sealed class BrisvaleNimbraInterstitialAdListener : NimbraInterstitialAdListener
    {
        private const string Prefix = "AdsSDKManager BrisvaleNimbraInterstitialAdListener===========> ";

        public void onInterstitialAdShow(string gameEntry)
        {
            Instance.mShowChapListener?.onInterstitialAdShow(gameEntry);
            musicOff();
            Log.Debug(Prefix + "onInterstitialAdShow:" + gameEntry);
        }

        public void onInterstitialAdClicked(string gameEntry)
        {
            Instance.mShowChapListener?.onInterstitialAdClicked(gameEntry);
            Log.Debug(Prefix + "onInterstitialAdClicked:" + gameEntry);
        }

        public void onInterstitialAdClose(string gameEntry)
        {
            try
            {
                Instance.mShowChapListener?.onInterstitialAdClose(gameEntry);
            }
            finally
            {
                musicOn();
            }
            Log.Debug(Prefix + "onInterstitialAdClose:" + gameEntry);
        }
    }
}
