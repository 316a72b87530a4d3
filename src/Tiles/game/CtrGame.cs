using System.Globalization;
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Game.Guide;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The game controller: starts levels, turns taps into flights into the slot bar, keeps the step-back queue,
/// decides won and lost levels and keeps the prop counters on screen current.
/// </summary>
public sealed partial class CtrGame : Component
{
    /// <summary>The tap lock: after an accepted tap, further taps are ignored this long.</summary>
    public const float _chickInterval = 0.25f;

    public const int StepBackQueueLimit = 7;
    public const float FlightSeconds = 0.1f;
    public const int FlightLayer = 5;

    /// <summary>The slot bar and its background while the guide highlights them, just above its mask; the banner rises above the lifted tiles.</summary>
    public const int BarLiftOrder = 122;
    public const int BannerLiftOrder = 124;
    public const int BannerOrder = 2;

    private Routine? _readyGo;

    // ---- scene references ----

    public GameObject? synthesizerObj { get; set; }
    public GameObject? synthesizerImgObj { get; set; }
    public GameObject? MapParent { get; set; }

    /// <summary>Board templates; element 0 is copied for every level.</summary>
    public List<Func<GameObject>> MapList { get; set; } = new();

    /// <summary>The common layout: its children mark the points, bottom layer first.</summary>
    public GameObject? MapPosObj { get; set; }

    /// <summary>Layout templates; element 0 is the first-level layout.</summary>
    public List<Func<GameObject>> MapPosList { get; set; } = new();

    /// <summary>The face picture of every type, for screens that show one.</summary>
    public IReadOnlyList<string> typeSprites { get; set; } = [];

    public Text? LevelText { get; set; }
    public Text? StepBackText { get; set; }
    public Text? RefreshText { get; set; }
    public Text? TipsText { get; set; }
    public GameObject? ReadyGoObj { get; set; }
    public GameObject? GameOverObj { get; set; }
    public SuspensionBox? suspensionBox { get; set; }

    /// <summary>The level bar over the board.</summary>
    public Rewards.RunTask? RunTask { get; set; }

    // ---- run-time state ----

    public GameObject? curGameMap { get; private set; }
    public GAME_STATE GameState { get; private set; } = GAME_STATE.STATE_PLAY;

    /// <summary>While true, taps on tiles and the hint are ignored; the slot bar clears it after every arrival.</summary>
    public bool block;

    /// <summary>Game time at which the tap lock opens again; a tap landing exactly then is taken.</summary>
    private double _bTileMoveAt;

    private readonly List<GameTile> _flying = new();

    /// <summary>Tiles on their way to the slot bar that have not landed yet: each already holds a slot.</summary>
    public IReadOnlyList<GameTile> TilesInFlight => _flying;

    public List<Vector3> StepBackVector3 { get; } = new();
    public List<Vector3> MapVector3 { get; } = new();
    public LevelSetting? levelSetting { get; private set; }

    /// <summary>Level start, in milliseconds since 1970-01-01 local time.</summary>
    public long BeginTime { get; private set; }

    /// <summary>Coins earned by the level just won.</summary>
    public int GameOverTotCore { get; private set; }

    /// <summary>The controller of the current world's scene, found the first time and kept.</summary>
    public static CtrGame? instance => SceneRef<CtrGame>.Get(World.Current);

    public Synthesizer? synthesizer => synthesizerObj?.GetComponent<Synthesizer>();

    public GameMap1? CurrentMap => curGameMap?.GetComponent<GameMap1>();

    public bool TapLockOpen => World.Clock.Time + 1e-6 >= _bTileMoveAt;

    protected internal override void Update()
    {
        RefRefreshTimes();
        RefTipsTimes();
        RefStepBackTimes();
    }

    protected override void OnDestroy()
    {
        MapList.Clear();
        StepBackVector3.Clear();
        MapVector3.Clear();
    }

    // ---- level start ----

    public void ClearRestGame()
    {
        var state = PpcManager.Instance;
        StepBackVector3.Clear();
        _flying.Clear();
        GameOverObj?.SetActive(false);
        ReadyGoObj?.SetActive(false);
        synthesizer?.ClearList();

        LevelText?.SetNumber(state.getTotelLevel());
        GameState = GAME_STATE.STATE_PLAY;
        RefStepBackTimes();
        RefRefreshTimes();
        RefTipsTimes();

        RunTask?.checkPpC();
        RefMapPos();
        ReplaceBoard();
        StartReadyGo();
        if (state.getTotelLevel() > 1)
            suspensionBox?.playBoxMove();
        state.LogEventStatus("game_status", "status_0");
        state.LogEventStatus("game_time", "time_0");
        BeginTime = state.ConvertDateTimeLong(World.WallClock.Now);
    }

