using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The envelope rain: for <see cref="endTime"/> seconds envelopes fall in bursts of one to four from distinct start
/// columns; each one tapped bursts and adds a random dollar amount, shown as a rising label. When the countdown
/// reaches 0 the total is offered in the hub's cash popup (in cash mode), then the rain closes. Its timers run on
/// while the popup is hidden, so a rain sent away early still ends and offers what was caught.
/// </summary>
public sealed class RedEnvelopeRain : Component
{
    // The countdown is rewritten every second; its texts are made once, so a falling rain allocates nothing.
    private static readonly TextCache SecondTexts = new(n => n.ToString(CultureInfo.InvariantCulture) + "s", prepared: 61);

    public const string TextCopyName = "textCopy";
    public const string TextAnimName = "textAnim";
    public const string NoneCaughtTip = "No envelopes caught";

    public const float MinAmount = 5f;
    public const float MaxAmount = 15f;
    public const float FallSeconds = 7f;
    public const float BurstSeconds = 0.24f;
    public const float LabelRise = 100f;
    public const float LabelSeconds = 0.5f;
    public const float MaxTilt = 30f;
    public const int MaxPerBurst = 4;

    private readonly List<float> _columns = new();
    private Routine? _countdown;
    private Routine? _bursts;

    /// <summary>Makes one envelope (a <see cref="RedEnvelope"/> with its button); its height sets where it starts and ends.</summary>
    public Func<GameObject>? CopyNode { get; set; }

    public GameObject? CopyNodeParent { get; set; }

    public Text? TimeText { get; set; }

    /// <summary>Horizontal start positions, in the envelopes' container.</summary>
    public List<float> PosXList { get; set; } = new();

    /// <summary>Makes one "+ $" label; the labels rise in the child <see cref="TextAnimName"/>.</summary>
    public Func<GameObject>? textCopy { get; set; }

    public float endTime { get; set; } = 8f;

    /// <summary>Half the time between two bursts.</summary>
    public float intervalTime { get; set; } = 0.2f;

    public float curTime { get; private set; } = 8f;

    public float ppcNum { get; private set; } = 10f;

