using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;
using BonusSpin = Tiles.Rewards.BonusSpin;

namespace Tiles.Tests.Rewards.Spin;

/// <summary>
/// The whole scene with the prize wheel reached from the menu's button, an optional stored reward configuration and
/// stored spin marks; the wheel can be made to come to rest at a chosen angle, and what it paid is read off the hub.
/// </summary>
public sealed class SpinWorld : IDisposable
{
    /// <summary>
    /// A configuration whose values say which record paid: a fractional coin value, a cash value, a coin cell with a
    /// cash record, a cash cell with a coin record and a prop cell with a coin record (the rest as shipped); the video offer is not white-listed.
    /// </summary>
    public const string PayoutConfig = """
        <?xml version="1.0" encoding="utf-8"?>
        <config version="9">
          <whiteBag>0</whiteBag>
          <bonus>
            <dayTimes>5</dayTimes>
            <cell><num>1</num><type>1</type><probability>10</probability><bvalue>2.9</bvalue></cell>
            <cell><num>2</num><type>2</type><probability>10</probability><bvalue>1.25</bvalue></cell>
            <cell><num>3</num><type>1</type><probability>10</probability><bvalue>500</bvalue></cell>
            <cell><num>4</num><type>2</type><probability>10</probability><bvalue>7.5</bvalue></cell>
            <cell><num>5</num><type>2</type><probability>10</probability><bvalue>8.7</bvalue></cell>
            <cell><num>6</num><type>2</type><probability>10</probability><bvalue>10.2</bvalue></cell>
            <cell><num>7</num><type>1</type><probability>10</probability><bvalue>2500</bvalue></cell>
            <cell><num>8</num><type>2</type><probability>10</probability><bvalue>2.1</bvalue></cell>
            <cell><num>10</num><type>2</type><probability>10</probability><bvalue>65</bvalue></cell>
            <cell><num>9</num><type>1</type><probability>10</probability><bvalue>3000</bvalue></cell>
          </bonus>
        </config>
        """;

    private readonly HubWorld _w;

    /// <param name="spinSelf">The stored time of the last show, or null to store none.</param>
    public SpinWorld(bool cash = true, string? config = null, string? spinSelf = null, int spinTimes = 0, bool adsOn = true, TestServer? server = null)
    {
        _w = new HubWorld(cash: cash, adsOn: adsOn, server: server, beforeStart: world =>
        {
            if (spinSelf is not null)
                world.Prefs.SetString("SpinSelf", spinSelf);
            world.Prefs.SetInt("SpinTimes", spinTimes);
            if (config is not null)
                HubWorld.StoreConfig(world, config);
        });
    }

    public HubWorld Hub => _w;
    public World World => _w.World;
    public MainControll Controller => _w.Hub;
    public PpcManager State => _w.State;
    public GameObject Popup => _w.Hub.bonusSpin!;
    public BonusSpin Wheel => Popup.GetComponent<BonusSpin>()!;
    public Rigidbody2D Body => Popup.Find(BonusSpinScene.WheelPath)!.GetComponent<Rigidbody2D>()!;
    public bool Shown => Popup.ActiveSelf;
    public int SpinnedSelf => World.Prefs.GetInt("SpinnedSelf");
    public int SpinTimes => World.Prefs.GetInt("SpinTimes");
    public string SpinSelf => World.Prefs.GetString("SpinSelf");

    public bool CloseOn => Popup.Find(BonusSpinScene.ClosePath)!.GetComponent<Button>()!.Interactable;
    public bool SpinOn => Popup.Find(BonusSpinScene.SpinPath)!.GetComponent<Button>()!.Interactable;

    /// <summary>Opens the popup with a tap on the menu's spin button.</summary>
    public void Open() => _w.Tap("MenuCanvas/" + StartScreen.WheelPanel + "/" + StartScreen.SpinButtonName);

    public void TapSpin() => _w.Tap(HubScene.Name + "/" + BonusSpinScene.Name + "/" + BonusSpinScene.SpinPath);

    public void TapClose() => _w.Tap(HubScene.Name + "/" + BonusSpinScene.Name + "/" + BonusSpinScene.ClosePath);

    public void TapVideo() => _w.Tap(HubScene.Name + "/" + BonusSpinScene.Name + "/" + BonusSpinScene.VideoPath);

    public void Run(float seconds) => _w.Run(seconds);

    /// <summary>Runs frame by frame until the condition holds; fails after the given seconds.</summary>
    public float RunUntil(Func<bool> condition, float limit = 10f)
    {
        float waited = 0f;
        while (!condition())
        {
            if (waited > limit)
                throw new TimeoutException("the wheel never got there");
            Run(World.FixedFrame);
            waited += World.FixedFrame;
        }
        return waited;
    }

    /// <summary>True once the wheel has stopped driving and coasting and is waiting to be stopped and judged.</summary>
    public bool Checking => Wheel.busy && !Wheel.spin && !Wheel.stopspin;

    /// <summary>Spins, then, once the coast is over, holds the wheel still at <paramref name="z"/> degrees so that is where the stop finds it.</summary>
    public void SpinAndLandAt(float z)
    {
        TapSpin();
        RunUntil(() => Checking);
        Body.AngularVelocity = 0f;
        Body.Rotation = z;
    }

    /// <summary>Runs until the prize is offered.</summary>
    public void RunUntilPaid() => RunUntil(() => !Wheel.busy);

    /// <summary>What the hub offers now: "coins N", "cash N", "prop KIND N" or "none".</summary>
    public string Offer
    {
        get
        {
            var hub = Controller;
            if (hub.coinsPop!.ActiveSelf)
                return "coins " + hub.coinsPop.GetComponent<CoinsPop>()!.mCoins;
            if (hub.ppcPop!.ActiveSelf)
                return "cash " + hub.ppcPop.GetComponent<PpcPop>()!.getPpC().ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (hub.propReward!.ActiveSelf)
                return "prop " + hub.propRewardType + " " + hub.propRewardCount;
            return "none";
        }
    }

    public void Dispose() => _w.Dispose();
}
