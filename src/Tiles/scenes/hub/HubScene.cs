using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The popup hub's layer over both screens and the level end: the dimming fader, the panel container with the
/// settings, the reward popups, the prop reward popup and the countdown, the guide's mask, and the toast above it all.
/// Hidden pieces take no input; a shown popup covers the screen and takes every tap.
/// </summary>
public static class HubScene
{
    public const int Layer = 120;
    public const string Name = "MainControll";
    public const string SettingPanelPath = Name + "/parentPanel/SettingPanel";

    private static readonly Rgba FaderTint = new(0.12f, 0.1f, 0.16f, 0.6f);
    private static readonly Rgba MaskTint = new(0.05f, 0.04f, 0.08f, 0.72f);

    /// <summary>The hub, its icons and landings taken from the collect flights' layer.</summary>
    public static MainControll Build(World world, GameObject flights)
    {
        var hub = new MainControll
        {
            coinPref = flights.Find(CollectFlightScene.GameCoinName),
            ppcPref = flights.Find(CollectFlightScene.GameCashName),
            coinLanding = flights.Find(CollectFlightScene.CoinLandingName),
            ppcLanding = flights.Find(CollectFlightScene.CashLandingName),
        };
        var settings = SettingPanelScene.Build(onClose: hub.goBack);
        var parentPanel = new GameObject("parentPanel") { Size = Canvas.Size, Children = { settings } };
        RecordPanelsScene.Place(hub, parentPanel);
        FormsScene.Place(hub, parentPanel, Sdk.Feedback.FeedbackReporter.Instance.Settings.SupportMailbox);
        var fader = Blocker("Fader", FaderTint);
        var dailyReward = DailyRewardScene.Build(hub);
        var bonusSpin = BonusSpinScene.Build(hub);
        var ppcPop = PpcPopScene.Build();
        var coinsPop = CoinsPopScene.Build();
        var propReward = PropRewardScene.Build(hub);
        var countDown = CountDownScene.Build();
        var tip = GameTipScene.Build();
        var mask = GuideMask();
        var guide = GuideScene.Build(world);
        var rateUs = EvaluationPanelScene.Build();
        var rain = RedEnvelopeRainScene.Build();
        var scratchCard = ScratchCardScene.Build(hub);
        hub.ScratchCardPop = scratchCard;
        var missions = MissionSystemScene.Build();
        var missionReward = MissionRewardScene.Build();
        var stageReward = StageRewardScene.Build(hub);
        hub.MissionSystemPop = missions;
        hub.MissionSystemRewardPop = missionReward;
        hub.StageRewardPop = stageReward;
        hub.RunningTaskPop = world.Find("GameCanvas/" + RunningTaskScene.Name);
        var cashOut = ExchangeScene.Build(hub);
        var shop = ExchangeShopScene.Build(hub);
        foreach (var hidden in new[] { fader, parentPanel, ppcPop, coinsPop, propReward, countDown, tip, mask, rain })
            hidden.SetActive(false);
        hub.RedEnvelopeRainPop = rain;
        hub.Fader = fader;
        hub.parentPanel = parentPanel;
        hub.settingPanel = settings;
        hub.dailyReward = dailyReward;
        hub.bonusSpin = bonusSpin;
        hub.ppcPop = ppcPop;
        hub.coinsPop = coinsPop;
        hub.propReward = propReward;
        hub.countDownPlayVedio = countDown.GetComponent<CountDownPlayVedio>();
        hub.GameTip = tip;
        hub.NoviceGuide = guide;
        hub.EvaluationPanel = rateUs;
        var root = world.Add(new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = Layer }, hub },
            Children = { fader, parentPanel, rain, dailyReward, bonusSpin, scratchCard, shop, cashOut, missions, stageReward, missionReward, ppcPop, coinsPop, propReward, rateUs, countDown, mask, guide, tip },
        });
        // The operator panel credits cash and skips ads: only a developer run has it.
        if (world.Options.Dev)
            root.Children.Add(GameGmScene.Build(hub));
        return hub;
    }

    private static GameObject Blocker(string name, Rgba tint) => new(name)
    {
        Size = Canvas.Size,
        Components = { new Image { Sprite = Pictures.Dim, Color = tint }, new InputReceiver() },
    };

    /// <summary>The mask over everything but the lifted object; its button lets a lesson go on with a tap anywhere.</summary>
    private static GameObject GuideMask()
    {
        var button = Blocker("NoviceGuideMaskBtn", Rgba.Clear);
        button.SetActive(false);
        return new GameObject(MainControll.GuideMaskName)
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = MainControll.GuideMaskLayer }, new Image { Sprite = Pictures.Dim, Color = MaskTint }, new InputReceiver() },
            Children = { button },
        };
    }
}
