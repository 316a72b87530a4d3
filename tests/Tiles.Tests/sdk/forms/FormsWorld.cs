using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;
using Tiles.Tests.Rewards;

namespace Tiles.Tests.Sdk.Forms;

/// <summary>The game on the menu with the paths of the settings' support row, the feedback form and the contact panel.</summary>
public sealed class FormsWorld : IDisposable
{
    public const string Settings = HubScene.SettingPanelPath;
    public const string FeedbackButton = Settings + "/" + SettingPanel.FeedbackPath;
    public const string ContactButton = Settings + "/" + SettingPanel.ContactPath;
    public const string Form = HubScene.Name + "/parentPanel/" + EmailUsScene.Name;
    public const string Subject = Form + "/" + EmailUsScene.SubjectPath;
    public const string Content = Form + "/" + EmailUsScene.ContentPath;
    public const string Email = Form + "/" + EmailUsScene.EmailPath;
    public const string Error = Form + "/" + EmailUsScene.ErrorPath;
    public const string Send = Form + "/" + EmailUsScene.SubmitPath;
    public const string Contact = HubScene.Name + "/parentPanel/" + ContactUsScene.Name;
    public const string Toast = HubScene.Name + "/" + MainControll.GameTipName;
    public const string UnsentReport = "SendDataToService: no server set, the report ";

    public FormsWorld(bool cash = true, TestServer? server = null, IClipboard? clipboard = null, LinkSettings? links = null)
    {
        Hub = new HubWorld(cash: cash, server: server, clipboard: clipboard, links: links);
    }

    public HubWorld Hub { get; }
    public World World => Hub.World;
    public MainControll Control => Hub.Hub;

    public bool Shown(string path) => Hub.Find(path).ActiveInHierarchy;

    /// <summary>Opens the settings from the menu and taps one of the support row's buttons.</summary>
    public void OpenFromSettings(string button)
    {
        Hub.Tap("MenuCanvas/" + StartScreen.SettingsPath);
        Hub.Run(SettingPanel.PopInSeconds);
        Hub.Tap(button);
    }

    /// <summary>Taps each field and types its text, as the keyboard would; a null leaves the field as it is.</summary>
    public void Fill(string? subject, string? content, string? email)
    {
        foreach (var (field, text) in new[] { (Subject, subject), (Content, content), (Email, email) })
        {
            if (text is null)
                continue;
            Hub.Tap(field);
            World.Input.Type(text);
            Hub.Run(World.FixedFrame);
        }
        World.Input.Unfocus();
    }

    public string Value(string field) => Hub.Find(field).GetComponent<InputField>()!.Value;

    /// <summary>The subjects of the reports asked for without a server, as the sender logs each.</summary>
    public List<string> Unsent() => Hub.Lines.Where(l => l.StartsWith(UnsentReport, StringComparison.Ordinal)).ToList();

    /// <summary>Steps frames until the server has <paramref name="count"/> reports, then a little longer for any extra.</summary>
    public List<TestServer.Request> Received(TestServer server, int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (server.RequestsTo(Tiles.State.RemoteServer.FeedbackPath).Count < count && DateTime.UtcNow < deadline)
            Step();
        for (int i = 0; i < 20; i++)
            Step();
        return server.RequestsTo(RemoteServer.FeedbackPath);
    }

    private void Step()
    {
        Hub.Run(World.FixedFrame);
        Thread.Sleep(5);
    }

    public void Dispose() => Hub.Dispose();
}
