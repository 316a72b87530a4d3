using Tiles.Game;
using Tiles.Game.Guide;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Tests.Rewards;

namespace Tiles.Tests.Game.Guide;

/// <summary>Where the guide's pieces sit in the whole scene, and what a test reads of them.</summary>
public static class GuideWorld
{
    public const string Mask = "MainControll/" + MainControll.GuideMaskName;
    public const string Overlays = "MainControll/NoviceGuide/";
    public const string Board = "GameCanvas/Playfield/MapParent/GameMap/";
    public const string Play = "MenuCanvas/Play/PlayBtn";

    public static readonly string[] OverlayNames = ["GuidePlay", "GuideClickTiles", "GuideStepBack", "GuideRefresh", "GuideTips", "GuideCash"];

    public static bool MaskUp(this HubWorld w) => w.Find(Mask).ActiveInHierarchy;

    public static int Step(this HubWorld w) => w.State.getNoviceGuide();

    /// <summary>The overlays shown, by name.</summary>
    public static List<string> ShownOverlays(this HubWorld w) =>
        OverlayNames.Where(n => w.Find(Overlays + n).ActiveSelf).ToList();

    public static CtrUI Props => CtrUI.instance!;

    public static CtrGame Ctr => CtrGame.instance!;

    public static int Layer(GameObject go) => go.GetComponent<DrawLayer>()?.SortingOrder ?? -1;

    /// <summary>Every object of the two screens that still has a layer lifting it above the guide's mask.</summary>
    public static List<string> LiftedAboveMask(this HubWorld w)
    {
        var found = new List<string>();
        foreach (var screen in new[] { "MenuCanvas", "GameCanvas" })
            Collect(w.Find(screen), found);
        return found;
    }

    private static void Collect(GameObject go, List<string> found)
    {
        if (go.GetComponent<DrawLayer>() is { SortingOrder: >= MainControll.GuideMaskLayer })
            found.Add(go.Name);
        for (int i = 0; i < go.ChildCount; i++)
            Collect(go.GetChild(i), found);
    }

    /// <summary>A fresh install in cash mode, on the game screen at the start of level 1.</summary>
    public static HubWorld LevelOne()
    {
        var w = new HubWorld(guide: true);
        w.Tap(Play);
        w.Run(0.3f);
        return w;
    }

    /// <summary>From the start of level 1, the three lifted tiles tapped and their triple cleared.</summary>
    public static void TapTopTriple(this HubWorld w)
    {
        foreach (var name in new[] { "11", "10", "9" })
        {
            w.Tap(Board + name);
            w.Run(0.3f);
        }
        w.Run(0.6f);
    }

    public static void TapProp(this HubWorld w, GameObject button)
    {
        var at = button.Position;
        w.World.Input.PointerDown(new(at.X, at.Y));
        w.World.Input.PointerUp(new(at.X, at.Y));
        w.Run(World.FixedFrame);
    }

    public static bool Lifted(GameObject go) => GuideLift.IsLifted(go) && Layer(go) >= MainControll.GuideMaskLayer;

    public static NoviceGuideManage Manager => NoviceGuideManage.instance!;
}