    private void ReplaceBoard()
    {
        if (MapList.Count == 0 || MapParent is null)
            throw new InvalidOperationException("the game controller needs a board template and a parent for it");
        curGameMap?.Destroy();
        var board = MapList[0]();
        board.SetParent(MapParent);
        board.SetActive(true);
        curGameMap = board;
        var map = board.GetComponent<GameMap1>() ?? throw new InvalidOperationException("the board template has no GameMap1");
        map.RefreshView();
    }

    /// <summary>The banner grows in with its sound, stands, shrinks away; tiles can be tapped meanwhile.</summary>
    private void StartReadyGo()
    {
        _readyGo?.Stop();
        if (ReadyGoObj is GameObject banner)
            _readyGo = StartCoroutine(ReadyGo(banner));
    }

    private static IEnumerator<Wait> ReadyGo(GameObject banner)
    {
        banner.KillTweens();
        banner.LocalScale = new Vector3(0f, 0f, 1f);
        banner.SetActive(true);
        banner.ScaleTo(2f, 0.5f);
        MainAudio.Main?.PlaySound(TypeAudio.SoundReadyGo);
        yield return Wait.Seconds(1.3f);
        banner.ScaleTo(0f, 0.5f);
        yield return Wait.Seconds(1f);
        banner.SetActive(false);
    }

    // ---- taps ----

    /// <summary>Slots no tile has claimed yet: the bar's free slots less the tiles already flying to it.</summary>
    public int FreeSlots() => synthesizer is Synthesizer bar ? Synthesizer.Capacity - bar.GetSynthesizerListCount() - _flying.Count : 0;

    public bool CanMoveTile() => FreeSlots() > 0;

    public int GetSynthesizerListCount() => synthesizer?.GetSynthesizerListCount() ?? 0;

    public bool BoardHasTiles() => CurrentMap?.CheckHasChild() ?? false;

    /// <summary>
    /// Sends a tile to the slot bar; false when the move is refused. A tile belongs to one move only: one already
    /// moving is never taken again, and a tap leaves the tiles a running hint has reserved. Taps respect the tap
    /// lock; hint moves pass it.
    /// </summary>
    public bool MoveToSynthesizer(GameTile tile, bool bTips)
    {
        if (tile.bMoving)
            return false;
        if (!bTips && (!TapLockOpen || CurrentMap?.SelectedTips.Contains(tile) == true))
            return false;
        _bTileMoveAt = World.Clock.Time + _chickInterval;
        StartCoroutine(Fly(tile));
        var state = PpcManager.Instance;
        if (state.getNoviceGuide() == (int)NoviceGuideType.GuideClickTiles && state.getTotelLevel() == 1 && state.getNoviceGuideState())
            NoviceGuideManage.instance?.CloseNoviceGuide();
        return true;
    }

    private IEnumerator<Wait> Fly(GameTile tile)
    {
        var bar = synthesizer;
        var map = CurrentMap;
        if (bar is null || map is null || synthesizerObj is null)
            yield break;
        var go = tile.GameObject;
        tile.bMoving = true;
        _flying.Add(tile);
        if (StepBackVector3.Count <= StepBackQueueLimit)
            StepBackVector3.Add(go.LocalPosition);
        // A tile lifted above the guide's mask stays above it on its way.
        if (!GuideLift.IsLifted(go))
            GuideLift.Lift(go, FlightLayer);
        var slot = bar.GetNextAddItemPos(tile.currentType);
        var target = synthesizerObj.TransformPoint(new Vector2(slot.X, slot.Y));
        go.KillTweens();
        go.MoveTo(new Vector3(target, 0f), FlightSeconds).SetEase(Ease.OutCubic);
        MainAudio.Main?.PlaySound(TypeAudio.SoundBoxMove);
        map.bCheckIntersect = false;
        yield return Wait.Seconds(0.08f);

        if (!_flying.Remove(tile))
            yield break;
        bar.CheckAddItem(tile.currentType);
        yield return Wait.Seconds(0.02f);

        map.RemoveSelectedTips(tile);
        tile.DestroyTile();
        yield return Wait.Seconds(0.05f);

        map.bCheckIntersect = true;
    }

    // ---- end of a level ----

