using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Sdk.Feedback;

namespace Tiles.Sdk.Forms;

/// <summary>
/// The contact panel: it shows the support address, copies it to the clipboard (then closes, says so and reports the
/// copy) or opens a feedback mail to it.
/// </summary>
public sealed class ContactUs : Component
{
    public const string Copied = " Success copy";
    public const string NotCopied = "Could not copy the address: ";
    public const string ReportName = "ContactUs";
    public const string ReportContent = "Copy";

    /// <summary>The support address shown to the player.</summary>
    public Text? TextEmail { get; set; }

    public void OnCopy()
    {
        string address = TextEmail?.Value ?? "";
        bool copied = World.Clipboard.SetText(address);
        if (!copied)
            Log.Warning("the support address could not be put on the clipboard");
        var hub = MainControll.mainControll;
        hub?.closeContactUs();
        hub?.showGameTip(copied ? address + Copied : NotCopied + address);
        FeedbackReporter.Instance.SendDataToService(ReportName, ReportName, ReportContent);
    }

    public void OnMail() => FeedbackReporter.Instance.SendEmail("", "", "");

    public void close() => MainControll.mainControll?.closeContactUs();
}
