/*
 * Starts a headless game that takes the data folder, then a windowed one on the same folder, which
 * must give up with exit code 5 and one error line.
 */
using Tiles.Tests.Host;

namespace Tiles.Tests.E2e;

/// <summary>The window builds its world on a worker thread; a failure there still ends in one line and its exit code.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowStartFailureTests(XvfbDisplay display) : DataFolderTest
{
    [Fact]
    public void A_window_on_a_folder_another_game_holds_ends_with_the_in_use_line()
    {
        using var holder = ProgramRun.Open(["--data-dir", _data, "--headless", "--script", "-"]);
        try
        {
            // The answer proves that the holder is up and running before the second game starts.
            holder.StandardInput.WriteLine("wait 0.1");
            Assert.Equal("ok wait 0.1", holder.StandardOutput.ReadLine());

            var window = ProgramRun.Start(["--data-dir", _data, "--window", $"{GameProcess.WindowWidth}x{GameProcess.WindowHeight}", "--script", "-"],
                "quit\n", new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = "null" });

            Assert.Equal(5, window.ExitCode);
            window.AssertOneErrorLine($"tiles: the data folder {_data} is in use by another game");
            Assert.Equal("", window.Output);
        }
        finally
        {
            // End of input lets the holder finish by itself; it is killed only if it is still
            // running after 30 seconds.
            holder.StandardInput.Close();
            if (!holder.WaitForExit(30_000))
                holder.Kill(entireProcessTree: true);
        }
    }
}
