using Tiles.Game;
using Tiles.Platform;
using Tiles.Sdk;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The popup hub: every popup of the scene opens and closes through it, it counts the modal ones (which shows the
/// dimming fader), keeps the back stack of the panels and offers the shared reward entry points. When it is created it
/// starts the configuration load and the plugin. References to popups of features not in the scene are left unset;
/// their operations then do nothing.
/// </summary>
public sealed partial class MainControll : Component
{
    private readonly List<GameObject> _counted = new();

    /// <summary>The hub of the running scene; none until it is created, and callers do without it.</summary>
    public static MainControll? mainControll => SceneRef<MainControll>.Get(World.Current);

    public static MainControll? MainControl => mainControll;

    /// <summary>Whether start-up is done and menu buttons may act.</summary>
    public bool allowButton { get; private set; }

    public GameObject? parentPanel { get; set; }
    public GameObject? settingPanel { get; set; }
    public GameObject? Fader { get; set; }
    public GameObject? out_top_Image_top { get; set; }
    public GameObject? ppcPop { get; set; }
    public GameObject? coinsPop { get; set; }
    public GameObject? propReward { get; set; }
    public GameObject? GameTip { get; set; }
    public GameObject? EvaluationPanel { get; set; }
    public GameObject? NoviceGuide { get; set; }
    public CountDownPlayVedio? countDownPlayVedio { get; set; }
    public Text? invideCode { get; set; }

    /// <summary>The flying icons' pictures, and where they land while no counter is in the scene.</summary>
    public GameObject? coinPref { get; set; }
    public GameObject? ppcPref { get; set; }
    public GameObject? coinLanding { get; set; }
    public GameObject? ppcLanding { get; set; }

    /// <summary>The balance counters of both screens; the one on screen counts up, any of them stores.</summary>
    public List<CounterPpcCoin> coinCounts { get; } = new();
    public List<CounterPpcCoin> ppcCounts { get; } = new();

    /// <summary>The panels that the back control leaves, last on top.</summary>
    public List<GameObject> stack { get; } = new();

    private readonly Dictionary<GameObject, Action> _closeOnBack = new();

    /// <summary>How many modal popups are open; the fader shows while it is above 0.</summary>
    public int recordCountPop { get; private set; }

    public bool isShowDailying { get; private set; }

    public CounterPpcCoin? coinCount => OnScreen(coinCounts);
    public CounterPpcCoin? ppcCount => OnScreen(ppcCounts);

    /// <summary>Where flying coins and cash land: the icon of the counter on screen.</summary>
    public GameObject? toCoinTarget => Landing(coinCount) ?? coinLanding;
    public GameObject? toPpcTarget => Landing(ppcCount) ?? ppcLanding;

    private static PpcManager State => PpcManager.Instance;

    private static AdsSDKManager Ads => AdsSDKManager.Instance;

    protected override void Awake()
    {
        SceneRef<MainControll>.Set(World, this);
        Ads.initListener();
        StartCoroutine(State.initConfig());
        Ads.InitSDK(showInvideCode);
        State.doDownFile();
        allowButton = true;
        World.Scripts.Add(HubScript.Name, argument => HubScript.Run(this, argument));
        WatchServerDay();
    }

    protected override void OnDestroy()
    {
        World.Scripts.Remove(HubScript.Name);
        UnwatchServerDay();
    }

    protected override void OnEnable()
    {
        if (out_top_Image_top is null)
            return;
        foreach (var child in TopBarChildren)
            out_top_Image_top.Find(child)?.SetActive(false);
    }

    /// <summary>A counted popup that was hidden without being released is released now, so the fader never stays behind.</summary>
    protected internal override void Update()
    {
        for (int i = _counted.Count - 1; i >= 0; i--)
        {
            if (!_counted[i].ActiveSelf || _counted[i].IsDestroyed)
                Release(i);
        }
    }

    /// <summary>Start-up of the plugin is done: the invite code is shown, and in cash mode the first video is asked for.</summary>
    public void showInvideCode()
    {
        bool cash = State.IsCashMode();
        Log.Debug("MainControll showInvideCode IsOpenPpC:" + cash);
        string code = State.getInviteCode();
        if (Find(InviteCodePath)?.GetComponent<Text>() is Text gm)
            gm.Value = code;
        if (invideCode is not null)
            invideCode.Value = code;
        if (cash)
            State.HasVideo();
    }

    // ---- counting and fader ----

    /// <summary>Counts a modal popup; the first one shows the fader when asked to. A popup already counted is not counted again.</summary>
    public void addPop(bool showFader, GameObject? popup = null)
    {
        if (popup is not null && _counted.Contains(popup))
            return;
        if (recordCountPop == 0 && showFader)
            Fader?.SetActive(true);
        recordCountPop++;
        if (popup is not null)
            _counted.Add(popup);
    }

    /// <summary>Releases a counted popup once; without a popup, one uncounted open. The last release hides the fader.</summary>
    public void minusPop(GameObject? popup = null)
    {
        if (popup is not null)
        {
            int i = _counted.IndexOf(popup);
            if (i >= 0)
                Release(i);
            return;
        }
        if (recordCountPop - _counted.Count > 0)
            Decrement();
        else if (recordCountPop == 0)
            Fader?.SetActive(false);
    }

    private void Release(int index)
    {
        _counted.RemoveAt(index);
        Decrement();
    }

    private void Decrement()
    {
        recordCountPop = Math.Max(0, recordCountPop - 1);
        if (recordCountPop == 0)
            Fader?.SetActive(false);
    }

    /// <summary>Whether a popup of the hub is up over the screens: a counted one, the prop reward or the countdown.</summary>
    public bool HasOpenPopup() =>
        recordCountPop > 0 || propReward is { ActiveSelf: true } || countDownPlayVedio is { IsActive: true };

    // ---- back stack ----

    public void goBack()
    {
        if (stack.Count > 0)
        {
            var top = stack[^1];
            if (_closeOnBack.TryGetValue(top, out var close))
                close();
            top.SetActive(false);
            stack.Remove(top);
        }
        if (stack.Count == 0)
            parentPanel?.SetActive(false);
    }

    private static CounterPpcCoin? OnScreen(List<CounterPpcCoin> counters)
    {
        foreach (var counter in counters)
        {
            if (counter.IsActive)
                return counter;
        }
        return counters.Count > 0 ? counters[0] : null;
    }

    private static GameObject? Landing(CounterPpcCoin? counter) =>
        counter is null ? null : counter.GameObject.Parent?.Find(CounterPpcCoin.IconName) ?? counter.GameObject;
}
