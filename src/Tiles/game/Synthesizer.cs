using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The slot bar: seven slots at the bottom of the game screen. Tapped tiles land next to tiles of their picture;
/// three of a picture are cleared and paid for; the rightmost tile can be stepped back onto the board.
/// </summary>
public sealed class Synthesizer : Component
{
    public const int Capacity = 7;
    public const float BarTileScale = 0.8f;
    public const int TripleCoins = 3000;

    /// <summary>How long the arrival waits before the triple leaves the bar, and then before it pays.</summary>
    public const float ClearDelay = 0.2f;
    public const float PayDelay = 0.15f;

    public const float SlideSeconds = 0.1f;
    public const float ShrinkSeconds = 0.1f;
    public const float StepBackSeconds = 0.1f;
    public const float StepBackCoverPause = 0.12f;

    /// <summary>The tiles in the bar, left to right.</summary>
    public List<GameTile> SynthesizerList { get; } = new();

    /// <summary>The slot positions in the bar's local units, slot 0 leftmost.</summary>
    public List<Vector3> SynVector3List { get; set; } = new();

    /// <summary>Makes one bar tile.</summary>
    public Func<GameObject>? copycile { get; set; }

    public bool CanMoveTile() => SynthesizerList.Count < Capacity;

    public int GetSynthesizerListCount() => SynthesizerList.Count;

    public bool CheckHasChild() => GameObject.ChildCount > 0;

    /// <summary>The slot just after the first run of this type, or the first free slot.</summary>
    public Vector3 GetNextAddItemPos(int type)
    {
        int count = SynthesizerList.Count;
        int slot = count;
        for (int i = 0; i < count; i++)
        {
            if (SynthesizerList[i].currentType != type)
                continue;
            int end = i;
            while (end < count && SynthesizerList[end].currentType == type)
                end++;
            slot = end;
            break;
        }
        return SlotPosition(slot);
    }

    private Vector3 SlotPosition(int slot) => SynVector3List[Math.Clamp(slot, 0, SynVector3List.Count - 1)];

    /// <summary>A tile of this type arrives; ignored when the bar is full.</summary>
    public void CheckAddItem(int type)
    {
        if (SynthesizerList.Count >= Capacity)
            return;
        StartCoroutine(Arrive(type));
    }

    private IEnumerator<Wait> Arrive(int type)
    {
        var ctr = CtrGame.instance;
        var (start, run) = FindRun(type);
        int end = start + run;
        GameTile added;
        if (run > 0 && end < SynthesizerList.Count && run <= 2)
        {
            added = InsertTile(type, end);
            SlideAll();
        }
        else
        {
            added = AddTile(type, -1);
        }
        GameTile[]? triple = null;
        if (run >= 2)
        {
            triple = [SynthesizerList[start], SynthesizerList[start + 1], added];
            World.Device.Vibrate();
            foreach (var tile in triple)
                BeginClear(tile, triple.Length);
            Celebration.ClearBurst.At(triple);
        }
        else if (ctr is not null)
        {
            ctr.block = false;
        }
        yield return Wait.Seconds(ClearDelay);

        if (triple is null)
        {
            if (ctr is not null)
                ctr.block = false;
            EndCheck(ctr);
            yield break;
        }
        foreach (var tile in triple)
        {
            SynthesizerList.Remove(tile);
            tile.GameObject.SetActive(false);
        }
        SlideAll();
        if (ctr is not null)
            ctr.block = false;
        yield return Wait.Seconds(PayDelay);

        Pay(ctr, triple[0]);
        foreach (var tile in triple)
            tile.DestroyTile();
        EndCheck(ctr);
    }

    /// <summary>The first run of tiles of this type that are not being cleared: where it starts and how long it is.</summary>
    private (int Start, int Length) FindRun(int type)
    {
        for (int i = 0; i < SynthesizerList.Count; i++)
        {
            if (!IsLive(SynthesizerList[i], type))
                continue;
            int end = i;
            while (end < SynthesizerList.Count && IsLive(SynthesizerList[end], type))
                end++;
            return (i, end - i);
        }
        return (SynthesizerList.Count, 0);
    }

    private static bool IsLive(GameTile tile, int type) => tile.currentType == type && !tile.bdestroy;

    private void BeginClear(GameTile tile, int clearing)
    {
        tile.bdestroy = true;
        Log.Debug("tile.CurrentType :" + tile.currentType + " delList2.Count:" + clearing);
        tile.GameObject.KillTweens();
        tile.GameObject.ScaleTo(0f, ShrinkSeconds);
        var frames = tile.GetSpritesAnim(tile.currentType)?.sprites;
        if (tile.GetComponent<FrameAnimator>() is FrameAnimator animator)
        {
            if (frames is { Count: > 0 })
                animator.Play(frames);
            else if (tile.currentType != GameMap1.CashType)
                animator.Play();
        }
        tile.BodyImage?.SetNativeSize();
    }

    /// <summary>Every tile moves to the slot of its list index.</summary>
    private void SlideAll()
    {
        for (int i = 0; i < SynthesizerList.Count; i++)
        {
            var go = SynthesizerList[i].GameObject;
            go.KillTweens();
            go.MoveLocalTo(SlotPosition(i), SlideSeconds);
        }
    }

