/*
 * Tests the text helpers with tables first, then sends whole reports through the shared
 * FeedbackReporter instance. Each sending test first makes a RemoteWorld, with a local TestServer
 * or with none, and then calls SendDataToService. A post finishes while frames are stepped, so the
 * tests wait for the log line starting "WWWPost2: " before they look at the result.
 */
using System.Text;
using Tiles.Platform;
using Tiles.Sdk.Feedback;
using Tiles.State;
using Tiles.Tests.State.Remote;

namespace Tiles.Tests.Sdk.Feedback;

/// <summary>The feedback report: its exact bytes, how it is posted, and that the log never shows the player's address or code.</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void The_record_has_its_members_in_order_and_the_area_escaped()
    {
        // The first argument fills both userId and userName. The sex, type and area members are
        // not passed in; Record supplies them.
        Assert.Equal(
            "{\"userId\":\"ab1\",\"userName\":\"ab1\",\"sex\":0,\"mobile\":\"0000000000\",\"email\":\"a+b@x.io\",\"content\":\"PpcExchangeRecord\",\"type\":0,\"area\":\"\\u7F8E\\u56FD\",\"subject\":\"PpcExchangeRecord\",\"appId\":\"com.brisvale.tiles\"}",
            FeedbackJson.Record("ab1", "0000000000", "a+b@x.io", "PpcExchangeRecord", "PpcExchangeRecord", "com.brisvale.tiles"));
    }

    [Theory]
    [InlineData("a+b", "a+b")]
    [InlineData("é", "\\u00E9")]
    [InlineData("😀", "\\uD83D\\uDE00")]
    [InlineData("a\nb\r\t", "a\\u000Ab\\u000D\\u0009")]
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]
    [InlineData("C:\\x", "C:\\\\x")]
    [InlineData("<&'/>~ ", "<&'/>~ ")]
    [InlineData("\u007F", "\\u007F")]
    public void Text_is_written_byte_for_byte(string text, string json) => Assert.Equal(json, FeedbackJson.Escape(text));

    /// <summary>
    /// Escaping works on UTF-8 bytes, so é becomes two escapes, and a space becomes %20 rather than
    /// a plus sign.
    /// </summary>
    [Theory]
    [InlineData("a b+c", "a%20b%2Bc")]
    [InlineData("x@y.io?&=", "x%40y.io%3F%26%3D")]
    [InlineData("-._~", "-._~")]
    [InlineData("é", "%C3%A9")]
    public void Url_escaping_follows_rfc_3986(string text, string escaped) => Assert.Equal(escaped, UrlEscape.MyEscapeURL(text));

    /// <summary>
    /// Text without an @ has no domain to show and keeps only its first letter; empty text stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("a+b@x.io", "a***@x.io")]
    [InlineData("nobody", "n***")]
    [InlineData("", "")]
    public void An_email_shows_only_its_first_letter_and_domain(string email, string masked) => Assert.Equal(masked, LogMask.Email(email));

    /// <summary>
    /// A two-character code is masked whole, since showing two characters would give all of it
    /// away.
    /// </summary>
    [Theory]
    [InlineData("ab1", "ab***")]
    [InlineData("ab", "***")]
    [InlineData("", "")]
    public void A_code_shows_at_most_its_first_two_characters(string code, string masked) => Assert.Equal(masked, LogMask.Code(code));

    [Fact]
    public void A_report_reaches_the_server_byte_for_byte_as_plain_json_and_the_log_shows_neither_address_nor_code()
    {
        using var server = new TestServer();
        // The answer repeats the address and the code, so a log of it without masking would fail
        // the checks below.
        server.Answer(RemoteServer.FeedbackPath, "{\"ok\":\"é+b@x.io qz7\"}");
        using var w = new RemoteWorld(server);
        PpcManager.Instance.saveInviteCode("qz7");

        FeedbackReporter.Instance.SendDataToService("Hi \"you\"", "é+b@x.io", "line one\nline two 😀");
        w.StepUntil(() => w.Lines.Any(l => l.StartsWith("WWWPost2: ", StringComparison.Ordinal)));

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        // ASCII is enough for the expected bytes because every character beyond it is escaped in
        // the body.
        Assert.Equal(
            Encoding.ASCII.GetBytes("{\"userId\":\"qz7\",\"userName\":\"qz7\",\"sex\":0,\"mobile\":\"0000000000\",\"email\":\"\\u00E9+b@x.io\",\"content\":\"line one\\u000Aline two \\uD83D\\uDE00\",\"type\":0,\"area\":\"\\u7F8E\\u56FD\",\"subject\":\"Hi \\\"you\\\"\",\"appId\":\"com.brisvale.tiles\"}"),
            request.Body);
        string log = string.Join("\n", w.Lines);
        Assert.DoesNotContain("qz7", log);
        Assert.DoesNotContain("b@x.io", log);
        // The address could also leak in its JSON form, which a search for the plain text alone
        // would miss.
        Assert.DoesNotContain("\\u00E9+b", log);
        Assert.Contains("SendDataToService  json:", log);
        Assert.Contains("JSON数据：" + request.Body.Length + " bytes", log);
    }

    [Theory]
    [InlineData("", "a@x.io", "c")]
    [InlineData("s", "", "c")]
    [InlineData("s", "a@x.io", "")]
    public void A_report_with_an_empty_part_sends_nothing(string subject, string email, string content)
    {
        using var server = new TestServer();
        using var w = new RemoteWorld(server);

        FeedbackReporter.Instance.SendDataToService(subject, email, content);
        w.Settle();
        // Real time has to pass as well as frames, so that a request sent by mistake could reach
        // the server before the check.
        Thread.Sleep(50);

        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_report_the_server_refuses_is_one_log_line()
    {
        using var server = new TestServer();
        server.Answer(RemoteServer.FeedbackPath, "down", 503);
        using var w = new RemoteWorld(server);

        // The e-mail part is no address here and the report is still posted: only an empty part
        // holds it back.
        FeedbackReporter.Instance.SendDataToService("ContactUs", "ContactUs", "Copy");
        w.StepUntil(() => w.Lines.Any(l => l.StartsWith("WWWPost2: ", StringComparison.Ordinal)));

        Assert.Single(w.Lines, "WWWPost2: the report was not taken: status 503");
    }

    [Fact]
    public void Without_a_server_a_report_is_not_sent_and_that_is_said()
    {
        using var w = new RemoteWorld(null);

        FeedbackReporter.Instance.SendDataToService("PpcExchangeRecord", "a@x.io", "PpcExchangeRecord");

        // No frame is stepped first, so the line has to be written during the call itself.
        Assert.Single(w.Lines, "SendDataToService: no server set, the report PpcExchangeRecord is not sent");
    }
}
