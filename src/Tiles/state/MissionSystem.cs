namespace Tiles.State;

/// <summary>One mission of the mission list; <see cref="recordTime"/> stays empty until its reward is claimed.</summary>
public sealed class MissionSystem
{
    public int index;
    public MissionSystemRewardStyle style;
    public float dollor;
    public MissionTargetType targetType;
    public int targetNum;
    public string describeText = "";
    public string? recordTime;
    public string? beginTime;
    public string? endTime;
    public int sortid;

    public string getMissionTargetTypeName() => targetType switch
    {
        MissionTargetType.Video => "Video",
        MissionTargetType.Level => "Level",
        MissionTargetType.Refresh => "Refresh",
        MissionTargetType.StepBack => "StepBack",
        MissionTargetType.Tips => "Tips",
        _ => "",
    };
}
