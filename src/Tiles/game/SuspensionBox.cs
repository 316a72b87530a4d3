using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The floating cash box: it crosses the game area along quadratic curves, one crossing every 10 s with a 10 s pause
/// between, alternating direction. A tap opens it and asks for a cash reward.
/// </summary>
public sealed class SuspensionBox : Component
{
    public const string IconName = "imgIcon";
    public const string OpenName = "Image_open";

    /// <summary>Seconds of one crossing, and of the pause after it.</summary>
    public float attackTime = 10f;

    public const float StartOffset = 100f;
    public const float TargetOffset = 300f;
    public const float OpenSeconds = 0.5f;

    private bool _moving;
    private bool _pausing;
    private float _timer;
    private Vector3 _from;
    private Vector3 _to;

    /// <summary>The box that moves and is tapped, with the children "imgIcon" and "Image_open".</summary>
    public GameObject? moveObj { get; set; }

    /// <summary>True while the current crossing runs left to right.</summary>
    public bool bleft { get; private set; }

    public bool IsMoving => _moving;

    public void playBoxMove()
    {
        if (moveObj is null)
            return;
        var area = GameObject.Size;
        moveObj.SetActive(true);
        moveObj.Find(IconName)?.SetActive(true);
        moveObj.Find(OpenName)?.SetActive(false);
        _from = new Vector3(-area.X / 2f - StartOffset, 0f, 0f);
        moveObj.LocalPosition = _from;
        _to = new Vector3(area.X / 2f + TargetOffset, RandomHeight(), 1f);
        bleft = true;
        _timer = 0f;
        _pausing = false;
        _moving = true;
    }

    protected internal override void Update()
    {
        if (!_moving || moveObj is null)
            return;
        _timer += World.Clock.DeltaTime;
        if (_pausing)
        {
            if (_timer < attackTime)
                return;
            _pausing = false;
            _timer = 0f;
        }
        float t = Math.Clamp(_timer / attackTime, 0f, 1f);
        var area = GameObject.Size;
        var control = new Vector3(0f, bleft ? -area.Y / 2f : area.Y / 2f, 1f);
        moveObj.LocalPosition = Bezier(_from, control, _to, t);
        if (t < 1f)
            return;
        _timer = 0f;
        _pausing = true;
        _from = _to;
        float x = bleft ? -area.X / 2f - TargetOffset : area.X / 2f + TargetOffset;
        _to = new Vector3(x, RandomHeight(), 1f);
        bleft = !bleft;
    }

    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1f - t) * (1f - t) * p0 + 2f * t * (1f - t) * p1 + t * t * p2;

    private float RandomHeight() => World.Random.Range(-GameObject.Size.Y / 2f, GameObject.Size.Y / 2f);

    /// <summary>A tap: the box stops, opens, and half a second later vanishes and asks for its cash reward. Taps on an opening box are ignored.</summary>
    public void OnSuspensionBox()
    {
        if (moveObj is null || !_moving)
            return;
        _moving = false;
        PpcManager.Instance.LogEventStatus("game_open_suspensionbox", "open_suspensionbox_1");
        moveObj.Find(IconName)?.SetActive(false);
        moveObj.Find(OpenName)?.SetActive(true);
        Invoke(() =>
        {
            moveObj.SetActive(false);
            MainControll.mainControll?.showPpc(PPCCoinFrom.RewardContinuousConsumption, 0f, null);
        }, OpenSeconds);
    }

    protected override void OnDisable()
    {
        _moving = false;
        moveObj?.SetActive(false);
    }
}
