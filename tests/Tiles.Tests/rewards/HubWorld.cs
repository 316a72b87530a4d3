using System.Text.Json.Nodes;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Tests.Rewards;

/// <summary>
/// The whole game scene with its popup hub and the plugin stand-in, on the menu or the game screen, in cash mode or
/// not, with ad cards of a chosen length and a pinned wall clock that moves with game time. Today's sign-in counts as
/// collected unless asked otherwise, so the calendar does not open by itself over what a test looks at; the novice
/// guide is left out unless asked for, so its mask does not cover what a test taps.
/// </summary>
public sealed class HubWorld : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 5, 10, 20, 30);

    private readonly TestWorld _t;

    public HubWorld(bool cash = true, bool gameScreen = false, bool adsOn = true, float adSeconds = 1f, bool offline = false,
        Action<World>? beforeStart = null, IReadOnlyCollection<string>? pluginThrows = null, bool signedIn = true, LinkSettings? links = null,
        bool dev = false, bool guide = false, TestServer? server = null, IClipboard? clipboard = null, string invite = PluginOptions.DefaultInviteCode,
        IUrlOpener? systemLinks = null)
    {
        _t = new TestWorld(o => o with
        {
            Seed = 7,
            Offline = offline,
            Dev = dev,
            Links = links ?? new LinkSettings(),
            SystemLinks = systemLinks,
            Server = server?.Address,
            Clipboard = clipboard,
            Plugin = new PluginOptions { Switch = [new SwitchChange(0, cash)], AdsOn = adsOn, AdSeconds = adSeconds, Throws = pluginThrows ?? [], InviteCode = invite },
        });
        World.WallClock.Set(Start);
        if (signedIn)
            World.Prefs.SetString("lastDailyDate", UIUtil.getCurDay());
        beforeStart?.Invoke(World);
        TilesApp.Start(World);
        if (!guide)
            LeaveOutGuide();
        Run(3 * World.FixedFrame);
        if (gameScreen)
            GameMainController.instance!.ShowView(GameMainController.CodeGame);
        Run(2 * World.FixedFrame);
    }

    public World World => _t.World;

    /// <summary>A guide without lessons shows and lifts nothing, as for a player who went through it; only the guide's tests want it.</summary>
    private void LeaveOutGuide()
    {
        var guide = Hub.GetNoviceGuideManage()!;
        guide.guideList.Clear();
        guide.GuidePlay = null;
    }

    public List<string> Lines => _t.Lines;
    public MainControll Hub => MainControll.mainControll!;
    public PpcManager State => PpcManager.Instance;

    /// <summary>Stores a reward configuration where the game reads it at start; for <c>beforeStart</c>.</summary>
    public static void StoreConfig(World world, string xml)
    {
        string folder = Path.Combine(world.Folders.Data, "SaveFiles");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PpcProperties.CONFIG_FILE + ".xml"), xml);
    }

    /// <summary>Long enough for an ad card of these seconds to ease in, count down, ease out and report.</summary>
    public float AdGone => World.Options.Plugin.AdSeconds + AdCard.EaseInSeconds + AdCard.EaseOutSeconds + 0.2f;

    /// <summary>The title of the ad card on screen ("Video ad" or "Ad"), or null when none is up.</summary>
    public string? Card
    {
        get
        {
            var card = Find(AdScreenScene.Name + "/" + AdScreenScene.CardPath);
            return card.GetComponent<AdCard>()!.Up ? TextOf(card.Find(AdCard.TitlePath)!) : null;
        }
    }

    /// <summary>A tap on the ad card, which is the click of its ad; its notice arrives the frame after.</summary>
    public void TapCard()
    {
        Tap(AdScreenScene.Name + "/" + AdScreenScene.CardPath + "/" + AdCard.PanelPath);
        Run(World.FixedFrame);
    }

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException("no object " + path);

    /// <summary>A real tap at the object's centre, through the input router.</summary>
    public void Tap(string path)
    {
        var at = Find(path).Position;
        World.Input.PointerDown(new(at.X, at.Y));
        World.Input.PointerUp(new(at.X, at.Y));
        Run(World.FixedFrame);
    }

    /// <summary>The object a tap at its centre would reach, or null when something covers it.</summary>
    public GameObject? HitAt(string path)
    {
        var at = Find(path).Position;
        return World.Input.HitTest(new(at.X, at.Y));
    }

    public static string TextOf(GameObject o) => o.GetComponent<Text>()!.Value;

    public string TextAt(string path) => TextOf(Find(path));

    /// <summary>Lets game time and the wall clock run on together.</summary>
    public void Run(float seconds)
    {
        const float step = World.FixedFrame;
        for (float done = 0f; done < seconds - 1e-6f; done += step)
        {
            float dt = Math.Min(step, seconds - done);
            World.WallClock.Shift(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }

    /// <summary>The analytics the plugin received, as "name" or "name=value", in order.</summary>
    public List<string> Events()
    {
        string file = Path.Combine(World.Folders.Data, PluginAnalytics.EventsFile);
        if (!File.Exists(file))
            return new();
        return File.ReadAllLines(file)
            .Select(l => JsonNode.Parse(l)!)
            .Select(j => (string)j["name"]! + (j["value"] is JsonNode v ? "=" + (string)v! : ""))
            .ToList();
    }

    public void Dispose() => _t.Dispose();
}