    public int clickNum { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    private bool Shown => GameObject.ActiveInHierarchy;

    /// <summary>Starts a rain while the popup is shown; one still running from before is stopped first.</summary>
    public void ReadyGo()
    {
        if (!Shown)
            return;
        StopRain();
        ClearPieces();
        curTime = endTime;
        ShowTime();
        ppcNum = 0f;
        clickNum = 0;
        _bursts = World.Scheduler.Start(this, Bursts(), survivesDisable: true);
        _countdown = World.Scheduler.Start(this, Countdown(), survivesDisable: true);
    }

    /// <summary>One second off the countdown; at 0 the total is offered, in the same moment as the rain closes.</summary>
    public void UpdateTime()
    {
        if (curTime <= 0f)
            return;
        curTime -= 1f;
        ShowTime();
        if (curTime > 0f)
            return;
        Offer();
    }

    /// <summary>The end of the rain: the popup closes through the hub and every envelope still falling goes.</summary>
    public void intervalClose()
    {
        StopRain();
        MainControll.mainControll?.closeRedEnvelopeRainPop();
        ClearPieces();
    }

    /// <summary>The tap on an envelope: it bursts and is gone after a moment, and its amount rises as a label.</summary>
    public void OnRedEnvelope(GameObject? envelope)
    {
        if (envelope?.GetComponent<RedEnvelope>() is not RedEnvelope red || red.caught)
            return;
        clickNum++;
        red.Burst();
        Invoke(envelope.Destroy, BurstSeconds);
        if (!Shown || textCopy is null || Find(TextAnimName) is not GameObject labels)
            return;
        float amount = Round2(World.Random.Range(MinAmount, MaxAmount));
        var label = textCopy();
        label.SetParent(labels);
        label.LocalPosition = envelope.LocalPosition;
        label.SetActive(true);
        if (label.GetComponent<Text>() is Text text)
            text.Value = "+ $" + amount.ToString(CultureInfo.InvariantCulture);
        ppcNum += amount;
        var to = label.LocalPosition + new Vector3(0f, LabelRise, 0f);
        label.MoveLocalTo(to, LabelSeconds).OnComplete(() =>
        {
            label.SetActive(false);
            label.Destroy();
        });
    }

    /// <summary>Makes an envelope under the container at the local position; none while hidden or without a template.</summary>
    public GameObject? CreateObj(Vector3 position)
    {
        if (!Shown || CopyNode is null || CopyNodeParent is null)
            return null;
        var envelope = CopyNode();
        envelope.SetParent(CopyNodeParent);
        envelope.SetActive(true);
        envelope.LocalPosition = position;
        if (envelope.GetComponent<RedEnvelope>()?.button is Button button)
            button.OnClick = () => OnRedEnvelope(envelope);
        return envelope;
    }

    /// <summary>One to four envelopes from distinct columns (0 once the columns are used up), each tilted, falling for 7 s.</summary>
    public void Burst()
    {
        int count = World.Random.Range(1, MaxPerBurst + 1);
        _columns.Clear();
        _columns.AddRange(PosXList);
        for (int i = 0; i < count; i++)
        {
            float x = 0f;
            if (_columns.Count > 0)
            {
                int pick = World.Random.Range(0, _columns.Count);
                x = _columns[pick];
                _columns.RemoveAt(pick);
            }
            float tilt = World.Random.Range(-MaxTilt, MaxTilt);
            Fall(x, tilt);
        }
    }

    /// <summary>Starts just above the screen (the popup covers it) and falls to one screen below it.</summary>
    private void Fall(float x, float tilt)
    {
        var envelope = CreateObj(new Vector3(x, 0f, 0f));
        if (envelope is null)
            return;
        float h = envelope.Size.Y;
        int screen = (int)GameObject.Size.Y;
        envelope.LocalPosition = new Vector3(x, h + screen / 2, 0f);
        envelope.LocalRotation = tilt;
        envelope.KillTweens();
        envelope.MoveLocalTo(new Vector3(x, -(h + screen), 0f), FallSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            envelope.SetActive(false);
            envelope.Destroy();
        });
    }

    private IEnumerator<Wait> Bursts()
    {
        yield return Wait.Seconds(intervalTime);
        while (Shown)
        {
            Burst();
            yield return Wait.Seconds(intervalTime);
            yield return Wait.Seconds(intervalTime);
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        while (curTime > 0f)
        {
            yield return Wait.Seconds(1f);
            UpdateTime();
        }
        intervalClose();
    }

    /// <summary>The total goes to the cash popup in cash mode; a rain with nothing caught says so instead.</summary>
    private void Offer()
    {
        if (!State.IsCashMode() || MainControll.mainControll is not MainControll hub)
            return;
        if (clickNum == 0)
        {
            hub.showGameTip(NoneCaughtTip);
            return;
        }
        float total = Round2(ppcNum);
        if (!hub.showPpc(PPCCoinFrom.RedEnvelopeRain, total, null))
            Log.Warning("RedEnvelopeRain: the cash popup is busy; the rain's $" + total.ToString(CultureInfo.InvariantCulture) + " was not offered");
    }

    private void StopRain()
    {
        _countdown?.Stop();
        _bursts?.Stop();
        _countdown = _bursts = null;
    }

    private void ClearPieces()
    {
        if (CopyNodeParent is null)
            return;
        for (int i = CopyNodeParent.ChildCount - 1; i >= 0; i--)
            CopyNodeParent.GetChild(i).Destroy();
    }

    private void ShowTime()
    {
        SecondTexts.Show(TimeText, (int)curTime);
    }

    private static float Round2(float value) =>
        float.Parse(value.ToString("f2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
