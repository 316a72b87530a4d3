using System.Numerics;
using Tiles.State;

namespace Tiles.Game;

/// <summary>The composition of a level by its number, and the two position layouts.</summary>
public sealed partial class CtrGame
{
    public const int MaxGroups = 57;
    public const string FirstLevelLayoutName = "GameMapPos";

    /// <summary>How many triples and cash groups the current level has, and which layout it uses.</summary>
    public LevelSetting MapConfigMapGroup()
    {
        int level = PpcManager.Instance.getTotelLevel();
        var setting = new LevelSetting();
        if (level == 1)
        {
            setting.gameMapPos = CreateMapPos();
            setting.mapGroup = setting.gameMapPos.GetMapPos().Count / 3;
            setting.ppcmapGroup = 2;
        }
        else if (level < 1)
        {
            setting.mapGroup = 1;
            setting.ppcmapGroup = 2;
        }
        else
        {
            setting.mapGroup = Math.Min(level / 5 + 2, MaxGroups);
            setting.ppcmapGroup = level switch
            {
                <= 14 => setting.mapGroup / 10 + 1,
                >= 20 and <= 79 => setting.mapGroup / 3,
                _ => setting.mapGroup / 4,
            };
        }
        levelSetting = setting;
        return setting;
    }

    /// <summary>A fresh copy of the first-level layout under the controller, its points read and its markers hidden.</summary>
    public GameMapPos CreateMapPos()
    {
        GameObject.Find(FirstLevelLayoutName)?.DestroyImmediate();
        if (MapPosList.Count == 0)
            throw new InvalidOperationException("level 1 needs a first-level layout template");
        var copy = MapPosList[0]();
        copy.SetParent(GameObject);
        copy.SetActive(true);
        copy.Name = FirstLevelLayoutName;
        var layout = copy.GetComponent<GameMapPos>() ?? throw new InvalidOperationException("the first-level layout has no GameMapPos");
        layout.initData();
        return layout;
    }

    /// <summary>Reads the common layout's points in child order.</summary>
    public void RefMapPos()
    {
        MapVector3.Clear();
        if (MapPosObj is null)
            return;
        for (int i = 0; i < MapPosObj.ChildCount; i++)
            MapVector3.Add(MapPosObj.GetChild(i).LocalPosition);
    }

    public List<Vector3> GetMapPos() => MapVector3;
}
