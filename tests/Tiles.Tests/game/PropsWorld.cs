/*
 * Gives the prop tests one way to address the three props, so a test can take a Prop as a
 * parameter instead of being written three times. The extension methods read the buttons and texts
 * of a given PlayfieldWorld, while the static ones read and write the shared PpcManager instance.
 * That instance has to belong to a live world when they are called.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

/// <summary>
/// The order matters: tests step to the next prop with (value + 1) % 3. A new member would also
/// fall into the default arms below and be treated as Tips.
/// </summary>
public enum Prop
{
    StepBack,
    Refresh,
    Tips,
}

/// <summary>The playfield with its prop buttons, and each prop's button, stored count, use counter, lesson and event.</summary>
public static class PropsWorld
{
    public static CtrUI Ui(this PlayfieldWorld w) => w.Ctr.Find("PropButtons")!.GetComponent<CtrUI>()!;

    public static GameObject Button(this PlayfieldWorld w, Prop prop) => prop switch
    {
        Prop.StepBack => w.Ui().StepBackBtn!,
        Prop.Refresh => w.Ui().RefreshBtn!,
        _ => w.Ui().TipsBtn!,
    };

    public static Text CountText(this PlayfieldWorld w, Prop prop) => prop switch
    {
        Prop.StepBack => w.Ctr.StepBackText!,
        Prop.Refresh => w.Ctr.RefreshText!,
        _ => w.Ctr.TipsText!,
    };

    /// <summary>
    /// Looks at the button component's own flag, which the cool-down clears, not at whether the
    /// button is visible.
    /// </summary>
    public static bool Interactable(this PlayfieldWorld w, Prop prop) => w.Button(prop).GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Reads the stored count; CountText gives the label, which catches up when a frame runs.
    /// </summary>
    public static int Count(Prop prop) => prop switch
    {
        Prop.StepBack => PpcManager.Instance.getStepBackTimes(),
        Prop.Refresh => PpcManager.Instance.getRefreshTimes(),
        _ => PpcManager.Instance.getTipsTimes(),
    };

    /// <summary>
    /// Writes the store directly, without counting a use or running a frame.
    /// </summary>
    public static void SetCount(Prop prop, int count)
    {
        var state = PpcManager.Instance;
        switch (prop)
        {
            case Prop.StepBack:
                state.saveStepBackTimes(count);
                break;
            case Prop.Refresh:
                state.saveRefreshTimes(count);
                break;
            default:
                state.saveTipsTimes(count);
                break;
        }
    }

    public static int Uses(Prop prop) => prop switch
    {
        Prop.StepBack => PpcManager.Instance.getUseStepBackTimes(),
        Prop.Refresh => PpcManager.Instance.getUseRefreshTimes(),
        _ => PpcManager.Instance.getUseTipTimes(),
    };

    public static int Lesson(Prop prop) => prop switch
    {
        Prop.StepBack => CtrUI.StepBackLesson,
        Prop.Refresh => CtrUI.RefreshLesson,
        _ => CtrUI.TipsLesson,
    };

    /// <summary>
    /// Written as name=value, the form in which PlayfieldWorld.Events lists what reached the
    /// plugin.
    /// </summary>
    public static string Event(Prop prop) => prop switch
    {
        Prop.StepBack => "game_home_gamestep=gameStepBack_1",
        Prop.Refresh => "game_home_refres=Refres",
        _ => "game_home_gametips=gameTips",
    };

    /// <summary>What a prop could change: the bar's pictures and every board tile's place.</summary>
    public static string Snapshot(this PlayfieldWorld w) =>
        string.Join(",", w.BarTypes) + "|" + string.Join(";", w.Tiles.Select(t => t.currentType + "@" + t.GameObject.LocalPosition));
}
