/*
 * Starts the whole app on a real data folder and checks the card that reports a failed save.
 * Failures are made on disk: a folder placed at the path the store wants to write makes the save
 * fail, and removing it lets the next one through. Fail and Succeed set up that obstacle and then
 * trigger a save, after which the tests advance the clock and read the card. The card slides, so
 * its state is judged both during the movement and after it.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Scenes;

/// <summary>The notice of a failed save in the whole game scene, with the store writing to a real data folder.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly TestWorld _t = new(o => o with { PersistPreferences = true });

    public void Dispose()
    {
        _t.Dispose();
        // The parent of the data folder goes too, and last, once the world that writes into it has
        // been disposed.
        Directory.Delete(Path.GetDirectoryName(_t.World.Folders.Data)!, recursive: true);
    }

    private World World => _t.World;
    private string Blocker => Path.Combine(World.Folders.Data, PreferenceStore.FileName + ".tmp");
    private GameObject Card => World.Find("SaveNotice/" + SaveNotice.CardPath)!;
    private string Reason => World.Find("SaveNotice/" + SaveNotice.ReasonPath)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// True just when the card has come to rest, fully opaque and in place. False can also mean
    /// that it is still sliding, so tests for a hidden card look at ActiveSelf as well.
    /// </summary>
    private bool Shown => Card.ActiveSelf && Card.Alpha == 1f && Card.LocalPosition == new Vector3(0f, 1040f, 0f);

    /// <summary>A change the game saves at once.</summary>
    private static void Change() => PpcManager.Instance.saveRataUs();

    private void Fail()
    {
        // Creating a folder that already exists does nothing, so two failures in a row are fine.
        Directory.CreateDirectory(Blocker);
        Change();
    }

    private void Succeed()
    {
        // Directory.Delete throws when the folder is missing, and a step list may begin with a
        // success.
        if (Directory.Exists(Blocker))
            Directory.Delete(Blocker);
        Change();
    }

    [Fact]
    public void A_save_that_fails_at_start_up_shows_the_reason_until_the_next_change_is_saved()
    {
        // The obstacle has to exist before the app starts, so that a save made during start-up
        // runs into it.
        Directory.CreateDirectory(Blocker);
        TilesApp.Start(World);
        World.Advance(0.1f);
        Assert.True(Card.ActiveSelf);
        // An alpha strictly between 0 and 1 shows the card is caught in the middle of its slide.
        Assert.InRange(Card.Alpha, 0.01f, 0.99f);

        World.Advance(0.5f);
        Assert.True(Shown);
        Assert.Equal("A folder blocks prefs.json.tmp", Reason);

        Succeed();
        World.Advance(0.1f);
        Assert.True(Card.ActiveSelf);
        World.Advance(0.5f);
        Assert.False(Card.ActiveSelf);
        // A second store opened on the same folder reads what reached the disk, not what the
        // running game holds in memory.
        Assert.Equal(3, PreferenceStore.Open(World.Folders.Data, new Logger(_ => { })).GetInt("TipsTimes"));
    }

    [Fact]
    public void The_reason_follows_the_latest_failure()
    {
        TilesApp.Start(World);
        Fail();
        World.Advance(0.5f);
        string prefs = Path.Combine(World.Folders.Data, PreferenceStore.FileName);
        // Moves the obstacle from the temporary file to the final one, so the save fails for a
        // different reason. The old prefs file must go first, because a folder cannot be created
        // where a file exists.
        Directory.Delete(Blocker);
        File.Delete(prefs);
        Directory.CreateDirectory(prefs);
        Change();
        World.Step(World.FixedFrame);

        Assert.Equal("A folder blocks prefs.json", Reason);
        // The text changes after a single frame while the card stays at rest, so a repeated
        // failure does not start the slide again.
        Assert.True(Shown);
    }

    /// <summary>Each step is a save that fails or succeeds, then the seconds that pass before the next one.</summary>
    [Theory]
    [InlineData("fail 0.1, ok 0.1", false)]
    [InlineData("fail 0.1, ok 0", false)]
    [InlineData("fail 0.5, ok 0.1, fail 0.1", true)]
    [InlineData("fail 0, ok 0, fail 0", true)]
    [InlineData("fail 0.5, ok 0.5, fail 0.05, ok 0.05", false)]
    [InlineData("ok 0.5, fail 0.2, fail 0.2", true)]
    public void Saves_that_flip_mid_slide_leave_the_notice_settled_on_the_last_outcome(string steps, bool shown)
    {
        TilesApp.Start(World);
        foreach (string step in steps.Split(", "))
        {
            string[] parts = step.Split(' ');
            if (parts[0] == "fail")
                Fail();
            else
                Succeed();
            // A step of 0 seconds lets the next save follow with no time for the slide between
            // them.
            World.Advance(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        World.Advance(1f);

        // Together these two checks allow just two endings, fully shown or inactive. A card stuck
        // halfway fails one of them.
        Assert.Equal(shown, Shown);
        Assert.Equal(shown, Card.ActiveSelf);
    }

    [Fact]
    public void The_notice_draws_above_an_open_popup_and_lets_taps_through()
    {
        TilesApp.Start(World);
        int clicks = 0;
        // This button lies exactly where the card comes to rest, so a click counted here has
        // passed through the card.
        World.Add(new GameObject("UnderTheCard")
        {
            LocalPosition = new Vector3(0f, 1040f, 0f),
            Size = new Vector2(200f, 100f),
            Components = { new Image { Sprite = Pictures.White }, new Button { OnClick = () => clicks++ } },
        });
        Fail();
        World.Advance(0.5f);

        World.Input.PointerDown(new Vector2(0f, 1040f));
        World.Input.PointerUp(new Vector2(0f, 1040f));
        World.Step(World.FixedFrame);
        World.Find("MenuCanvas/top_paypal_coin/SetBtn")!.GetComponent<Button>()!.OnClick!();
        World.Step(World.FixedFrame);
        var drawn = new DrawList();
        drawn.Build(World.Root);

        Assert.Equal(1, clicks);
        // The list is in drawing order, so its last item is the topmost. It may carry a text or an
        // image, and either leads to its object's path.
        var last = drawn.Items[^1];
        Assert.StartsWith("SaveNotice/", ((Component?)last.Text ?? last.Image)!.GameObject.Path);
        Assert.True(World.Find(HubScene.SettingPanelPath)!.ActiveInHierarchy);
    }
}
