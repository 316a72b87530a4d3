using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The menu's spin button: always shown; it opens the wheel's popup and notes when the popup closes.</summary>
public sealed class BonusSpinButton : Component
{
    private BonusSpin? _listened;

    /// <summary>The wheel's popup on the hub.</summary>
    public GameObject? spin => MainControll.mainControll?.bonusSpin;

    private static PpcManager State => PpcManager.Instance;

    protected override void Awake()
    {
        Log.Debug(">>>>>>>>>>>>>>>>>>>> BonusSpinButton >>>>>>>>>>>>>>>>>>>>>");
        CheckSpin();
    }

    protected override void Start()
    {
        _listened = spin?.GetComponent<BonusSpin>();
        if (_listened is not null)
            _listened.OnSpin += OnSpin;
    }

    protected override void OnDestroy()
    {
        Log.Debug("BonusSpinButtonSelf OnDestroy");
        if (_listened is not null)
            _listened.OnSpin -= OnSpin;
    }

    /// <summary>Reads the last spin time; the button shows whatever it says.</summary>
    public void CheckSpin()
    {
        string latest = State.GetSpinSelf();
        if (latest.Length == 0)
            Log.Debug("BonusSpinButton CheckSpin " + State.rewardNow.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture));
        else if (!DateTime.TryParseExact(latest, UIUtil.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            Log.Debug("BonusSpinButton CheckSpin unreadable " + latest);
        GameObject.SetActive(true);
    }

    public void OnClick()
    {
        Log.Debug("BonusSpinButton OnClick");
        if (spin is not GameObject popup || popup.ActiveSelf || MainControll.mainControll is not MainControll hub)
            return;
        popup.SetActive(true);
        State.pauseGame();
        hub.addPop(true, popup);
    }

    public void OnClose()
    {
        Log.Debug("BonusSpinButton OnClose");
        if (spin is not GameObject popup)
            return;
        popup.SetActive(false);
        State.continueGame();
        MainControll.mainControll?.minusPop(popup);
    }

    /// <summary>The popup closed: the time is noted and the button checked again.</summary>
    public void OnSpin()
    {
        SetDate();
        CheckSpin();
    }

    public void SetDate() => State.SaveSpinSelf();
}
