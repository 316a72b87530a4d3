/*
 * Drives the rating popup by taps and checks that five stars open the store page while fewer only
 * close the panel. Rated does the shared steps: it opens the panel, picks a star, presses OK and
 * hands back the world for the checks.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Gm;

public sealed class RateUsTests
{
    private const string Panel = HubScene.Name + "/" + EvaluationPanelScene.Name;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Fewer_than_five_stars_close_the_panel_without_opening_the_store(int stars)
    {
        using var w = Rated(stars);
        Assert.Empty(w.World.Links.Opened);
        Assert.False(w.Find(Panel).ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
    }

    [Fact]
    public void Five_stars_open_this_apps_store_page_then_close()
    {
        using var w = Rated(5);
        var links = w.World.Links.Settings;
        // The host comes from the link settings, so only the path and the app id are fixed here.
        Assert.Equal([links.StoreHost + "/store/apps/details?id=com.brisvale.tiles"], w.World.Links.Opened);
        Assert.False(w.Find(Panel).ActiveSelf);
    }

    [Fact]
    public void It_opens_on_three_stars_with_the_hand_and_a_tap_lights_the_stars_up_to_it()
    {
        using var w = new HubWorld();
        w.Hub.showRataUs();
        w.Run(World.FixedFrame);
        var script = w.Find(Panel).GetComponent<EvaluationPanelScript>()!;
        Assert.Equal([true, true, true, false, false], script.EvaluationList.Select(s => s.ActiveSelf));
        Assert.True(w.Find(Panel + "/" + EvaluationPanelScript.HandName).ActiveSelf);
        Assert.True(w.State.bshowRataUs);

        // Going from three stars down to two shows that a tap can also put stars out, and that the
        // hand leaves after the first choice.
        w.Tap(Panel + "/" + EvaluationPanelScene.StarsPath + "/Star2");
        Assert.Equal(2, script.EvaluationIndex);
        Assert.Equal([true, true, false, false, false], script.EvaluationList.Select(s => s.ActiveSelf));
        Assert.False(w.Find(Panel + "/" + EvaluationPanelScript.HandName).ActiveSelf);
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static HubWorld Rated(int stars)
    {
        var w = new HubWorld();
        w.Hub.showRataUs();
        w.Run(World.FixedFrame);
        // Three stars are lit on opening, so that case presses OK without touching a star and
        // covers the default choice.
        if (stars != 3)
            w.Tap(Panel + "/" + EvaluationPanelScene.StarsPath + "/Star" + stars);
        w.Tap(Panel + "/" + EvaluationPanelScene.OkPath);
        return w;
    }
}
