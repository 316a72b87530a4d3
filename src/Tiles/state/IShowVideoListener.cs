namespace Tiles.State;

/// <summary>Told when a requested rewarded video starts and when it closes; the reward is granted on close.</summary>
public interface IShowVideoListener
{
    void onRewardedVideoAdPlayStart(string gameEntry);

    void onRewardedVideoAdClosed(string gameEntry);
}
