using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The mission list popup: rebuilt on each show; an empty mission list leaves the rows as they were.</summary>
public sealed class MissionSystemPop : Platform.Component
{
    public required AddMissionItem addMissionItem { get; init; }

    protected override void OnEnable() => CreateTable();

    public void CreateTable()
    {
        var missions = PpcProperties.Instance.gameTasks;
        if (missions.Count > 0)
            addMissionItem.CreateTable(missions);
    }

    public void close() => MainControll.mainControll?.closeMissionSystemPop();
}
