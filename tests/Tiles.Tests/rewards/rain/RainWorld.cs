using System.Globalization;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Rain;

/// <summary>The whole scene on the menu with the rain opened through its menu button, and taps on its envelopes.</summary>
public sealed class RainWorld : IDisposable
{
    public const string MenuButton = "MenuCanvas/Out_Panel/RedEnvelopeRainBtn";

    public RainWorld(bool cash = true, bool open = true)
    {
        Hub = new HubWorld(cash: cash);
        if (!open)
            return;
        // Outside cash mode the button is not on the menu; its operation is called as the button would.
        if (cash)
            Hub.Tap(MenuButton);
        else
            Hub.Hub.openRedEnvelopeRainPop();
        _opened = World.Clock.Time;
    }

    public HubWorld Hub { get; }
    public World World => Hub.World;
    public GameObject Popup => Hub.Find(HubScene.Name + "/" + RedEnvelopeRainScene.Name);
    public RedEnvelopeRain Rain => Popup.GetComponent<RedEnvelopeRain>()!;
    public GameObject Envelopes => Popup.Find(RedEnvelopeRainScene.EnvelopesName)!;
    public GameObject Labels => Popup.Find(RedEnvelopeRain.TextAnimName)!;
    public string Time => HubWorld.TextOf(Popup.Find(RedEnvelopeRainScene.TimePath)!);
    public GameObject PpcPop => Hub.Hub.ppcPop!;
    public float Offered => PpcPop.GetComponent<PpcPop>()!.getPpC();

    /// <summary>Game time since the rain opened.</summary>
    public float Elapsed => (float)(World.Clock.Time - _opened);

    private readonly double _opened;

    public List<GameObject> Falling()
    {
        var list = new List<GameObject>();
        for (int i = 0; i < Envelopes.ChildCount; i++)
            list.Add(Envelopes.GetChild(i));
        return list;
    }

    /// <summary>A real tap on the first falling envelope that a tap at its centre reaches; answers it, or null.</summary>
    public GameObject? TapAnEnvelope()
    {
        foreach (var envelope in Falling())
        {
            var at = envelope.Position;
            if (envelope.GetComponent<RedEnvelope>() is not { caught: false } || World.Input.HitTest(new(at.X, at.Y)) != envelope)
                continue;
            World.Input.PointerDown(new(at.X, at.Y));
            World.Input.PointerUp(new(at.X, at.Y));
            Hub.Run(World.FixedFrame);
            return envelope;
        }
        return null;
    }

    /// <summary>The amounts the labels on screen show.</summary>
    public List<float> LabelAmounts()
    {
        var amounts = new List<float>();
        for (int i = 0; i < Labels.ChildCount; i++)
            amounts.Add(float.Parse(HubWorld.TextOf(Labels.GetChild(i))[3..], CultureInfo.InvariantCulture));
        return amounts;
    }

    /// <summary>Runs on until the rain has run this long since it opened.</summary>
    public void RunTo(float seconds) => Hub.Run(Math.Max(0f, seconds - Elapsed));

    public CtrUI Buttons => CtrUI.instance!;

    public void Dispose() => Hub.Dispose();
}
