using Tiles.Exchange;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;
using Tiles.Tests.Exchange;
using Tiles.Tests.Rewards;
using Tiles.Tests.Sdk.Forms;

namespace Tiles.Tests.Sdk.Feedback;

/// <summary>A whole session that handles the player's invite code and e-mail address leaves neither in the log.</summary>
public sealed class LogPrivacyTests
{
    // Letters no hexadecimal text holds, so a random folder name in the log cannot contain the code by chance.
    private const string Code = "qz7";
    private const string Email = "player.one+tiles@example.com";

    [Fact]
    public void A_start_with_an_invite_code_a_feedback_report_and_a_cash_out_order_log_neither_code_nor_address()
    {
        using var server = new TestServer();
        // The answer repeats the player's details, so an unmasked log of it would show them.
        server.Answer(RemoteServer.FeedbackPath, "{\"code\":0,\"email\":\"" + Email + "\",\"userId\":\"" + Code + "\"}");
        using var w = new HubWorld(server: server, invite: Code, beforeStart: world => world.Prefs.SetFloat("bv_PPC", 1000.5f));
        Assert.True(w.World.Log.DebugEnabled);
        Assert.Equal(Code, PpcManager.Instance.getInviteCode());

        w.Tap("MenuCanvas/" + StartScreen.SettingsPath);
        w.Run(SettingPanel.PopInSeconds);
        w.Tap(FormsWorld.FeedbackButton);
        foreach (var (field, text) in new[] { (FormsWorld.Subject, "Code " + Code), (FormsWorld.Content, "Mail me at " + Email), (FormsWorld.Email, Email) })
        {
            w.Tap(field);
            w.World.Input.Type(text);
            w.Run(World.FixedFrame);
        }
        w.World.Input.Unfocus();
        w.Tap(FormsWorld.Send);
        ReportsArrive(w, server, 1);

        w.Hub.showGameExchangeNew1();
        w.Run(World.FixedFrame);
        w.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.RedeemButtonPath);
        foreach (string field in new[] { CashOutWorld.Email, CashOutWorld.Confirm })
        {
            w.Tap(field);
            w.World.Input.Type(Email);
            w.Run(World.FixedFrame);
        }
        w.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);
        w.Run(ExchangePop.CloseDelay + 0.1f);
        ReportsArrive(w, server, 2);

        // The temporary data folder's random name could hold the code's letters by chance.
        string log = string.Join("\n", w.Lines).Replace(w.World.Folders.Data, "DATA", StringComparison.Ordinal);
        Assert.Contains("plugin stand-in sends onInviteCode qz***", log);
        Assert.Contains("onInviteCode:qz***", log);
        Assert.Equal(2, w.Lines.Count(l => l.StartsWith("WWWPost2: ", StringComparison.Ordinal)));
        foreach (string secret in new[] { Code, Email, "player.one", "tiles@example.com", Email.Replace("+", "\\u002B", StringComparison.Ordinal) })
            Assert.DoesNotContain(secret, log, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Steps frames until the server holds that many reports and the game has logged each answer.</summary>
    private static void ReportsArrive(HubWorld w, TestServer server, int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (w.Lines.Count(l => l.StartsWith("WWWPost2: ", StringComparison.Ordinal)) < count)
        {
            Assert.True(DateTime.UtcNow < deadline, "the report did not arrive; the server holds " + server.RequestsTo(RemoteServer.FeedbackPath).Count);
            w.Run(World.FixedFrame);
            Thread.Sleep(1);
        }
    }
}