    /// <summary>After an arrival: a full bar while tiles remain loses, an empty board wins. The first decision is final.</summary>
    public void CheckGameOver()
    {
        if (GameState == GAME_STATE.STATE_OVER)
            return;
        var state = PpcManager.Instance;
        var bar = synthesizer;
        bool boardHasTiles = BoardHasTiles();
        if (boardHasTiles && bar is not null && synthesizerObj!.ChildCount >= Synthesizer.Capacity && bar.GetSynthesizerListCount() >= Synthesizer.Capacity)
        {
            GameState = GAME_STATE.STATE_OVER;
            MainAudio.Main?.PlaySound(TypeAudio.SoundLose);
            OpenLossForm();
            state.LogEventStatus("game_status", "status_2");
        }
        else if (!boardHasTiles)
        {
            GameState = GAME_STATE.STATE_OVER;
            state.saveTotelLevel();
            saveRunningRaskInfo(1);
            RunTask?.UpdateRare2();
            MainAudio.Main?.PlaySound(TypeAudio.SoundWin);
            GameOverTotCore = state.getCoinRule();
            OpenWinForm();
            state.LogEventStatus("game_status", "status_1");
        }
        else
        {
            return;
        }
        long duration = state.ConvertDateTimeLong(World.WallClock.Now) - BeginTime;
        state.LogEventStatus("game_time", "time_" + duration.ToString(CultureInfo.InvariantCulture));
    }

    public void saveRunningRaskInfo(int num) => RunTask?.task.saveRunningRaskInfo(num);

    // ---- props ----

    /// <summary>True when the bar holds a tile that step back may take: one that is not being cleared.</summary>
    public bool CheckCanStepBackGame() => synthesizer?.CanStepBack() ?? false;

    public void StepBackGame() => synthesizer?.StepBackGame();

    /// <summary>Takes the oldest unused tapped position, or the board's origin when none is left.</summary>
    public Vector3 GetStepBackGameLocalPos()
    {
        if (StepBackVector3.Count == 0)
            return Vector3.Zero;
        var first = StepBackVector3[0];
        StepBackVector3.RemoveAt(0);
        return first;
    }

    public void RefreshView() => CurrentMap?.RefreshView1();

    public void RefStepBackTimes() => StepBackText?.SetNumber(PpcManager.Instance.getStepBackTimes());

    public void RefRefreshTimes() => RefreshText?.SetNumber(PpcManager.Instance.getRefreshTimes());

    public void RefTipsTimes() => TipsText?.SetNumber(PpcManager.Instance.getTipsTimes());

    // ---- first-level guide ----

    /// <summary>Lifts the slot bar and its background above the guide mask, and the banner above them; the hand points at the top tile.</summary>
    public void SynthesizerHightLight()
    {
        foreach (var go in new[] { synthesizerImgObj, synthesizerObj })
        {
            if (go is not null && !GuideLift.IsLifted(go))
                GuideLift.Lift(go, BarLiftOrder);
        }
        if (ReadyGoObj?.GetComponent<DrawLayer>() is DrawLayer banner)
            banner.SortingOrder = BannerLiftOrder;
        NoviceGuideManage.instance?.showTilesMask(true);
        PointHandAt(CurrentMap is { GameObject.ChildCount: > 0 } map ? map.GameObject.GetChild(map.GameObject.ChildCount - 1) : null);
    }

    public void CancelSynthesizerHightLight()
    {
        if (synthesizerImgObj is not null)
            GuideLift.Drop(synthesizerImgObj);
        if (synthesizerObj is not null)
            GuideLift.Drop(synthesizerObj);
        if (ReadyGoObj?.GetComponent<DrawLayer>() is DrawLayer banner)
            banner.SortingOrder = BannerOrder;
        NoviceGuideManage.instance?.showTilesMask(false);
        NoviceGuideManage.instance?.showGuideClickTilesHand(false, Vector2.Zero);
    }

    /// <summary>The bottom tile is lifted next to the bar, and the hand moves onto it.</summary>
    public void NovicGuideLastTile()
    {
        CurrentMap?.NovicGuideLastTile();
        PointHandAt(CurrentMap is { GameObject.ChildCount: > 0 } map ? map.GameObject.GetChild(0) : null);
    }

    private static void PointHandAt(GameObject? tile)
    {
        if (tile is not null)
            NoviceGuideManage.instance?.showGuideClickTilesHand(true, new Vector2(tile.Position.X, tile.Position.Y));
    }
}
