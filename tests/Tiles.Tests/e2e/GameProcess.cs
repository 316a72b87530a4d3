using System.Diagnostics;
using System.Numerics;
using System.Text.Json;

namespace Tiles.Tests.E2e;

/// <summary>The real game executable in a window, driven line by line through its automation script on standard input.</summary>
public sealed class GameProcess : IDisposable
{
    public const int WindowWidth = 450;
    public const int WindowHeight = 975;
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _errors = new();

    /// <summary>In cash mode a fresh data folder starts past the novice guide, whose mask would cover what a test clicks.</summary>
    public GameProcess(XvfbDisplay display, string dataDir, params string[] extra)
        : this(display, dataDir, guide: false, extra)
    {
    }

    /// <param name="guide">Whether a fresh data folder in cash mode meets the novice guide.</param>
    public GameProcess(XvfbDisplay display, string dataDir, bool guide, params string[] extra)
    {
        if (!guide && (extra.Contains("--cash") || extra.Contains("--switch")))
            SkipGuide(dataDir);
        string[] window = extra.Contains("--window") ? [] : ["--window", $"{WindowWidth}x{WindowHeight}"];
        var info = new ProcessStartInfo("dotnet", [BuiltPrograms.Game, "--data-dir", dataDir, "--script", "-", .. window, .. extra])
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        _process = Process.Start(info)!;
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_errors) _errors.Add(e.Data); };
        _process.BeginErrorReadLine();
        Display = display;
    }

    public XvfbDisplay Display { get; }

    /// <summary>Stores the guide as done, keeping whatever else the test stored before.</summary>
    private static void SkipGuide(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var prefs = Tiles.Platform.PreferenceStore.Open(dataDir, new Tiles.Platform.Logger(_ => { }));
        if (prefs.GetInt("novice_guide") == 0)
        {
            prefs.SetInt("novice_guide", 10);
            prefs.Save();
        }
    }

    /// <summary>Sends one command and returns its answer; fails the test on "error:" or silence.</summary>
    public string Send(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(AnswerTimeout) || read.Result is null)
            throw new InvalidOperationException($"no answer to '{command}'; stderr: {string.Join("\n", _errors)}");
        Assert.StartsWith("ok", read.Result);
        return read.Result;
    }

    public JsonElement Dump() => JsonDocument.Parse(Send("dump -")[3..]).RootElement;

    public static JsonElement Object(JsonElement dump, string path) =>
        dump.EnumerateArray().First(o => o.GetProperty("path").GetString() == path);

    public static bool Active(JsonElement dump, string path) => Object(dump, path).GetProperty("active").GetBoolean();

    public static string Text(JsonElement dump, string path) => Object(dump, path).GetProperty("text").GetString()!;

    /// <summary>Lets game time pass in small waits until the condition holds on a dump, for at most the given seconds.</summary>
    public bool WaitFor(Func<JsonElement, bool> condition, float seconds)
    {
        for (float waited = 0f; waited < seconds; waited += 0.05f)
        {
            if (condition(Dump()))
                return true;
            Send("wait 0.05");
        }
        return condition(Dump());
    }

    /// <summary>Centre of an object's canvas rectangle.</summary>
    public static Vector2 Centre(JsonElement obj)
    {
        var r = obj.GetProperty("rect");
        return new Vector2(r[0].GetSingle() + r[2].GetSingle() / 2f, r[1].GetSingle() + r[3].GetSingle() / 2f);
    }

    /// <summary>Clicks a canvas point with the real X pointer: press, a short hold, release.</summary>
    public void Click(Vector2 canvas)
    {
        float scale = WindowHeight / 2340f;
        int x = (int)MathF.Round((canvas.X + 540f) * scale), y = (int)MathF.Round((1170f - canvas.Y) * scale);
        string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tiles$").Split('\n')[0].Trim();
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.1", "mouseup", "1");
    }

    /// <summary>Clicks the centre of the object at a scene path as it is now, then gives the game 0.3 s to answer.</summary>
    public void ClickOn(string path)
    {
        Click(Centre(Object(Dump(), path)));
        Send("wait 0.3");
    }

    /// <summary>
    /// Drags the real X pointer through canvas points: press on the first, a move to each next a little apart, release on
    /// the last. The moves are relative ones: a warped pointer sends no motion the window sees while the button is held.
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> canvas)
    {
        string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tiles$").Split('\n')[0].Trim();
        var (x, y) = WindowPoint(canvas[0]);
        var args = new List<string> { "mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.1" };
        for (int i = 1; i < canvas.Count; i++)
        {
            var (nx, ny) = WindowPoint(canvas[i]);
            args.AddRange(["mousemove_relative", "--", (nx - x).ToString(), (ny - y).ToString(), "sleep", "0.03"]);
            (x, y) = (nx, ny);
        }
        Xdotool([.. args, "sleep", "0.1", "mouseup", "1"]);
    }

    /// <summary>Types the text with the real X keyboard into the game's window.</summary>
    public void TypeKeys(string text)
    {
        string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tiles$").Split('\n')[0].Trim();
        Xdotool("windowfocus", "--sync", window, "type", "--delay", "30", "--", text);
    }

    /// <summary>Presses a key of the real X keyboard in the game's window, held for a frame or more so the game sees it.</summary>
    public void PressKey(string key)
    {
        string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tiles$").Split('\n')[0].Trim();
        Xdotool("windowfocus", "--sync", window, "keydown", key, "sleep", "0.1", "keyup", key);
    }

    /// <summary>Turns the real wheel over a canvas point: X button 5 (towards the player) or 4, once per notch.</summary>
    public void Wheel(Vector2 canvas, int button, int notches)
    {
        string window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tiles$").Split('\n')[0].Trim();
        var (x, y) = WindowPoint(canvas);
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "--repeat", notches.ToString(), "--delay", "60", button.ToString());
    }

    private static (int X, int Y) WindowPoint(Vector2 canvas)
    {
        float scale = WindowHeight / 2340f;
        return ((int)MathF.Round((canvas.X + 540f) * scale), (int)MathF.Round((1170f - canvas.Y) * scale));
    }

    private string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Display.Name;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30_000) || p.ExitCode != 0)
            throw new InvalidOperationException("xdotool " + string.Join(' ', args) + " failed: " + p.StandardError.ReadToEnd());
        return output;
    }

    /// <summary>Ends the script and waits for the game to exit; returns its exit code.</summary>
    public int Quit()
    {
        Send("quit");
        _process.StandardInput.Close();
        if (!_process.WaitForExit(30_000))
            throw new InvalidOperationException("the game did not exit after quit");
        return _process.ExitCode;
    }

    /// <summary>Sends a command after which the game ends by itself, such as the back key on a bare menu; returns its exit code.</summary>
    public int EndsAfter(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Close();
        if (!_process.WaitForExit(30_000))
            throw new InvalidOperationException($"the game did not end after '{command}'");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
