using System.Globalization;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;
using SpinCell = Tiles.State.BonusSpin;

namespace Tiles.Rewards;

/// <summary>
/// The prize wheel's popup. A spin drives the wheel's body at a fixed speed for a random time, lets it coast, stops
/// it, snaps it to the nearest cell and pays the cell that ends up on top through the hub. The spin and close
/// controls stay off from the spin's start until the prize is offered, so neither a second spin nor a close can cut a
/// spin short.
/// </summary>
public sealed class BonusSpin : Component
{
    public const float DefaultVelocity = -3000f;
    public const float DefaultStopTime = 3f;
    public const float ExtraTimeMax = 0.5f;
    public const int TickCount = 17;
    public const float TickSeconds = 0.1f;
    public const float CoastSeconds = 0.2f;
    public const float StopSeconds = 0.5f;
    public const float SnapSeconds = 1f;
    public const float JudgeSeconds = 1.2f;
    public const float CloseSeconds = 0.2f;
    public const float CellDegrees = 36f;

    private Action<float>? _onStep;
    private Func<bool>? _turning;
    private bool _checking;
    private bool _closing;

    public required MainControll hub { get; init; }

    /// <summary>The rotating wheel; it carries the body.</summary>
    public required GameObject wheel { get; init; }

    /// <summary>The cells, ten of them 36° apart, the first on top when the wheel stands at 0°.</summary>
    public required IReadOnlyList<RewardWheel> boosts { get; init; }

    /// <summary>Degrees per second while spinning; negative turns clockwise.</summary>
    public float velocity { get; init; } = DefaultVelocity;

    /// <summary>The shortest time at full speed, in seconds.</summary>
    public float stoptime { get; init; } = DefaultStopTime;

    public required GameObject btnOk { get; init; }
    public required GameObject closeButton { get; init; }

    /// <summary>The offer to spin again for a video, shown where the spin control is taken away.</summary>
    public GameObject? videoButton { get; init; }

    public RunningTask runTask { get; init; } = new() { taskType = RunningTaskType.LUCK_SPIN };

    /// <summary>Raised when the popup closes.</summary>
    public event Action? OnSpin;

    /// <summary>Turning at full speed.</summary>
    public bool spin { get; private set; }

    /// <summary>Coasting before the stop.</summary>
    public bool stopspin { get; private set; }

    /// <summary>From the spin's start until its prize is offered.</summary>
    public bool busy => spin || stopspin || _checking;

    /// <summary>The wheel's body, taken when a spin starts.</summary>
    public Rigidbody2D? rb { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    protected override void Awake()
    {
        _onStep = OnPhysicsStep;
        _turning = () => rb is { AngularVelocity: not 0f };
    }

    protected override void OnEnable()
    {
        PhysicsWorld.Of(World).BeforeStep += _onStep;
        Show();
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Of(World).BeforeStep -= _onStep;
        spin = false;
        stopspin = false;
        _checking = false;
        _closing = false;
    }

    /// <summary>Each show: controls on, the day count checked and the cells filled from the configuration.</summary>
    public void Show()
    {
        SetInteractable(btnOk, true);
        SetInteractable(closeButton, true);
        btnOk.SetActive(true);
        videoButton?.SetActive(false);
        spin = false;
        stopspin = false;
        Log.Debug("BonusSpin spinned:" + State.GetSpinnedSelf().ToString(CultureInfo.InvariantCulture));
        CheckDay();
        for (int p = 0; p < boosts.Count; p++)
        {
            var cell = boosts[p];
            var record = State.GetBonusSpin(p + 1);
            Log.Debug("index:" + cell.index.ToString(CultureInfo.InvariantCulture) + ", bvalue:" +
                      record.bvalue.ToString(CultureInfo.InvariantCulture) + ", style:" + record.style);
            // A prop cell says what it grants, which may be its built-in prop (see PropRecord).
            var shown = cell.prize == WheelPrize.Props ? PropRecord(cell.index) : record;
            cell.SetValue(shown.bvalue, shown.style);
        }
    }

    /// <summary>
    /// A show 24 hours or more after the last one, by the server's clock, starts a new spin day. The day's spins are
    /// only counted, never limited. A stored time that cannot be read is logged and left alone.
    /// </summary>
    private static void CheckDay()
    {
        string latest = State.GetSpinSelf();
        Log.Debug("BonusSpin latestSpinDate:" + latest);
        if (latest.Length == 0)
        {
            Log.Debug("BonusSpin latestSpinDate is Empty");
            State.SaveSpinSelf();
            return;
        }
        try
        {
            DateTime last = UIUtil.ParseTime(latest);
            Log.Debug("BonusSpin latestDate:" + last.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture));
            if (State.rewardNow - last < TimeSpan.FromHours(24))
                Log.Debug("BonusSpin times:" + State.GetBonusSpinDayTimes().ToString(CultureInfo.InvariantCulture) +
                          ", maxTimes:" + State.GetBonusSpinMaxTimes().ToString(CultureInfo.InvariantCulture));
            else
                State.ClearBonusSpinDayTimes();
            State.SaveSpinSelf();
        }
        catch (FormatException e)
        {
            Log.Info("BonusSpin err:" + e.Message);
        }
    }

