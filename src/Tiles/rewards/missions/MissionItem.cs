using System.Globalization;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// One row of the mission list: the mission's text, its reward, its progress, and the claim control once the target
/// is reached; a claimed mission is greyed and has no control. A claim closes the list and offers the reward; the
/// mission is marked claimed when a cash reward has been collected, or as soon as any other reward is taken.
/// </summary>
public sealed class MissionItem : Component
{
    public int index { get; set; }

    public required GameObject greyback { get; init; }
    public required Text describeText { get; init; }
    public required GameObject rewardIcon { get; init; }
    public required GameObject rewardIcon2 { get; init; }
    public required Text rewardText { get; init; }
    public required BarFill progressBar { get; init; }
    public required Text txtProgress { get; init; }
    public required GameObject PendingBtn { get; init; }
    public required GameObject ReceiveBtn { get; init; }
    public required GameObject ReceiveBtn2 { get; init; }

    public MissionSystemRewardStyle style { get; private set; }
    public float dollor { get; private set; }
    public MissionSystem? mission { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    public void RefItemData(MissionSystem record)
    {
        greyback.SetActive(false);
        PendingBtn.SetActive(false);
        ReceiveBtn.SetActive(false);
        ReceiveBtn2.SetActive(false);
        rewardIcon.SetActive(false);
        rewardIcon2.SetActive(false);
        style = record.style;
        dollor = record.dollor;
        mission = record;
        string amount = record.dollor.ToString(CultureInfo.InvariantCulture);
        if (record.style == MissionSystemRewardStyle.PPC)
        {
            rewardText.Value = "$" + amount;
            rewardIcon.SetActive(true);
        }
        else
        {
            rewardText.Value = amount;
            rewardIcon2.SetActive(true);
        }
        int target = record.targetNum;
        int shown = Math.Min(State.MissionProgress(record.targetType), target);
        txtProgress.Value = shown.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        progressBar.Amount = target > 0 ? shown / (float)target : 1f;
        describeText.Value = record.describeText;
        if (!string.IsNullOrEmpty(record.recordTime))
            greyback.SetActive(true);
        else if (shown >= target)
            ReceiveBtn.SetActive(true);
        else
            ReceiveBtn2.SetActive(true);
    }

    /// <summary>The claim control.</summary>
    public void OnReceiveBtn()
    {
        if (mission is not { } record || !string.IsNullOrEmpty(record.recordTime) || MainControll.mainControll is not MainControll hub)
            return;
        hub.closeMissionSystemPop();
        bool opened = style == MissionSystemRewardStyle.PPC
            ? hub.showPpc(PPCCoinFrom.MissionSystem, dollor, new CollectListener(() => MarkClaimed(record)))
            : hub.openMissionSystemRewardPop(dollor, PPCCoinFrom.MissionSystem, style, () => MarkClaimed(record));
        if (!opened)
            Log.Info("mission " + record.index.ToString(CultureInfo.InvariantCulture) + " reward did not open; it stays claimable");
        MainAudio.Main?.PlayButtonSound();
    }

    public static void MarkClaimed(MissionSystem record)
    {
        record.recordTime = State.getCurTime();
        PpcProperties.Instance.ChangGameTaskseData(record);
    }

    /// <summary>Marks the mission once its cash is collected; a decline leaves it claimable.</summary>
    public sealed class CollectListener(Action callBack) : ICollectListener
    {
        private Action? _callBack = callBack;

        public void collectFinish(int multi)
        {
            var once = _callBack;
            _callBack = null;
            once?.Invoke();
        }

        public void close()
        {
        }
    }
}
