/*
 * Draws the update card from state that DownManager holds: the phase, the offer and the running
 * download. Each UpdateChanged event leads to Refresh, which redraws the card for the current
 * phase, while Update moves only the bar and the byte count between events. The buttons pass their
 * work to DownManager; the card itself remembers just whether the player put it away and which
 * phase it last drew.
 */
using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The menu's card for a newer app package: offered with Download and Later, then a progress bar in megabytes, then
/// what came of it. It never blocks the menu; Later hides it for this start, and a stopped download can be resumed.
/// </summary>
public sealed class UpdateCard : Component
{
    public const string TitlePath = "Card/Title";
    public const string LinePath = "Card/Line";
    public const string BarPath = "Card/Bar";
    public const string FillPath = "Card/Bar/Fill";
    public const string DownloadPath = "Card/DownloadBtn";
    public const string LaterPath = "Card/LaterBtn";

    public const float ButtonX = 175f;

    /// <summary>
    /// While set, Refresh keeps the card hidden whatever the phase; only OnDownload clears it.
    /// </summary>
    private bool _dismissed;
    private UpdatePhase _shown;

    private static DownManager Down => DownManager.Instance;

    protected override void Awake()
    {
        Down.UpdateChanged += Refresh;
        Refresh();
    }

    /// <summary>
    /// Undoes the subscription made in Awake; otherwise the manager would keep calling Refresh on a
    /// destroyed card.
    /// </summary>
    protected override void OnDestroy() => Down.UpdateChanged -= Refresh;

    public void OnDownload()
    {
        // Cleared before the job starts, so that the phase changes it raises can show the card.
        _dismissed = false;
        if (Down.Offer is UpdateOffer offer)
            World.Scheduler.Run(Down.DownAPP(offer.Url));
    }

    public void OnLater()
    {
        _dismissed = true;
        Down.Later();
        Refresh();
    }

    protected internal override void Update()
    {
        if (Down.Phase == UpdatePhase.Downloading)
            ShowProgress();
    }

    private void Refresh()
    {
        var phase = Down.Phase;
        var offer = Down.Offer;
        bool visible = !_dismissed && offer is not null && phase != UpdatePhase.None;
        Find("Card")?.SetActive(visible);
        if (!visible || offer is null)
            return;
        // Must precede the ShowProgress call below, which picks the bar's fill by it.
        _shown = phase;
        string version = offer.Version.ToString(CultureInfo.InvariantCulture);
        SetText(TitlePath, offer.Required ? "Update required" : "Update available");
        // Downloading takes the empty default here; ShowProgress then writes the byte count over
        // it once a download item exists.
        SetText(LinePath, phase switch
        {
            UpdatePhase.Offered => "Version " + version + " is ready to download",
            UpdatePhase.Checking => "Checking the package",
            UpdatePhase.Handed => "Version " + version + " downloaded and checked",
            UpdatePhase.Failed => "The download stopped; it goes on where it left off",
            _ => "",
        });
        Find(BarPath)?.SetActive(phase is UpdatePhase.Downloading or UpdatePhase.Checking or UpdatePhase.Failed);
        Find(DownloadPath)?.SetActive(phase is UpdatePhase.Offered or UpdatePhase.Failed);
        SetText(DownloadPath + "/Text", phase == UpdatePhase.Failed ? "Resume" : "Download");
        SetText(LaterPath + "/Text", phase == UpdatePhase.Handed ? "Close" : "Later");
        if (Find(LaterPath) is GameObject later)
        {
            later.SetActive(phase != UpdatePhase.Checking);
            // Alone, the button sits in the middle of the card.
            later.LocalPosition = later.LocalPosition with { X = phase is UpdatePhase.Offered or UpdatePhase.Failed ? ButtonX : 0f };
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        var item = Down.AppDownload;
        // Checking shows a full bar whatever the item reports, and with no item the bar is empty.
        // After a failure the item's own fraction stays visible.
        float done = _shown == UpdatePhase.Checking ? 1f : item?.GetProcess() ?? 0f;
        if (Find(FillPath)?.GetComponent<Image>() is Image fill)
            fill.FillAmount = done;
        // A length of 0 counts as unknown: 1572864 bytes received then read "1.5 / ? MB".
        if (Down.Phase == UpdatePhase.Downloading && item is not null)
            SetText(LinePath, Megabytes(item.GetCurrentLength()) + " / " + (item.GetLength() > 0 ? Megabytes(item.GetLength()) : "?") + " MB");
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    private void SetText(string path, string text)
    {
        if (Find(path)?.GetComponent<Text>() is Text label && label.Value != text)
            label.Value = text;
    }
}