    /// <summary>The spin control; refused from a spin's start until its prize is offered.</summary>
    public void StartSpin()
    {
        Log.Debug("BonusSpinSelf  StartSpin:" + spin + ", stopspin:" + stopspin);
        if (busy || _closing || !IsActive)
            return;
        _checking = true;
        SetInteractable(btnOk, false);
        StartCoroutine(Spinning());
        StartCoroutine(Ticks());
        runTask.saveRunningRaskInfo(1);
        State.LogEventStatus("game_lucky_go", "lucky_go_1");
    }

    /// <summary>The spin control as a purchase: it flickers off and on, then spins.</summary>
    public void BuyStartSpin()
    {
        SetInteractable(btnOk, false);
        SetInteractable(btnOk, true);
        StartSpin();
    }

    /// <summary>The close control: shortly after, the listeners hear it and the popup goes.</summary>
    public void close()
    {
        if (busy || _closing || !IsActive)
            return;
        _closing = true;
        StartCoroutine(Closing());
    }

    /// <summary>Spin again for a video: the popup goes and a new spin day begins. Without a video ready nothing happens.</summary>
    public void showVideo()
    {
        if (busy || _closing)
            return;
        if (State.isJumpAD(false))
        {
            Hide();
            return;
        }
        bool ready = State.HasVideo();
        Log.Debug("BonusSpin showVideo hasVideo:" + ready);
        if (!ready)
            return;
        Hide();
        State.ClearBonusSpinDayTimes();
        State.ShowVideo(new NoVideoListener());
    }

    /// <summary>Takes the spin control away and offers the video instead, unless the build is white-listed.</summary>
    public void openVideoContinueBtn()
    {
        if (State.checkWhiteBag())
            return;
        SetInteractable(btnOk, false);
        btnOk.SetActive(false);
        videoButton?.SetActive(true);
    }

    /// <summary>The cell a wheel angle snaps to, testing the cells in order; none above 342°.</summary>
    public static float? SnapAngle(float z)
    {
        if (z >= -CellDegrees / 2f && z <= CellDegrees / 2f)
            return 0f;
        for (int k = 1; k < 10; k++)
        {
            float centre = k * CellDegrees;
            if (z >= centre - CellDegrees / 2f && z <= centre + CellDegrees / 2f)
                return centre;
        }
        return null;
    }

    /// <summary>The cell highest on screen; between two at one height, the one further right.</summary>
    public RewardWheel TopCell()
    {
        var best = boosts[0];
        for (int i = 1; i < boosts.Count; i++)
        {
            var p = boosts[i].GameObject.Position;
            var b = best.GameObject.Position;
            if (p.Y > b.Y || (p.Y == b.Y && p.X > b.X))
                best = boosts[i];
        }
        return best;
    }

    /// <summary>
    /// The record a prop cell pays from. A record that is not a prop would show a prop and grant nothing, so the
    /// cell's built-in prop is paid instead.
    /// </summary>
    public static SpinCell PropRecord(int index)
    {
        var record = State.GetBonusSpin(index);
        if (IsProp(record.style) || RewardWheel.PrizeOf(index) != WheelPrize.Props)
            return record;
        return PpcProperties.GetBonusSpinFallback(index);
    }

    private static bool IsProp(CoinPpcStyle style) => style is CoinPpcStyle.Refresh or CoinPpcStyle.StepBack or CoinPpcStyle.Tips;

