/*
 * Sends the feedback form from the real window to a local server and compares the request with the
 * expected JSON. The server gets its answer before the game starts, and the game is pointed at it
 * by a start option. The test first submits the empty form to see the local check, then types the
 * fields, submits again and waits for the request. After the game has quit, it reads the log to
 * see that the player's details were masked there.
 */
using System.Text;
using Tiles.Sdk.Feedback;
using Tiles.State;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window against a local test server: the feedback form typed with real keys, sent once, byte for byte.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FormTests(XvfbDisplay display) : DataFolderTest
{
    private const string Settings = "MainControll/parentPanel/SettingPanel/back";
    private const string Form = "MainControll/parentPanel/EmailUs/popView";

    private readonly TestServer _server = new();

    public override void Dispose()
    {
        // The server stops first, and then the base class deletes the data folder.
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_form_typed_with_real_keys_reaches_the_server_byte_for_byte_once()
    {
        Seed();
        // The texts hold quotes, a backslash, a percent sign, a plus and angle brackets,
        // characters that JSON or URL encoding may change, so a wrong encoding shows up in the
        // comparison.
        const string subject = "Board \"stuck\" 100%";
        const string content = "Level 3: a+b C:\\tiles <ok>";
        const string email = "player.one+tiles@example.com";
        // The answer repeats the player's details, so an unmasked log of it would show them.
        _server.Answer(RemoteServer.FeedbackPath, "{\"code\":0,\"email\":\"" + email + "\",\"userId\":\"ab1\"}");

        using var game = new GameProcess(display, _data, "--server", _server.Address, "--cash", "on", "--invite", "ab1", "--now", Now);
        game.Send("wait 0.3");
        game.ClickOn("MenuCanvas/top_paypal_coin/SetBtn");
        Assert.True(game.WaitFor(d => Active(d, Settings + "/Support_Panel/Btn_feedback"), seconds: 3), "the settings did not open");
        game.ClickOn(Settings + "/Support_Panel/Btn_feedback");
        Assert.True(game.WaitFor(d => Active(d, Form), seconds: 3), "the feedback form did not open");

        // The form is still empty, so this click must stop at the message; a request sent here
        // would break the count of one below.
        game.ClickOn(Form + "/btnSubmit");
        Assert.Equal("Email cannot be empty.", Text(game.Dump(), Form + "/txtChEmailTips"));
        foreach (var (field, text) in new[] { ("InputField", subject), ("InputFieldContent", content), ("InputFieldYouEmail", email) })
        {
            game.ClickOn(Form + "/" + field);
            game.TypeKeys(text);
        }
        Assert.True(game.WaitFor(d => Text(d, Form + "/InputFieldYouEmail/Text").EndsWith("example.com|", StringComparison.Ordinal), seconds: 3),
            "the address field shows '" + Text(game.Dump(), Form + "/InputFieldYouEmail/Text") + "'");
        game.ClickOn(Form + "/btnSubmit");

        Assert.True(game.WaitFor(d => !Active(d, Form), seconds: 3), "the feedback form did not close");
        // The form can close before the request has arrived, so the test polls for up to 50 × 0.1
        // s = 5 s while the game keeps running.
        for (int i = 0; i < 50 && _server.RequestsTo(RemoteServer.FeedbackPath).Count == 0; i++)
            game.Send("wait 0.1");
        // Gives a second, unwanted request time to arrive before the count is checked.
        game.Send("wait 0.5");
        Assert.Equal(0, game.Quit());

        var request = Assert.Single(_server.RequestsTo(RemoteServer.FeedbackPath));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        string expected = FeedbackJson.Record("ab1", "0000000000", email, content, subject, "com.brisvale.tiles");
        Assert.Equal(expected, request.Text);
        // Comparing bytes as well catches a byte order mark or another encoding, which the decoded
        // text could hide.
        Assert.Equal(Encoding.ASCII.GetBytes(expected), request.Body);
        var log = File.ReadAllLines(Path.Combine(_data, "tiles.log"));
        Assert.DoesNotContain(log, l => l.Contains(email, StringComparison.Ordinal));
        string answer = Assert.Single(log, l => l.Contains("WWWPost2: ", StringComparison.Ordinal));
        // The log keeps the first letter and the domain of the address and the first two letters
        // of the user id, and replaces the rest with asterisks.
        Assert.EndsWith("WWWPost2: {\"code\":0,\"email\":\"p***@example.com\",\"userId\":\"ab***\"}", answer);
    }
}
