using System.Diagnostics;

namespace Tiles.Tests.Host;

/// <summary>The real executable, run to its end with arguments, environment and standard input: what it said and how it ended.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Standard error holds one line, starting as expected, and no trace of the runtime's exception report.</summary>
    public void AssertOneErrorLine(string expectedStart)
    {
        string line = Assert.Single(ErrorLines);
        Assert.StartsWith(expectedStart, line);
        Assert.DoesNotContain("Exception", Error);
        Assert.DoesNotContain("   at ", Error);
    }

    public static ProgramRun Start(IEnumerable<string> args, string input = "", IReadOnlyDictionary<string, string>? environment = null, bool asOtherUser = false)
    {
        using var process = Process.Start(Info(args, environment, asOtherUser))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end; stderr: " + error.Result);
        }
        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The game with standard input and output open, for a test that talks to it while it runs.</summary>
    public static Process Open(IEnumerable<string> args) => Process.Start(Info(args, null, asOtherUser: false))!;

    private static ProcessStartInfo Info(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment, bool asOtherUser)
    {
        string[] command = asOtherUser ? [.. OtherUser.Command, "dotnet"] : ["dotnet"];
        var info = new ProcessStartInfo(command[0], [.. command[1..], BuiltPrograms.Game, .. args])
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment.Remove(Tiles.Platform.AppFolders.DataDirVariable);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        return info;
    }
}
