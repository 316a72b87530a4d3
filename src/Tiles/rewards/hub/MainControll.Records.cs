/*
 * Opens and closes three panels that share the parent panel, the top bar and the back stack.
 * Opening shows a panel and pushes it on the stack; closing hides it and takes it off again. The
 * two record panels also close the settings first and set up the top bar, while the balance popup
 * opens only in cash mode.
 */
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The record panels: cash-out orders, exchange records and the balance history, opened from the settings.</summary>
public sealed partial class MainControll
{
    /// <summary>
    /// Must equal an entry of TopBarChildren exactly, since ShowRecordTopBar compares the strings
    /// to choose the child to show.
    /// </summary>
    private const string TopBarExchange = "Image_bg/exchange";

    public GameObject? exchangeRecordPanel { get; set; }
    public GameObject? banacePanel { get; set; }
    public GameObject? BalanceViewPop { get; set; }

    public void showExchangeRecordPanel()
    {
        if (exchangeRecordPanel is null)
            return;
        // Comes before the parent panel is switched on, so the parent ends up active whatever
        // closing the settings does to it.
        closeSettingPanel();
        out_top_Image_top?.SetActive(true);
        exchangeRecordPanel.SetActive(true);
        parentPanel?.SetActive(true);
        Push(exchangeRecordPanel);
        MainAudio.Main?.PlayButtonSound();
        ShowRecordTopBar();
    }

    public void closeExchangeRecordPanel()
    {
        if (exchangeRecordPanel is null)
            return;
        HideTopBar();
        exchangeRecordPanel.SetActive(false);
        // Without this, goBack could take the hidden panel as its top entry and spend a back press
        // on it.
        stack.Remove(exchangeRecordPanel);
    }

    public void showBanaceRecordPanel()
    {
        if (banacePanel is null)
            return;
        closeSettingPanel();
        ShowRecordTopBar();
        out_top_Image_top?.SetActive(true);
        banacePanel.SetActive(true);
        parentPanel?.SetActive(true);
        Push(banacePanel);
    }

    public void closeBanacePanelRecordPanel()
    {
        if (banacePanel is null)
            return;
        ShowRecordTopBar();
        out_top_Image_top?.SetActive(false);
        banacePanel.SetActive(false);
        stack.Remove(banacePanel);
    }

    public void openBalanceViewPop()
    {
        if (BalanceViewPop is null || !State.IsCashMode())
            return;
        // An inactive parent means no panel is up behind the popup, so the parent is switched on
        // for it and the bar hidden. With the parent already active, both stay as they are.
        if (parentPanel is { ActiveSelf: false })
        {
            out_top_Image_top?.SetActive(false);
            parentPanel.SetActive(true);
        }
        BalanceViewPop.SetActive(true);
        Push(BalanceViewPop);
        MainAudio.Main?.PlayButtonSound();
    }

    public void closeBalanceViewPop()
    {
        if (BalanceViewPop is null)
            return;
        // A hidden bar is the sign that opening had to switch the parent on, so both are put back.
        // With the bar showing, the parent stays on for the panel behind.
        if (out_top_Image_top is { ActiveSelf: false })
        {
            out_top_Image_top.SetActive(true);
            parentPanel?.SetActive(false);
        }
        BalanceViewPop.SetActive(false);
        stack.Remove(BalanceViewPop);
    }

    /// <summary>The record panels' top bar: its exchange child shown, the shop and redeem children hidden.</summary>
    private void ShowRecordTopBar()
    {
        if (out_top_Image_top is null)
            return;
        foreach (var child in TopBarChildren)
            out_top_Image_top.Find(child)?.SetActive(child == TopBarExchange);
    }

    /// <summary>
    /// Switches the children off as well as the bar, so a later show does not bring back the old
    /// selection.
    /// </summary>
    private void HideTopBar()
    {
        if (out_top_Image_top is null)
            return;
        out_top_Image_top.SetActive(false);
        foreach (var child in TopBarChildren)
            out_top_Image_top.Find(child)?.SetActive(false);
    }
}
