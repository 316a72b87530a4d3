using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Celebration;

/// <summary>
/// The bursts where triples clear, above the slot bar. A few rigs take turns; each burst lasts exactly as long as the
/// clear takes to pay, so nothing waits for it. A new board (next level, retry, a new game) and leaving the screen put
/// every running burst away at once.
/// </summary>
public sealed class ClearBurst : Component
{
    public const float Seconds = Synthesizer.ClearDelay + Synthesizer.PayDelay;

    /// <summary>Above the bar, the flying tiles and the guide's lifted objects; below the level end popup.</summary>
    public const int Layer = 104;

    private readonly List<BurstRig> _rigs = new();
    private GameObject? _board;
    private int _next;

    /// <summary>Whose board changes end the bursts.</summary>
    public CtrGame? Controller { get; set; }

    public bool IsPlaying
    {
        get
        {
            foreach (var rig in _rigs)
            {
                if (rig.IsPlaying)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A burst at the middle of the clearing tiles, when the scene has a burst layer.</summary>
    public static void At(IReadOnlyList<GameTile> tiles)
    {
        if (tiles.Count == 0 || SceneRef<ClearBurst>.Get(World.Current) is not ClearBurst burst)
            return;
        var sum = Vector2.Zero;
        foreach (var tile in tiles)
            sum += new Vector2(tile.GameObject.Position.X, tile.GameObject.Position.Y);
        burst.Play(sum / tiles.Count);
    }

    protected override void Awake()
    {
        for (int i = 0; i < GameObject.ChildCount; i++)
            _rigs.Add(new BurstRig(GameObject.GetChild(i), seed: 17 + i));
    }

    /// <summary>Starts a burst at a canvas point on an idle rig, or on the one whose turn it is.</summary>
    public void Play(Vector2 canvasPoint)
    {
        if (_rigs.Count == 0 || !IsActive)
            return;
        int pick = _next;
        for (int i = 0; i < _rigs.Count; i++)
        {
            int k = (_next + i) % _rigs.Count;
            if (!_rigs[k].IsPlaying)
            {
                pick = k;
                break;
            }
        }
        _next = (pick + 1) % _rigs.Count;
        _rigs[pick].Play(GameObject.InverseTransformPoint(canvasPoint), Seconds);
    }

    public void StopAll()
    {
        foreach (var rig in _rigs)
            rig.Stop();
    }

    protected internal override void Update()
    {
        var board = Controller?.curGameMap;
        if (board == _board)
            return;
        _board = board;
        StopAll();
    }

    protected override void OnDisable() => StopAll();
}
