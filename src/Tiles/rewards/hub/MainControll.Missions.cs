using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The mission list and its reward popup, the stage reward and the level bar on the hub. The list, the reward popup
/// and the stage reward open in cash mode only; the level bar follows the game view without entering the back stack.
/// </summary>
public sealed partial class MainControll
{
    public GameObject? MissionSystemPop { get; set; }
    public GameObject? MissionSystemRewardPop { get; set; }
    public GameObject? StageRewardPop { get; set; }
    public GameObject? RunningTaskPop { get; set; }

    public void openMissionSystemPop()
    {
        if (MissionSystemPop is null || !State.IsCashMode())
            return;
        // Its buttons click already; a second sound would double the click.
        Open(MissionSystemPop, sound: false);
    }

    public void closeMissionSystemPop() => Close(MissionSystemPop);

    /// <summary>Offers a mission's non-cash reward; answers whether the popup opened.</summary>
    public bool openMissionSystemRewardPop(float amount, PPCCoinFrom from, MissionSystemRewardStyle style, Action callBack)
    {
        if (MissionSystemRewardPop?.GetComponent<MissionSystemReward>() is not MissionSystemReward pop || !State.IsCashMode())
            return false;
        pop.setCoins(amount, from, style, callBack);
        Open(MissionSystemRewardPop);
        return true;
    }

    public void closeMissionSystemRewardPop() => Close(MissionSystemRewardPop);

    /// <summary>Opens a fresh stage reward; answers whether it opened.</summary>
    public bool openStageRewardPop()
    {
        if (StageRewardPop?.GetComponent<StageReward>() is not StageReward stage || !State.IsCashMode())
            return false;
        StageRewardPop.SetActive(true);
        stage.initShowView();
        Push(StageRewardPop);
        addPop(false, StageRewardPop);
        MainAudio.Main?.PlayButtonSound();
        return true;
    }

    /// <summary>Refused while a card opens and from the fourth card until the bonus is credited; leaving with no card open counts as a decline.</summary>
    public void closeStageRewardPop()
    {
        if (StageRewardPop?.GetComponent<StageReward>() is not StageReward stage)
            return;
        if (!stage.canClose)
        {
            Log.Info("stage reward stays open until its payment is done");
            return;
        }
        Close(StageRewardPop);
        if (stage.count == 0)
            clickNoThanksBtn();
    }

    /// <summary>The level bar rides along with the game view, silently and outside the back stack.</summary>
    public void showRunningTaskPop()
    {
        if (RunningTaskPop is null)
            return;
        RunningTaskPop.SetActive(true);
        RunningTaskPop.GetComponent<RunTask>()?.checkPpC();
    }

    public void closeRunningTaskPop() => RunningTaskPop?.SetActive(false);

    /// <summary>The back key over these popups closes the topmost through its own close.</summary>
    private bool CloseMissionPopups()
    {
        if (MissionSystemRewardPop is { ActiveSelf: true })
        {
            MissionSystemRewardPop.GetComponent<MissionSystemReward>()?.close();
            return true;
        }
        if (StageRewardPop is { ActiveSelf: true })
        {
            closeStageRewardPop();
            return true;
        }
        if (MissionSystemPop is { ActiveSelf: true })
        {
            closeMissionSystemPop();
            return true;
        }
        return false;
    }

    private void Open(GameObject popup, bool sound = true)
    {
        popup.SetActive(true);
        Push(popup);
        addPop(false, popup);
        if (sound)
            MainAudio.Main?.PlayButtonSound();
    }

    private void Close(GameObject? popup)
    {
        if (popup is null)
            return;
        popup.SetActive(false);
        stack.Remove(popup);
        minusPop(popup);
    }
}
