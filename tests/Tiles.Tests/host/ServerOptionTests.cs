/*
 * Checks which server addresses are accepted and how a refused one is reported. Refusals run the
 * real executable, since exit code and error line matter there; accepted addresses are parsed in
 * this process and read back from the world's options.
 */
namespace Tiles.Tests.Host;

/// <summary>The server option: which base addresses the game takes from the command line or the environment.</summary>
public sealed class ServerOptionTests
{
    private const int BadCommandLine = 2;

    /// <summary>
    /// The rows cover plain http to a host that is not loopback, a query, and a foreign scheme. A
    /// null option sends the address through the environment, and the message must then name the
    /// variable.
    /// </summary>
    [Theory]
    [InlineData("--server", "http://example.com", "--server")]
    [InlineData("--server", "https://x.example.com/?a=1", "--server")]
    [InlineData("--server", "ftp://x.example.com", "--server")]
    [InlineData(null, "http://10.0.0.1:80", "TILES_SERVER")]
    public void A_server_the_game_may_not_ask_is_refused_in_one_line(string? option, string address, string source)
    {
        var run = option is null
            ? ProgramRun.Start(["--bot", "1"], environment: new Dictionary<string, string> { ["TILES_SERVER"] = address })
            : ProgramRun.Start([option, address]);

        Assert.Equal(BadCommandLine, run.ExitCode);
        Assert.Contains("tiles: " + source + " takes an https address, or http to this machine's loopback, with no query, got '" + address + "'", run.ErrorLines);
    }

    /// <summary>
    /// The trailing slash is dropped, a path such as /base is kept, and no option leaves the server
    /// null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--server", "https://game.example.com/" }, "https://game.example.com")]
    [InlineData(new[] { "--server", "http://127.0.0.1:8080/base" }, "http://127.0.0.1:8080/base")]
    [InlineData(new string[0], null)]
    public void A_good_server_becomes_the_world_s_base_address(string[] args, string? server)
    {
        string data = Directory.CreateTempSubdirectory("tiles-server-").FullName;
        try
        {
            var line = Tiles.Desktop.CommandLine.Parse([.. args, "--data-dir", data]);
            // The world is disposed at the end of the try block, before the finally deletes its
            // folder.
            using var world = Tiles.Desktop.WorldFactory.Create(line, audio: null);

            Assert.Equal(server, world.Options.Server);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
