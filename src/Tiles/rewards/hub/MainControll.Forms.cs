/*
 * Opens and closes two forms through one pair of helpers, so the Push and addPop made on showing
 * are matched by a Remove and minusPop on closing.
 */
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The feedback form and the contact panel, opened from the settings in place of them.</summary>
public sealed partial class MainControll
{
    public GameObject? contactUs { get; set; }
    public GameObject? EmailUs { get; set; }

    public void showContactUs()
    {
        if (contactUs is null || contactUs.ActiveSelf)
            return;
        ShowForm(contactUs);
    }

    public void closeContactUs() => CloseForm(contactUs);

    public void showEmailUs()
    {
        if (EmailUs is null)
            return;
        ShowForm(EmailUs);
    }

    public void closeEmailUs() => CloseForm(EmailUs);

    private void ShowForm(GameObject form)
    {
        closeSettingPanel();
        // closeSettingPanel returns before hiding the top bar when there is no settings panel, so
        // the bar is hidden here as well.
        out_top_Image_top?.SetActive(false);
        MainAudio.Main?.PlayButtonSound();
        parentPanel?.SetActive(true);
        form.SetActive(true);
        Push(form);
        addPop(true, form);
    }

    private void CloseForm(GameObject? form)
    {
        if (form is null)
            return;
        form.SetActive(false);
        stack.Remove(form);
        minusPop(form);
        // Tested after the removal, so this form no longer counts; any panel still stacked keeps
        // the shared parent visible.
        if (stack.Count == 0)
            parentPanel?.SetActive(false);
    }
}
