using System.Text;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Sdk.Feedback;

/// <summary>
/// The game's ways out to the operator: the feedback report posted to the server, the feedback mail link and the
/// store page. Reports are fire-and-forget; the log never shows the player's e-mail address or invite code.
/// </summary>
public sealed class FeedbackReporter
{
    public const string MarketPrefix = "market://details?id=";

    private readonly World _world = World.Current;

    public static FeedbackReporter Instance => World.Current.Single<FeedbackReporter>();

    public FeedbackSettings Settings { get; set; } = new();

    /// <summary>Posts one report; nothing when any part is empty or no server is set.</summary>
    public void SendDataToService(string subject, string email, string content)
    {
        if (string.IsNullOrEmpty(subject) || string.IsNullOrEmpty(email) || string.IsNullOrEmpty(content))
            return;
        string? address = RemoteServer.Address(_world, RemoteServer.FeedbackPath);
        if (address is null)
        {
            Log.Info("SendDataToService: no server set, the report " + subject + " is not sent");
            return;
        }
        string code = PpcManager.Instance.getInviteCode();
        string json = FeedbackJson.Record(code, Settings.Mobile, email, content, subject, PpcManager.Instance.APPID);
        Log.Debug("SendDataToService  json:" + LogMask.Scrub(json, email, code));
        _world.Scheduler.Run(WWWPost(address, json, email, code));
    }

    /// <summary>Posts the JSON text as UTF-8; the answer is only logged, with the player's details masked.</summary>
    public IEnumerator<Wait> WWWPost(string url, string json, string email, string code)
    {
        byte[] body = Encoding.UTF8.GetBytes(json);
        Log.Debug("JSON数据：" + body.Length + " bytes");
        var request = _world.Net.PostJson(url, body);
        yield return request.Wait();
        Log.Info(request.Succeeded
            ? "WWWPost2: " + LogMask.Scrub(request.Text, email, code)
            : "WWWPost2: the report was not taken: " + request.Error);
    }

    /// <summary>Opens a mail to the support mailbox with the fixed subject and body; the arguments are not used.</summary>
    public void SendEmail(string title, string content, string yourEmail) =>
        Open("mailto:" + Settings.SupportMailbox + "?subject=" + UrlEscape.MyEscapeURL(FeedbackSettings.MailSubject) + "&body=" + UrlEscape.MyEscapeURL(FeedbackSettings.MailBody));

    /// <summary>The send-to mail action of the desktop: the same mail link, to the action's mailbox.</summary>
    public void sendEmail() =>
        Open("mailto:" + Settings.MailActionMailbox + "?subject=" + UrlEscape.MyEscapeURL(FeedbackSettings.MailSubject) + "&body=" + UrlEscape.MyEscapeURL(FeedbackSettings.MailBody));

    public void openAPPinMarket(string appid) => Open(MarketPrefix + appid);

    public void jumpGp() => openAPPinMarket(PpcManager.Instance.APPID);

    /// <summary>Hands the link to the opener; one that does not leave the game is shown as a toast.</summary>
    public static void Open(string address)
    {
        if (!World.Current.Links.Open(address))
            MainControll.mainControll?.showGameTip("Link: " + address);
    }
}