    private void OnPhysicsStep(float seconds)
    {
        if (rb is null)
            return;
        if (spin)
            rb.AngularVelocity = velocity;
        else if (stopspin && rb.AngularVelocity < 0f)
            rb.AngularVelocity += seconds;
    }

    private IEnumerator<Wait> Spinning()
    {
        Log.Debug("BonusSpinSelf Spinning---------------------");
        SetInteractable(closeButton, false);
        State.AddSpinnedSelf();
        spin = true;
        rb = wheel.GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException("the wheel has no body");
        rb.AngularVelocity = velocity;
        Log.Debug("BonusSpinSelf Spinning velocity" + velocity.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(stoptime + World.Random.Range(0f, ExtraTimeMax));
        spin = false;
        stopspin = true;
        Log.Debug("BonusSpinSelf Spinning spin:" + spin);
        yield return Wait.Until(_turning!);
        yield return Wait.Until(_turning!);
        yield return Wait.Seconds(CoastSeconds);
        stopspin = false;
        // The check runs on in this sequence rather than a new one, so a turning wheel costs no allocation.
        yield return Wait.Seconds(StopSeconds);
        Check();
        yield return Wait.Seconds(JudgeSeconds);
        Judge();
    }

    private IEnumerator<Wait> Ticks()
    {
        var audio = MainAudio.Main;
        for (int i = 0; i < TickCount; i++)
        {
            audio?.StopSoundBonusSpin();
            audio?.PlaySoundBonusSpin();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    /// <summary>Stops the wheel and snaps it to the nearest cell.</summary>
    private void Check()
    {
        var body = rb!;
        body.AngularVelocity = 0f;
        // Whole turns dropped first, so the snap moves the short way.
        float z = Rigidbody2D.Normalised(body.Rotation);
        body.Rotation = z;
        if (SnapAngle(z) is float target)
            wheel.Value(z, target, SnapSeconds, v => body.Rotation = v);
    }

    /// <summary>Counts the spin and pays the cell on top; then the controls come back.</summary>
    private void Judge()
    {
        var won = TopCell();
        Log.Debug(">>>>>>>>>>>>>>>>>>>> BonusSpinSelf  index:" + won.index.ToString(CultureInfo.InvariantCulture));
        State.saveBonusSpin(won.index);
        Pay(won);
        spin = false;
        stopspin = false;
        _checking = false;
        SetInteractable(closeButton, true);
        SetInteractable(btnOk, true);
        openVideoContinueBtn();
    }

    /// <summary>Pays a cell through the hub; outside cash mode the hub opens no coin or cash popup, so only props are paid there.</summary>
    private void Pay(RewardWheel cell)
    {
        switch (cell.prize)
        {
            case WheelPrize.Coins:
                hub.showCoins(PPCCoinFrom.BonusSpin, (int)cell.coinPpc, null);
                break;
            case WheelPrize.Props:
                var record = State.GetBonusSpin(cell.index);
                var paid = PropRecord(cell.index);
                if (paid.style != record.style)
                    Log.Info("BonusSpin cell " + cell.index.ToString(CultureInfo.InvariantCulture) + " is configured as " + record.style +
                             ", not a prop; it pays its built-in " + paid.style);
                hub.showpropRewardView(true, PPCCoinFrom.BonusSpin, paid.style, (int)paid.bvalue, null);
                break;
            default:
                hub.showPpc(PPCCoinFrom.BonusSpin, cell.coinPpc, null);
                break;
        }
    }

    private IEnumerator<Wait> Closing()
    {
        yield return Wait.Seconds(CloseSeconds);
        OnSpin?.Invoke();
        Hide();
    }

    /// <summary>Hides the popup and gives back its count on the hub.</summary>
    private void Hide()
    {
        GameObject.SetActive(false);
        hub.minusPop(GameObject);
    }

    private static void SetInteractable(GameObject go, bool on)
    {
        if (go.GetComponent<Button>() is Button button)
            button.Interactable = on;
    }

    /// <summary>The video that starts a new spin day grants nothing itself.</summary>
    private sealed class NoVideoListener : IShowVideoListener
    {
        public void onRewardedVideoAdPlayStart(string gameEntry) => Log.Debug("BonusSpin video start " + gameEntry);

        public void onRewardedVideoAdClosed(string gameEntry) => Log.Debug("BonusSpin video closed " + gameEntry);
    }
}
