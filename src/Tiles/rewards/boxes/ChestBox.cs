using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards.Boxes;

/// <summary>
/// The chest: counts down the configured gap a second at a time, then opens and jiggles; a tap on the open chest
/// offers the level's cash reward and closes it for a new countdown. Taps on the closed chest do nothing.
/// </summary>
public sealed class ChestBox : Component
{
    // The time is rewritten every second; its texts are made once, so a counting chest allocates nothing.
    private static readonly TextCache MinuteTexts = new(m => m.ToString(CultureInfo.InvariantCulture) + ":", prepared: 100);
    private static readonly TextCache SecondTexts = new(UIUtil.fillZero, prepared: 60);

    public const int DefaultCountdownSeconds = 120;

    public GameObject? box;
    public GameObject? boxClose;
    public Text? minutorTxt;
    public Text? secTxt;

    /// <summary>Shown and hidden with the time texts: what they sit on.</summary>
    public GameObject? timePanel;

    public int countdownTime = DefaultCountdownSeconds;
    public int countTime = DefaultCountdownSeconds;

    public bool isRunAnim;
    public bool mIsOpen;
    public bool isDesdroy;

    public float power = 0.1f;
    public bool jigPosition = true;
    public bool jigRotation = true;
    public bool jigScale = true;
    public Vector3 positionJigAmount;

    /// <summary>Only the z part turns the picture: the screen's rotation is one angle.</summary>
    public Vector3 rotationJigAmount;

    public Vector3 scaleJigAmount = new(0.1f, -0.1f, 0.1f);
    public float positionFrequency = 10f;
    public float scaleFrequency = 10f;
    public float positionTime;
    public float scaleTime;

    private Vector3 _basePosition;
    private float _baseRotation;
    private Vector3 _baseScale = Vector3.One;
    private Routine? _countdown;

    protected override void Awake()
    {
        if (box is null)
            return;
        _basePosition = box.LocalPosition;
        _baseRotation = box.LocalRotation;
        _baseScale = box.LocalScale;
    }

    /// <summary>A chest shown before the configuration is in waits for it, so its first countdown is the configured one.</summary>
    protected override void OnEnable()
    {
        if (PpcManager.Instance.checkParseConfigFinish())
        {
            resetTime();
            return;
        }
        controlBoxOpenClose(false);
        StartCoroutine(ResetOnceConfigured());
    }

    protected override void OnDestroy() => isDesdroy = true;

    protected internal override void Update()
    {
        if (isRunAnim)
            Jiggle(World.Clock.DeltaTime);
    }

    public void doClick()
    {
        if (!mIsOpen)
            return;
        Log.Debug("ChestBox doClick");
        reCountDownTime();
        MainControll.mainControll?.showPpc(PPCCoinFrom.ChestBox, 0f, null);
    }

    /// <summary>Reads the configured gap (0 means two minutes) and starts a countdown of it.</summary>
    public void resetTime()
    {
        int gap = PpcManager.Instance.getCheckBoxCountDownTime();
        countdownTime = gap == 0 ? DefaultCountdownSeconds : gap;
        isDesdroy = false;
        reCountDownTime();
    }

    /// <summary>Closes the chest and counts the gap down afresh, the first tick at once, so it opens exactly the gap later.</summary>
    public void reCountDownTime()
    {
        countTime = countdownTime;
        isRunAnim = false;
        RestPose();
        controlShowHideTime(true);
        controlBoxOpenClose(false);
        if (_countdown is not null)
            StopCoroutine(_countdown);
        _countdown = StartCoroutine(CountDown());
    }

    /// <summary>Opens the chest now: the time hides and the open chest jiggles.</summary>
    public void runAnim()
    {
        isRunAnim = true;
        controlShowHideTime(false);
        controlBoxOpenClose(true);
    }

    /// <summary>Shows the open or the closed chest; which one is shown is whether the chest counts as open.</summary>
    public void controlBoxOpenClose(bool open)
    {
        box?.SetActive(open);
        boxClose?.SetActive(!open);
        mIsOpen = open;
    }

    public void controlShowHideTime(bool show)
    {
        minutorTxt?.GameObject.SetActive(show);
        secTxt?.GameObject.SetActive(show);
        timePanel?.SetActive(show);
    }

    /// <summary>Minutes and a colon, then seconds in two digits: 65 s left reads "1:" "05".</summary>
    public void showTime()
    {
        MinuteTexts.Show(minutorTxt, countTime / 60);
        SecondTexts.Show(secTxt, countTime % 60);
    }

    private IEnumerator<Wait> ResetOnceConfigured()
    {
        yield return Wait.Until(PpcManager.Instance.checkParseConfigFinish);
        resetTime();
    }

    private IEnumerator<Wait> CountDown()
    {
        while (!isDesdroy && !mIsOpen)
        {
            if (countTime <= 0)
            {
                runAnim();
                yield break;
            }
            countTime--;
            showTime();
            yield return Wait.Seconds(1f);
        }
    }

    private void Jiggle(float deltaTime)
    {
        if (box is null)
            return;
        positionTime += deltaTime * positionFrequency;
        scaleTime += deltaTime * scaleFrequency;
        // The turn follows the position's phase, so the chest rocks as it bobs.
        float bob = MathF.Sin(positionTime) * power;
        if (jigPosition)
            box.LocalPosition = _basePosition + positionJigAmount * bob;
        if (jigRotation)
            box.LocalRotation = _baseRotation + rotationJigAmount.Z * bob;
        if (jigScale)
            box.LocalScale = _baseScale + scaleJigAmount * (MathF.Sin(scaleTime) * power);
    }

    private void RestPose()
    {
        positionTime = 0f;
        scaleTime = 0f;
        if (box is null)
            return;
        box.LocalPosition = _basePosition;
        box.LocalRotation = _baseRotation;
        box.LocalScale = _baseScale;
    }
}
