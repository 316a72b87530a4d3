namespace Tiles.State;

/// <summary>
/// The progress of one running task bar: its stage, its count and which of its four points are claimed. The level
/// bar counts the total level and has two stages; the luck bar counts spins. Progress is stored in cash mode only.
/// </summary>
public sealed class RunningTask
{
    public const int PointCount = RunningTaskRecord.FlagCount;

    /// <summary>The level bar's second stage starts at this total level; it is its last stage.</summary>
    public const int SecondStageLevel = 32;

    public const int LastMainStage = 1;

    /// <summary>The rule of each stage of the level bar: the tile picture index, then the four thresholds.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> MainRules = [[0, 4, 8, 16, 32], [1, 64, 128, 256, 512]];

    public static readonly IReadOnlyList<int> LuckThresholds = [2, 5, 10, 30];

    public static readonly IReadOnlyList<int> LuckAmounts = [50, 100, 250, 500];

    /// <summary>The bar's fill at each point.</summary>
    public static readonly IReadOnlyList<float> barPointList = [0.25f, 0.5f, 0.75f, 1f];

    public required RunningTaskType taskType { get; init; }

    public int taskLevel { get; private set; }

    public int taskNum { get; private set; }

    public int[] rewardList { get; } = new int[PointCount];

    private static PpcManager State => PpcManager.Instance;

    private bool IsMain => taskType == RunningTaskType.MAIN_GAME_TASK;

    /// <summary>The tile picture index of the current stage.</summary>
    public int getBlockLevel() => IsMain ? MainRules[MainStage(taskLevel)][0] : 0;

    public IReadOnlyList<int> Thresholds => IsMain ? MainRules[MainStage(taskLevel)].Skip(1).ToArray() : LuckThresholds;

    public bool Reached(int point) => taskNum >= Thresholds[point];

    public bool Claimed(int point) => rewardList[point] == 1;

    public bool Ready(int point) => Reached(point) && !Claimed(point);

    /// <summary>The first point ready to claim, or -1.</summary>
    public int FirstReady()
    {
        for (int p = 0; p < PointCount; p++)
        {
            if (Ready(p))
                return p;
        }
        return -1;
    }

    /// <summary>The flags to four zeros in memory; the next read brings back what is stored.</summary>
    public void ResetFlags() => Array.Clear(rewardList);

    /// <summary>Reads the stored stage, count and flags; the level bar counts the total level whatever is stored.</summary>
    public void Load()
    {
        var record = RunningTaskRecord.Parse(State.getRunningTask((int)taskType));
        taskLevel = record.Stage;
        taskNum = IsMain ? State.getTotelLevel() : record.Count;
        if (record.Flags is { } flags)
        {
            for (int p = 0; p < PointCount; p++)
                rewardList[p] = flags[p];
        }
    }

    /// <summary>
    /// Records progress in cash mode: a luck bar adds spins to the stored count; the level bar stores the total level
    /// and its stage, and a new stage starts with no point claimed.
    /// </summary>
    public void saveRunningRaskInfo(int num)
    {
        if (!State.IsCashMode())
            return;
        var stored = RunningTaskRecord.Parse(State.getRunningTask((int)taskType));
        var flags = stored.Flags?.ToList() ?? new List<int>(new int[PointCount]);
        if (IsMain)
        {
            int level = State.getTotelLevel();
            int stage = StageOf(level);
            if (stage != stored.Stage)
                flags = new List<int>(new int[PointCount]);
            State.saveRunningTask((int)taskType, stage, level, flags);
        }
        else
        {
            State.saveRunningTask((int)taskType, stored.Stage, Saturating.Add(stored.Count, num), flags);
        }
    }

    /// <summary>
    /// Claims a ready point: <paramref name="open"/> offers its reward and answers whether it opened; only then is the
    /// point marked and stored. Once all four are claimed the luck bar starts over from no spins, and the level bar's
    /// first stage moves on to the second; at the last stage the points stay claimed.
    /// </summary>
    public bool OnClickReward(int index, Func<int, bool> open)
    {
        if (!State.IsCashMode() || index < 0 || index >= PointCount)
            return false;
        Load();
        if (!Ready(index) || !open(index))
            return false;
        rewardList[index] = 1;
        Store();
        if (rewardList.All(f => f == 1))
            StartOver();
        return true;
    }

    /// <summary>The bar's fill for the count: along the segment the count lies in, full at and past the last point.</summary>
    public float Fill()
    {
        var thresholds = Thresholds;
        float fill = 0f;
        for (int p = 0; p < PointCount; p++)
        {
            int c = thresholds[p];
            if (p == 0 && taskNum <= c)
                fill = barPointList[0] * taskNum / c;
            else if (p > 0 && thresholds[p - 1] <= taskNum && taskNum <= c)
            {
                int d = thresholds[p - 1];
                fill = barPointList[p - 1] + (barPointList[p] - barPointList[p - 1]) * (taskNum - d) / (c - d);
            }
            else if (p == PointCount - 1 && taskNum >= c)
                fill = 1f;
        }
        return fill;
    }

    private void StartOver()
    {
        if (IsMain)
        {
            int stage = StageOf(State.getTotelLevel());
            if (stage == taskLevel)
                return;
            taskLevel = stage;
            ResetFlags();
        }
        else
        {
            ResetFlags();
            taskNum = 0;
        }
        Store();
    }

    private void Store() => State.saveRunningTask((int)taskType, taskLevel, taskNum, [.. rewardList]);

    private static int StageOf(int level) => level >= SecondStageLevel ? 1 : 0;

    private static int MainStage(int level) => Math.Clamp(level, 0, LastMainStage);
}
