/*
 * Drives the contact panel as a player would: each test builds a FormsWorld, opens the panel
 * through the settings, taps a button, then reads the toast, the log or what was recorded. The
 * clipboard is passed in, so one test can read what was copied and another can have the copy
 * refused. A server is started where the report itself is checked.
 */
using System.Text.Json.Nodes;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.Feedback;
using Tiles.Sdk.Forms;

namespace Tiles.Tests.Sdk.Forms;

/// <summary>The contact panel behind the settings: copying the support address, and the feedback mail link.</summary>
public sealed class ContactUsTests
{
    private static readonly string Mailbox = new FeedbackSettings().SupportMailbox;

    /// <summary>The toast's text as one line; the toast wraps long texts at spaces.</summary>
    private static string ToastText(FormsWorld w) => w.Hub.TextAt(FormsWorld.Toast + "/TipText").Replace('\n', ' ');

    /// <summary>
    /// Answers false to any text, which is how a clipboard tells the panel that nothing was copied.
    /// </summary>
    private sealed class BrokenClipboard : IClipboard
    {
        public bool SetText(string text) => false;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copy_puts_the_address_on_the_clipboard_closes_the_panel_says_so_and_reports_it(bool cash)
    {
        using var server = new TestServer();
        var clipboard = new RecordingClipboard();
        using var w = new FormsWorld(cash, server, clipboard);
        w.OpenFromSettings(FormsWorld.ContactButton);
        Assert.True(w.Shown(FormsWorld.Contact));
        Assert.False(w.Shown(FormsWorld.Settings));
        Assert.Equal(Mailbox, w.Hub.TextAt(FormsWorld.Contact + "/" + ContactUsScene.AddressPath));

        w.Hub.Tap(FormsWorld.Contact + "/" + ContactUsScene.CopyPath);

        Assert.Equal([Mailbox], clipboard.Copied);
        Assert.False(w.Shown(FormsWorld.Contact));
        Assert.Equal(0, w.Control.recordCountPop);
        Assert.True(w.Shown(FormsWorld.Toast));
        Assert.Equal(Mailbox + ContactUs.Copied, ToastText(w));
        // Received steps frames until one report is in and then 20 more, so Single also catches a
        // report sent twice.
        var report = JsonNode.Parse(Assert.Single(w.Received(server, 1)).Text)!;
        Assert.Equal(("ContactUs", "ContactUs", "Copy"), ((string)report["subject"]!, (string)report["email"]!, (string)report["content"]!));
    }

    [Fact]
    public void A_copy_the_clipboard_refuses_says_so_instead_of_success()
    {
        using var w = new FormsWorld(clipboard: new BrokenClipboard());
        w.OpenFromSettings(FormsWorld.ContactButton);

        w.Hub.Tap(FormsWorld.Contact + "/" + ContactUsScene.CopyPath);

        Assert.Equal(ContactUs.NotCopied + Mailbox, ToastText(w));
        Assert.Contains(w.Hub.Lines, l => l.Contains("could not be put on the clipboard", StringComparison.Ordinal));
    }

    [Fact]
    public void Mail_asks_for_the_feedback_mail_link_which_with_links_off_shows_as_a_toast_over_the_open_panel()
    {
        using var w = new FormsWorld();
        w.OpenFromSettings(FormsWorld.ContactButton);

        w.Hub.Tap(FormsWorld.Contact + "/" + ContactUsScene.MailPath);

        // Subject and body are percent-encoded: the brackets become %5B and %5D, a space %20 and
        // the exclamation mark %21, so the expected link has to be written in its escaped form.
        string link = "mailto:" + Mailbox + "?subject=%5BUSERFEED%5DAndroid%20Test%20Feedback&body=We%20will%20get%20your%20suggestion%21";
        Assert.Equal(link, w.World.Links.Opened[^1]);
        Assert.Equal("Link: " + link, ToastText(w));
        Assert.True(w.Shown(FormsWorld.Toast));
        // Unlike a copy, the mail button leaves the panel open, so toast and panel are shown
        // together.
        Assert.True(w.Shown(FormsWorld.Contact));
    }
}