    /// <summary>The reward of a cleared triple, decided on its first tile: cash for cash tiles, 3000 coins otherwise.</summary>
    private static void Pay(CtrGame? ctr, GameTile first)
    {
        var state = PpcManager.Instance;
        var hub = MainControll.mainControll;
        int type = first.currentType;
        if (type is GameMap1.CashType or GameMap1.StarCashType)
        {
            if (state.getNoviceGuide() == 6)
            {
                Guide.NoviceGuideManage.instance?.HideOverlays();
                state.saveNoviceGuide(7, false);
                hub?.showPpc(PPCCoinFrom.NoviceGuide, 0f, null);
            }
            hub?.showPpc(PPCCoinFrom.RewardContinuousConsumption, 0f, null);
        }
        else if (type is >= 1 and <= 26)
        {
            MainAudio.Main?.PlaySound(TypeAudio.SoundGolds);
            hub?.showCoinsForGamePlaying(first.GameObject, PPCCoinFrom.RewardContinuousConsumption, TripleCoins, null, CanvasRenderMode.ScreenSpaceCamera);
        }
        if (state.getTotelLevel() == 1 && state.getNoviceGuide() == 2 && !state.getNoviceGuideState())
        {
            ctr?.NovicGuideLastTile();
            state.saveNoviceGuideState(true);
        }
    }

    /// <summary>A full bar without a triple, or an empty board and bar, ends the level.</summary>
    private void EndCheck(CtrGame? ctr)
    {
        if (ctr is null)
            return;
        bool full = SynthesizerList.Count >= Capacity && FindSameTileTypeNum() < 3;
        bool cleared = !ctr.BoardHasTiles() && SynthesizerList.Count == 0;
        if (full || cleared)
            ctr.CheckGameOver();
    }

    /// <summary>Appends a tile, placed at once on the given slot, or on the slot of its new index with -1.</summary>
    public GameTile AddTile(int type, int slot)
    {
        var tile = CreateObj(type);
        SynthesizerList.Add(tile);
        tile.GameObject.LocalPosition = SlotPosition(slot == -1 ? SynthesizerList.Count - 1 : slot);
        return tile;
    }

    public GameTile InsertTile(int type, int index)
    {
        var tile = CreateObj(type);
        SynthesizerList.Insert(index, tile);
        tile.GameObject.LocalPosition = SlotPosition(index);
        return tile;
    }

    /// <summary>A bar tile: a smaller copy of the tile that cannot be tapped.</summary>
    public GameTile CreateObj(int type)
    {
        var go = (copycile ?? throw new InvalidOperationException("the slot bar has no tile template"))();
        go.SetParent(GameObject);
        go.SetActive(true);
        go.LocalScale = new Vector3(BarTileScale, BarTileScale, 1f);
        if (go.GetComponent<Button>() is Button button)
            button.Interactable = false;
        var tile = go.GetComponent<GameTile>() ?? throw new InvalidOperationException("the tile template has no GameTile");
        tile.SetCurrentType(type);
        return tile;
    }

    /// <summary>3 as soon as a tile's type occurs three times, else the count of the second-to-last tile's type.</summary>
    public int FindSameTileTypeNum()
    {
        int count = SynthesizerList.Count;
        if (count < 2)
            return 0;
        int same = 0;
        for (int i = 0; i < count - 1; i++)
        {
            same = 0;
            for (int j = 0; j < count; j++)
            {
                if (SynthesizerList[j].currentType == SynthesizerList[i].currentType)
                    same++;
            }
            if (same == 3)
                return same;
        }
        return same;
    }

    /// <summary>Tiles per type, 0 to 28, including tiles being cleared.</summary>
    public List<int> CheckGameTips()
    {
        var counts = new List<int>(new int[GameMap1.TypeSlots]);
        foreach (var tile in SynthesizerList)
        {
            if (tile.currentType is >= 0 and < GameMap1.TypeSlots)
                counts[tile.currentType]++;
        }
        return counts;
    }

    /// <summary>The rightmost tile that is not being cleared, or -1 when every tile is.</summary>
    private int StepBackIndex()
    {
        for (int i = SynthesizerList.Count - 1; i >= 0; i--)
        {
            if (!SynthesizerList[i].bdestroy)
                return i;
        }
        return -1;
    }

    public bool CanStepBack() => StepBackIndex() >= 0;

    /// <summary>
    /// The rightmost tile goes back onto the board, to the oldest unused tapped position. Tiles of a triple being
    /// cleared are already spoken for and are passed over.
    /// </summary>
    public void StepBackGame()
    {
        int index = StepBackIndex();
        if (index < 0)
            return;
        var ctr = CtrGame.instance;
        var map = ctr?.CurrentMap;
        if (ctr is null || map is null)
            return;
        var last = SynthesizerList[index];
        var target = ctr.GetStepBackGameLocalPos();
        var start = map.GameObject.InverseTransformPoint(new Vector2(last.GameObject.Position.X, last.GameObject.Position.Y));
        if (map.CreateObj(last.currentType, new Vector3(start, 0f)) is GameTile copy)
            copy.GameObject.MoveLocalTo(target, StepBackSeconds).SetEase(Ease.OutCubic);
        map.bCheckIntersect = false;
        SynthesizerList.RemoveAt(index);
        last.DestroyTile();
        Invoke(RefreshCheckIntersect, StepBackCoverPause);
    }

    public void RefreshCheckIntersect() => CtrGame.instance?.CurrentMap?.SetbCheckIntersect(true);

    /// <summary>Destroys every tile of the bar.</summary>
    public void ClearList()
    {
        foreach (var tile in SynthesizerList)
            tile.DestroyTile();
        SynthesizerList.Clear();
    }
}
