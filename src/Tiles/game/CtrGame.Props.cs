using Tiles.Platform;

namespace Tiles.Game;

/// <summary>The hint: picks the tiles of a likely triple and moves them into the slot bar one after another.</summary>
public sealed partial class CtrGame
{
    public const float HintMoveGap = 0.25f;

    /// <summary>
    /// Starts the hint when its tiles fit in the bar. A set that does not fit, or an empty one, starts nothing and
    /// reports false, so the hint costs nothing when nothing moves.
    /// </summary>
    public bool CheckGameTips()
    {
        var map = CurrentMap;
        var bar = synthesizer;
        if (map is null || bar is null)
            return false;
        var inBar = bar.CheckGameTips();
        foreach (var flying in _flying)
        {
            if (flying.currentType is >= 0 and < GameMap1.TypeSlots)
                inBar[flying.currentType]++;
        }
        var tiles = HintSearch.Pick(map.CheckGameTips(), inBar);
        if (tiles.Count == 0 || tiles.Count > FreeSlots())
            return false;
        StartCoroutine(HintMoves(map, tiles));
        return true;
    }

    /// <summary>
    /// Reserves the tiles so that no tap and no other hint takes them, then moves them a quarter second apart. A tile
    /// that left the board meanwhile is skipped; when taps in between have filled the bar the rest stay on the board.
    /// </summary>
    private IEnumerator<Wait> HintMoves(GameMap1 map, List<GameTile> tiles)
    {
        map.SetSelectedTips(tiles);
        for (int i = 0; i < tiles.Count; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(HintMoveGap);
            var tile = tiles[i];
            if (tile.GameObject.IsDestroyed || tile.GameObject.Parent != map.GameObject)
            {
                map.RemoveSelectedTips(tile);
                continue;
            }
            if (!CanMoveTile())
            {
                for (int j = i; j < tiles.Count; j++)
                    map.RemoveSelectedTips(tiles[j]);
                yield break;
            }
            if (!MoveToSynthesizer(tile, true))
                map.RemoveSelectedTips(tile);
        }
    }
}
