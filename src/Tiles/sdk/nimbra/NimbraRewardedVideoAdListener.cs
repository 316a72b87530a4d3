namespace NimbraNS;

/// <summary>Hears a rewarded video's notices, each with the entry the plugin names.</summary>
public interface NimbraRewardedVideoAdListener
{
    void onRewardedVideoAdPlayStart(string gameEntry);

    void onRewardedVideoAdClosed(string gameEntry);

    void onRewardedVideoAdPlayClicked(string gameEntry);

    void onReward(string gameEntry);
}
