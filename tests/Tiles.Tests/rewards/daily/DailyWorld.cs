using System.Globalization;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>
/// The whole scene in cash mode with a sign-in cycle stored before start: its first day and last collection day given
/// in days from today (or as a literal text), and the seven collected flags as a string such as "1010000". By default
/// each day pays its own number of dollars, so the cash popup's amount says which cell was paid.
/// </summary>
public sealed class DailyWorld : IDisposable
{
    public const string DayNumberConfig = """
        <?xml version="1.0" encoding="utf-8"?>
        <config version="9">
          <daily>
            <day><dnum>1</dnum><ppc>1</ppc></day>
            <day><dnum>2</dnum><ppc>2</ppc></day>
            <day><dnum>3</dnum><ppc>3</ppc></day>
            <day><dnum>4</dnum><ppc>4</ppc></day>
            <day><dnum>5</dnum><ppc>5</ppc></day>
            <day><dnum>6</dnum><ppc>6</ppc></day>
            <day><dnum>7</dnum><ppc>7</ppc></day>
          </daily>
        </config>
        """;

    private readonly HubWorld _w;

    /// <param name="first">"" for a first show ever, a signed number of days from today ("-3"), or a literal text.</param>
    /// <param name="last">Days from today of the last collection, or null for never.</param>
    /// <param name="at">The wall clock at start; <see cref="HubWorld.Start"/> by default.</param>
    /// <param name="config">The stored reward configuration; null for the one the game ships with.</param>
    public DailyWorld(string first = "", string flags = "0000000", int? last = null, DateTime? at = null,
        string? config = DayNumberConfig, bool cash = true, TestServer? server = null)
    {
        DateTime now = at ?? HubWorld.Start;
        _w = new HubWorld(cash: cash, signedIn: false, server: server, beforeStart: world =>
        {
            world.WallClock.Set(now);
            var prefs = world.Prefs;
            prefs.SetString("FirstDayily", int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int ago) ? Day(now, ago) : first);
            for (int d = 0; d < flags.Length; d++)
                prefs.SetInt("SiginDay" + d.ToString(CultureInfo.InvariantCulture), flags[d] - '0');
            prefs.SetString("lastDailyDate", last is int l ? Day(now, l) : "");
            if (config is not null)
                HubWorld.StoreConfig(world, config);
        });
    }

    public HubWorld Hub => _w;
    public World World => _w.World;
    public MainControll Controller => _w.Hub;
    public PpcManager State => _w.State;
    public GameObject Popup => _w.Hub.dailyReward!;
    public DailyReward Daily => Popup.GetComponent<DailyReward>()!;
    public bool Shown => Popup.ActiveSelf;

    public static string Day(DateTime now, int days) => now.Date.AddDays(days).ToString(UIUtil.DayFormat, CultureInfo.InvariantCulture);

    public string Today => UIUtil.getCurDay();

    /// <summary>The collected flags as stored, "1010000".</summary>
    public string Flags => string.Concat(Enumerable.Range(0, 7).Select(d => State.checkSignin(d).ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Each cell's look, one letter a cell: T today's to collect, t today's collected, v ticked, m missed (make-up),
    /// - ahead; ? for any other mix of captions, marks, tick and glow.
    /// </summary>
    public string Look => string.Concat(Daily.days.Select(LookOf));

    /// <summary>Opens the calendar as the menu's button does, when it is not up already.</summary>
    public void Open()
    {
        if (!Shown)
            Controller.ShowDailyReword();
    }

    /// <summary>
    /// What the collect control opened: the cash popup's dollars (the day's number with the default fixture), -1 for
    /// the coin popup, 0 when no reward popup opened.
    /// </summary>
    public int Ok()
    {
        Daily.Ok();
        return Paid();
    }

    /// <summary>A real tap on the 1-based day's cell, and what it opened as for <see cref="Ok"/>.</summary>
    public int TapCell(int day)
    {
        _w.Tap(HubScene.Name + "/" + DailyRewardScene.Name + "/" + DailyRewardScene.CellPath(day));
        return Paid();
    }

    /// <summary>The reward of a 0-based cell is taken (its popup flies off), as the hub tells the calendar.</summary>
    public void Take(DailyReward.CollectListener listener)
    {
        HideRewardPopups();
        listener.collectFinish(1);
    }

    public void Take(int day, bool isRepair) => Take(new DailyReward.CollectListener(Daily, day, isRepair));

    public void Decline(int day, bool isRepair)
    {
        HideRewardPopups();
        new DailyReward.CollectListener(Daily, day, isRepair).close();
    }

    public void Run(float seconds) => _w.Run(seconds);

    public void Dispose() => _w.Dispose();

    private int Paid()
    {
        if (Controller.ppcPop!.ActiveSelf)
            return (int)Controller.ppcPop.GetComponent<PpcPop>()!.getPpC();
        return Controller.coinsPop!.ActiveSelf ? -1 : 0;
    }

    /// <summary>The reward popups here are stand-ins that never close; the hub releases a popup once it is hidden.</summary>
    private void HideRewardPopups()
    {
        Controller.ppcPop!.SetActive(false);
        Controller.coinsPop!.SetActive(false);
    }

    private static string LookOf(DayReward cell)
    {
        bool today = cell.dayRed.ActiveSelf && !cell.dayDefault.ActiveSelf && cell.Image_bg_guang.ActiveSelf;
        bool plain = !cell.dayRed.ActiveSelf && cell.dayDefault.ActiveSelf && !cell.Image_bg_guang.ActiveSelf;
        string marks = (cell.btn_1.ActiveSelf ? "1" : "") + (cell.btn_2.ActiveSelf ? "2" : "") + (cell.btn_3.ActiveSelf ? "3" : "");
        bool tick = cell.check.ActiveSelf;
        return (today, plain, marks, tick, cell.isRepair) switch
        {
            (true, _, "1", false, false) => "T",
            (true, _, "3", true, false) => "t",
            (_, true, "3", true, false) => "v",
            (_, true, "2", false, true) => "m",
            (_, true, "3", false, false) => "-",
            _ => "?",
        };
    }
}
