using System.Globalization;
using Tiles.Exchange;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;
using Tiles.Tests.Rewards;

namespace Tiles.Tests.Exchange;

/// <summary>The whole game on the menu in cash mode with a seeded balance, and the paths and steps of the cash-out screen.</summary>
public sealed class CashOutWorld : IDisposable
{
    public const string Screen = "MainControll/" + ExchangeScene.Name + "/" + ExchangeScreenScene.Name;
    public const string Pop = "MainControll/" + ExchangeScene.Name + "/" + ExchangePopScene.Name;
    public const string Email = Pop + "/" + ExchangePopScene.EmailPath;
    public const string Confirm = Pop + "/" + ExchangePopScene.ConfirmPath;
    public const string Address = "player.one@example.com";

    private const string UnsentReport = "SendDataToService: no server set, the report ";

    public CashOutWorld(float balance = 1000.5f, Action<World>? beforeStart = null, TestServer? server = null)
    {
        Hub = new HubWorld(server: server, beforeStart: world =>
        {
            world.Prefs.SetFloat("bv_PPC", balance);
            beforeStart?.Invoke(world);
        });
    }

    public HubWorld Hub { get; }
    public World World => Hub.World;
    public PpcManager State => Hub.State;
    public MainControll Control => Hub.Hub;
    public ExchangeScriptNew List => Control.exchangeScript!;
    public ExchangePop Form => Hub.Find(Pop).GetComponent<ExchangePop>()!;
    public ExchangeDownCountTimePop Deadline => Control.exchangeDownCountTime!.GetComponent<ExchangeDownCountTimePop>()!;
    /// <summary>The subjects of the reports asked for without a server, in order, as the sender logs each one.</summary>
    public List<string> Reports => Hub.Lines
        .Where(l => l.StartsWith(UnsentReport, StringComparison.Ordinal))
        .Select(l => l[UnsentReport.Length..l.IndexOf(' ', UnsentReport.Length)])
        .ToList();

    public static string Card(int tier) => Screen + "/" + ExchangeScreenScene.ContentPath + "/ExchangeItemNew" + (tier + 1).ToString(CultureInfo.InvariantCulture);

    public ExchangeItemNew CardOf(int tier) => Hub.Find(Card(tier)).GetComponent<ExchangeItemNew>()!;

    public string CardText(int tier, string path) => Hub.TextAt(Card(tier) + "/" + path);

    public bool Shown(string path) => Hub.Find(path).ActiveInHierarchy;

    public void Open()
    {
        Control.showGameExchangeNew1();
        Hub.Run(World.FixedFrame);
    }

    /// <summary>Taps the tier's redeem control, then enters the addresses by tap and typing, and submits.</summary>
    public void Redeem(int tier, string email = Address, string? confirm = null)
    {
        Hub.Tap(Card(tier) + "/" + ExchangeCardScene.RedeemButtonPath);
        Enter(email, confirm ?? email);
        Hub.Tap(Pop + "/" + ExchangePopScene.SubmitPath);
    }

    public void Enter(string email, string confirm)
    {
        Type(Email, email);
        Type(Confirm, confirm);
    }

    public void Type(string field, string text)
    {
        Hub.Tap(field);
        World.Input.Type(text);
        Hub.Run(World.FixedFrame);
    }

    /// <summary>The reward log's lines that debit for an order.</summary>
    public List<string> ExchangeLines()
    {
        string file = FileManager.Instance.getFileLocalPath();
        return File.Exists(file) ? File.ReadAllLines(file).Where(l => l.Contains("|Exchange|", StringComparison.Ordinal)).ToList() : new();
    }

    /// <summary>The feedback reports the server has received, once the first arrived (ten seconds at most).</summary>
    public List<TestServer.Request> ReportsReceived(TestServer server)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (server.RequestsTo(RemoteServer.FeedbackPath).Count == 0 && DateTime.UtcNow < deadline)
        {
            Hub.Run(World.FixedFrame);
            Thread.Sleep(1);
        }
        return server.RequestsTo(RemoteServer.FeedbackPath);
    }

    public ExchangeNew Tier(int index) => State.getExchangeNews()[index];

    public ExchangeNew Record(int index) => State.getExchangeNewsRecordInfo(Tier(index));

    /// <summary>Stores a tier's record as if it had reached this state <paramref name="hoursAgo"/> hours ago.</summary>
    public void Store(int index, int status, int ads, double hoursAgo) =>
        State.saveExchangeRecordInfo(Tier(index) with
        {
            status = status,
            curVideoNum = ads,
            recordTime = World.WallClock.Now.AddHours(-hoursAgo).ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture),
        });

    public void Dispose() => Hub.Dispose();
}
