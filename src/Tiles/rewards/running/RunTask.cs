using System.Globalization;
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// A running task bar on screen: four points along a bar, redrawn from the stored progress every 1.5 s while shown.
/// The level bar shows on the game view in cash mode with the current stage's tile and the total level; each point it
/// reaches opens the stage reward. The luck bar shows in cash mode and pays each point's dollars through the cash popup.
/// </summary>
public sealed class RunTask : Component, IIsOpenListener
{
    public const float RefreshSeconds = 1.5f;

    public required RunningTask task { get; init; }
    public required IReadOnlyList<RunningTaskPoint> TaskPointList { get; init; }
    public required BarFill progressBar { get; init; }

    /// <summary>The bar's container, shown or hidden with cash mode.</summary>
    public required GameObject outObj { get; init; }

    public Image? block_img { get; init; }
    public Text? block_text { get; init; }

    public int blockLevel { get; private set; } = 1;

    private bool IsMain => task.taskType == RunningTaskType.MAIN_GAME_TASK;

    private static PpcManager State => PpcManager.Instance;

    protected override void Awake()
    {
        if (IsMain)
            State.registIsOpenListener(this);
        for (int p = 0; p < TaskPointList.Count; p++)
        {
            int index = p;
            TaskPointList[p].pointBtn.OnClick = () => OnClickReward(index);
        }
    }

    protected override void OnDestroy()
    {
        if (IsMain)
            State.removeIsOpenListener(this);
    }

    protected override void OnEnable()
    {
        task.ResetFlags();
        checkPpC();
        if (!IsMain)
            Refresh();
        StartCoroutine(Refreshing());
    }

    /// <summary>Shows the bar where it belongs in cash mode (the level bar on the game view only), and redraws the level bar.</summary>
    public void checkPpC()
    {
        bool shown = State.IsCashMode() && (!IsMain || GameMainController.instance?.curView == GAME_VIEW.VIEW_GAME);
        outObj.SetActive(shown);
        if (IsMain && shown)
            UpdateRare2();
    }

    public void refreshIsOpen(bool isOpen) => checkPpC();

    /// <summary>Redraws the level bar from the stored progress while it is shown.</summary>
    public void UpdateRare2()
    {
        if (!outObj.ActiveSelf)
            return;
        task.Load();
        if (block_text is not null)
            block_text.Value = State.getTotelLevel().ToString(CultureInfo.InvariantCulture);
        int index = task.getBlockLevel();
        var sprites = CtrGame.instance?.typeSprites ?? [];
        if (index < 0 || index >= sprites.Count)
            index = 0;
        blockLevel = index;
        if (block_img is not null && sprites.Count > 0)
            block_img.Sprite = sprites[index];
        Draw();
    }

    /// <summary>A point's button: claims it when it is ready.</summary>
    public void OnClickReward(int index)
    {
        var hub = MainControll.mainControll;
        if (hub is null)
            return;
        bool claimed = task.OnClickReward(index, p => IsMain
            ? hub.openStageRewardPop()
            : hub.showPpc(PPCCoinFrom.RewardContinuousConsumption, RunningTask.LuckAmounts[p], null));
        if (!claimed)
            Log.Info("running task " + task.taskType + " point " + index.ToString(CultureInfo.InvariantCulture) + " not claimed: not ready or its reward did not open");
        Refresh();
    }

    private void Refresh()
    {
        if (IsMain)
        {
            UpdateRare2();
            return;
        }
        outObj.SetActive(State.IsCashMode());
        task.Load();
        Draw();
    }

    private IEnumerator<Wait> Refreshing()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            Refresh();
        }
    }

    private void Draw()
    {
        var thresholds = task.Thresholds;
        int hand = IsMain ? task.FirstReady() : -1;
        for (int p = 0; p < TaskPointList.Count && p < RunningTask.PointCount; p++)
        {
            var point = TaskPointList[p];
            point.point1.SetActive(false);
            point.point2.SetActive(false);
            point.AnimObj.SetActive(false);
            point.handObj?.SetActive(false);
            point.pointBtn.Interactable = false;
            point.text.Value = thresholds[p].ToString(CultureInfo.InvariantCulture);
            if (point.mPpcNum is not null)
                point.mPpcNum.Value = "$" + RunningTask.LuckAmounts[p].ToString(CultureInfo.InvariantCulture);
            bool reached = task.Reached(p);
            if (reached && task.Claimed(p))
            {
                point.point2.SetActive(true);
                continue;
            }
            point.point1.SetActive(true);
            if (!reached)
                continue;
            point.AnimObj.SetActive(true);
            point.pointBtn.Interactable = true;
            if (p == hand)
                point.handObj?.SetActive(true);
        }
        progressBar.Amount = task.Fill();
    }
}
