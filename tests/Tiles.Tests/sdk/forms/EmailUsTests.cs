/*
 * Fills in and submits the feedback form through a FormsWorld, which taps the fields, types into
 * them and reads them back. Refused forms are checked by their error text, accepted ones by the
 * request a test server receives or, without a server, by the sender's log line. Two tests open
 * the form a second time, because a sent form must come back empty while a closed one keeps its
 * draft.
 */
using System.Text;
using Tiles.Sdk.Feedback;
using Tiles.Sdk.Forms;
using Tiles.State;

namespace Tiles.Tests.Sdk.Forms;

/// <summary>The feedback form behind the settings: the order of its checks, one report per accepted submit, closing.</summary>
public sealed class EmailUsTests
{
    private const string Address = "player.one@example.com";

    /// <summary>
    /// The rows pin the order: empty email, empty content, empty subject, then email format. With
    /// subject and content empty and the email "nobody", three checks would fail, and the content
    /// message wins. The last row differs from Address by its capital P alone, and that is enough
    /// for the format message.
    /// </summary>
    [Theory]
    [InlineData("", "", "", EmailUs.EmailEmpty)]
    [InlineData("Hello", "Nice game", "", EmailUs.EmailEmpty)]
    [InlineData("", "", "nobody", EmailUs.ContentEmpty)]
    [InlineData("Hello", "", Address, EmailUs.ContentEmpty)]
    [InlineData("", "Nice game", "nobody", EmailUs.SubjectEmpty)]
    [InlineData("Hello", "Nice game", "nobody", EmailUs.EmailFormat)]
    [InlineData("Hello", "Nice game", "Player.one@example.com", EmailUs.EmailFormat)]
    public void A_form_with_a_problem_shows_the_first_one_in_order_and_sends_nothing(string subject, string content, string email, string message)
    {
        using var w = new FormsWorld();
        w.OpenFromSettings(FormsWorld.FeedbackButton);
        w.Fill(subject, content, email);

        w.Hub.Tap(FormsWorld.Send);

        Assert.True(w.Shown(FormsWorld.Form));
        Assert.True(w.Shown(FormsWorld.Error));
        Assert.Equal(message, w.Hub.TextAt(FormsWorld.Error));
        // No server is set, so any attempt to send would have logged an unsent line; an empty list
        // shows that none was made.
        Assert.Empty(w.Unsent());
        Assert.Equal((subject, content, email), (w.Value(FormsWorld.Subject), w.Value(FormsWorld.Content), w.Value(FormsWorld.Email)));
    }

    [Fact]
    public void A_corrected_form_is_sent_once_byte_for_byte_however_often_send_is_pressed_and_then_closes_empty()
    {
        using var server = new TestServer();
        using var w = new FormsWorld(server: server);
        PpcManager.Instance.saveInviteCode("qz7");
        w.OpenFromSettings(FormsWorld.FeedbackButton);
        Assert.False(w.Shown(FormsWorld.Settings));
        w.Fill("Tiles \"stuck\"", "Level 3 é\\ 😀", "player.one");
        w.Hub.Tap(FormsWorld.Send);
        Assert.Equal(EmailUs.EmailFormat, w.Hub.TextAt(FormsWorld.Error));

        w.Fill(null, null, "@example.com");
        var form = w.Hub.Find(FormsWorld.Form).GetComponent<EmailUs>()!;
        w.Hub.Tap(FormsWorld.Send);
        // Calls the submit handler directly between two taps, so a repeat is tried even if the
        // closed form no longer takes taps.
        form.submitRedeem();
        w.Hub.Tap(FormsWorld.Send);

        var request = Assert.Single(w.Received(server, 1));
        Assert.Equal(
            Encoding.ASCII.GetBytes(FeedbackJson.Record("qz7", "0000000000", Address, "Level 3 é\\ 😀", "Tiles \"stuck\"", PpcManager.Instance.APPID)),
            request.Body);
        Assert.Contains("\"content\":\"Level 3 \\u00E9\\\\ \\uD83D\\uDE00\"", request.Text);
        Assert.False(w.Shown(FormsWorld.Form));
        Assert.False(form.isSubmit);
        Assert.Equal(0, w.Control.recordCountPop);
        Assert.Empty(w.Control.stack);
        // Neither the address nor the invite code may reach the log in full; the address appears
        // masked instead.
        Assert.DoesNotContain(w.Hub.Lines, l => l.Contains(Address, StringComparison.Ordinal) || l.Contains("qz7", StringComparison.Ordinal));
        Assert.Contains("email:p***@example.com", w.Hub.Lines);

        w.Control.showEmailUs();
        w.Hub.Run(0.1f);
        Assert.Equal(("", "", ""), (w.Value(FormsWorld.Subject), w.Value(FormsWorld.Content), w.Value(FormsWorld.Email)));
        Assert.False(w.Shown(FormsWorld.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_or_the_back_key_leaves_the_form_unsent_with_its_draft_and_lifts_the_dimming(bool backKey)
    {
        using var w = new FormsWorld(cash: false);
        w.OpenFromSettings(FormsWorld.FeedbackButton);
        w.Fill("Hello", "Nice game", Address);
        // The count is 1 and not 2, since the settings close when the form opens.
        Assert.Equal(1, w.Control.recordCountPop);

        if (backKey)
        {
            w.World.Input.Back();
            w.Hub.Run(0.1f);
        }
        else
        {
            w.Hub.Tap(FormsWorld.Form + "/" + Tiles.Scenes.EmailUsScene.ClosePath);
        }

        Assert.False(w.Shown(FormsWorld.Form));
        Assert.False(w.Shown(FormsWorld.Settings));
        Assert.Equal(0, w.Control.recordCountPop);
        Assert.False(w.Control.Fader!.ActiveSelf);
        Assert.Empty(w.Unsent());
        // Opening the form again shows that the draft outlived the close, where a sent form comes
        // back empty.
        w.Control.showEmailUs();
        w.Hub.Run(0.1f);
        Assert.Equal("Nice game", w.Value(FormsWorld.Content));
    }

    [Fact]
    public void Without_a_server_an_accepted_form_still_closes_and_the_log_says_it_was_not_sent()
    {
        using var w = new FormsWorld();
        w.OpenFromSettings(FormsWorld.FeedbackButton);
        w.Fill("Hello", "Nice game", Address);

        w.Hub.Tap(FormsWorld.Send);

        Assert.False(w.Shown(FormsWorld.Form));
        Assert.Equal([FormsWorld.UnsentReport + "Hello is not sent"], w.Unsent());
    }
}
