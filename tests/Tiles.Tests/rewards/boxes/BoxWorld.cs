using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards.Boxes;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Boxes;

/// <summary>
/// The whole scene in cash mode with a stored configuration (chest gap, one treasure box row) and the three box
/// buttons in a row under the play area, each where nothing covers it.
/// </summary>
public sealed class BoxWorld : IDisposable
{
    public const string Row = "Boxes";
    public const string Chest = Row + "/" + ChestBoxScene.Name;
    public const string Exchange = Row + "/" + ExchangeBoxScene.Name;
    public const string Treasure = Row + "/" + TreasureBoxScene.Name;

    /// <summary>The configured treasure box: level 5 pays $50.</summary>
    public const int TreasureLevel = 5;
    public const float TreasureDollars = 50f;

    /// <param name="addedBeforeScene">The boxes go in before the rest of the scene, so they are shown before the configuration is read.</param>
    public BoxWorld(int chestGap = 0, bool cash = true, bool addedBeforeScene = false)
    {
        Hub = new HubWorld(cash: cash, beforeStart: world =>
        {
            HubWorld.StoreConfig(world, $"""
                <?xml version="1.0" encoding="utf-8"?>
                <config version="9">
                  <chestBoxGapTime>{chestGap}</chestBoxGapTime>
                  <treasureBox><grade><num>{TreasureLevel}</num><dollor>{TreasureDollars}</dollor></grade></treasureBox>
                </config>
                """);
            if (addedBeforeScene)
                world.Add(BuildRow());
        });
        if (!addedBeforeScene)
            World.Add(BuildRow());
        Run(World.FixedFrame);
    }

    public HubWorld Hub { get; }
    public World World => Hub.World;
    public PpcManager State => Hub.State;

    public ChestBox ChestBox => Hub.Find(Chest).GetComponent<ChestBox>()!;
    public ExchangeBox ExchangeBox => Hub.Find(Exchange).GetComponent<ExchangeBox>()!;

    private static GameObject BuildRow()
    {
        var chest = ChestBoxScene.Build();
        var exchange = ExchangeBoxScene.Build();
        var treasure = TreasureBoxScene.Build();
        chest.LocalPosition = new Vector3(-300f, 0f, 0f);
        treasure.LocalPosition = new Vector3(300f, 0f, 0f);
        return new GameObject(Row)
        {
            LocalPosition = new Vector3(0f, -800f, 0f),
            Children = { chest, exchange, treasure },
        };
    }

    public void Tap(string path) => Hub.Tap(path);

    public void Run(float seconds) => Hub.Run(seconds);

    /// <summary>Minutes and seconds as the chest shows them, "1:" "05".</summary>
    public (string Minutes, string Seconds) ChestTime =>
        (Hub.TextAt(Chest + "/minutorTxt"), Hub.TextAt(Chest + "/secTxt"));

    public bool ChestOpen => Hub.Find(Chest + "/box").ActiveSelf;

    public void Dispose() => Hub.Dispose();
}
