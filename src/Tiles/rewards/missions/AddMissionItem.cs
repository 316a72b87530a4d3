using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// Builds the mission list's rows in its object, the content of a scroll view: claimable first, then in progress, then
/// claimed, each group in list order; a new list shows from its top.
/// </summary>
public sealed class AddMissionItem : Component
{
    public const int KeyClaimable = 1;
    public const int KeyInProgress = 10;
    public const int KeyClaimed = 11;

    /// <summary>Makes one row.</summary>
    public required Func<GameObject> item { get; init; }

    /// <summary>Row height in the column.</summary>
    public float height { get; init; } = 200f;

    /// <summary>The scroll view the rows move in.</summary>
    public required ScrollRect scroll { get; init; }

    public List<MissionItem> listUnit { get; } = new();

    public int count { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    /// <summary>A claimed mission sorts last whatever its counter says.</summary>
    public static int SortKey(MissionSystem m)
    {
        if (!string.IsNullOrEmpty(m.recordTime))
            return KeyClaimed;
        return State.MissionProgress(m.targetType) < m.targetNum ? KeyInProgress : KeyClaimable;
    }

    public void CreateTable(IReadOnlyList<MissionSystem> missions)
    {
        destroyAll();
        foreach (var m in missions)
            m.sortid = SortKey(m);
        foreach (var m in missions.OrderBy(m => m.sortid))
            AddItem().RefItemData(m);
        scroll.SetContentLength(count * height);
        scroll.StopMovement();
        scroll.Offset = 0f;
    }

    public MissionItem AddItem()
    {
        var row = item();
        row.SetActive(true);
        row.SetParent(GameObject);
        row.LocalScale = System.Numerics.Vector3.One;
        count++;
        row.Name = "MissionItem" + count.ToString(CultureInfo.InvariantCulture);
        row.LocalPosition = new System.Numerics.Vector3(GameObject.Size.X / 2f, -(count - 0.5f) * height, 0f);
        var unit = row.GetComponent<MissionItem>() ?? throw new InvalidOperationException("a mission row has no MissionItem");
        unit.index = count;
        listUnit.Add(unit);
        return unit;
    }

    public void destroyAll()
    {
        listUnit.Clear();
        count = 0;
        for (int i = GameObject.ChildCount - 1; i >= 0; i--)
            GameObject.GetChild(i).DestroyImmediate();
    }
}
