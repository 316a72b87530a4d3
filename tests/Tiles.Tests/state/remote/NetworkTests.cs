/*
 * Exercises the world's HTTP client against a local test server, plus the address rule that guards
 * it. Get hands back a request at once, and the tests step frames until IsDone before they read
 * Succeeded, Text and Error. The last test ends the world instead, so it waits in real time.
 */
using System.Text;
using Tiles.Platform;

namespace Tiles.Tests.State.Remote;

/// <summary>The world's HTTP client: which addresses it asks, which answers count, and what it never does.</summary>
public sealed class NetworkTests
{
    /// <summary>
    /// The whole host is compared: 127.0.0.1.example.com starts like a loopback address but is
    /// refused over http. User details in the address refuse it even over https.
    /// </summary>
    [Theory]
    [InlineData("https://config.example.com/a.json", true)]
    [InlineData("http://127.0.0.1:8080/a", true)]
    [InlineData("http://localhost:1/a", true)]
    [InlineData("http://[::1]:9/a", true)]
    [InlineData("http://example.com/a", false)]
    [InlineData("http://127.0.0.1.example.com/a", false)]
    [InlineData("https://user:pw@example.com/a", false)]
    [InlineData("ftp://example.com/a", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_or_loopback_http_may_be_asked(string? address, bool allowed) =>
        Assert.Equal(allowed, AddressPolicy.Allows(address));

    [Fact]
    public void A_whole_200_answer_is_read_and_a_refused_address_asks_nothing()
    {
        using var server = new TestServer();
        server.Answer("/a", "hello");
        // Declared after the server, so it is disposed first and the client ends before the server
        // it talks to.
        using var w = new RemoteWorld(server);

        var good = w.World.Net.Get(server.Url("/a"), 100);
        var refused = w.World.Net.Get("http://example.com/a", 100);
        w.StepUntil(() => good.IsDone && refused.IsDone);

        Assert.True(good.Succeeded);
        Assert.Equal("hello", good.Text);
        Assert.False(refused.Succeeded);
        Assert.Equal("address refused", refused.Error);
        Assert.Single(server.Requests);
    }

    /// <summary>Each failure leaves the text empty, so a caller that reads it finds nothing to parse.</summary>
    [Theory]
    [InlineData("status", "status 404")]
    [InlineData("cut", "cut")]
    [InlineData("cap", "cap")]
    [InlineData("redirect", "status 302")]
    [InlineData("created", "status 201")]
    public void Anything_but_a_whole_200_under_the_cap_fails_with_an_empty_text(string kind, string error)
    {
        using var server = new TestServer();
        byte[] body = Encoding.UTF8.GetBytes(new string('x', 200));
        switch (kind)
        {
            case "status": server.Answer("/a", "missing", 404); break;
            case "cut": server.Cut("/a", body, 50); break;
            case "cap": server.Answer("/a", body); break;
            // /b would answer 200, so a client that followed the redirect would succeed; the empty
            // list for /b below shows that it was not asked.
            case "redirect": server.Redirect("/a", server.Url("/b")); server.Answer("/b", "followed"); break;
            case "created": server.Answer("/a", "made", 201); break;
        }
        using var w = new RemoteWorld(server);

        // The body is 200 bytes: a cap of 100 makes size the reason in the cap case, and 1000
        // keeps size out of the others.
        var request = w.World.Net.Get(server.Url("/a"), kind == "cap" ? 100 : 1000);
        w.StepUntil(() => request.IsDone);

        Assert.False(request.Succeeded);
        Assert.Equal("", request.Text);
        Assert.Contains(error, request.Error);
        Assert.Empty(server.RequestsTo("/b"));
    }

    [Fact]
    public void A_request_still_running_when_the_world_ends_stops_quietly()
    {
        using var server = new TestServer();
        var w = new RemoteWorld(server);
        var request = w.World.Net.Get("http://127.0.0.1:9/never", 100);

        w.Dispose();

        // No frame is stepped after Dispose, so the request has to finish without the scheduler;
        // ten seconds bound the wait.
        SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10));
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
    }
}
