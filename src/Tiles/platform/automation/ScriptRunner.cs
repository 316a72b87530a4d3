using System.Globalization;
using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// Runs an automation script against a world, one command per line, each answered with "ok ..." or "error: ...".
/// The host calls <see cref="BeforeFrame"/> before every frame; commands that need time (wait, tap, back, shot)
/// span frames, the rest finish at once. The first failing line ends the script with exit code 1.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>An hour of game time; a longer wait is a typing slip, and the headless host would step it for ages.</summary>
    public const float LongestWait = 3600;

    private readonly World _world;
    private readonly ScriptSource _source;
    private readonly TextWriter _output;
    private readonly IScreenCapture? _capture;
    private readonly bool _blocking;
    private Pending _pending;
    private int _lineNumber;

    private enum Kind { None, Wait, TapDown, TapUp, Back, Key, Shot, Drag, DragUp, TypeDown, TypeUp, Typed }

    private record struct Pending(Kind Kind, double Until, Vector2 Point, string Answer, Vector2 From = default, double Seconds = 0, string Text = "");

    /// <summary>How long a drag takes when its line does not say.</summary>
    public const float DefaultDragSeconds = 0.5f;

    /// <param name="blocking">True on the headless host: wait for the next line rather than let frames pass.</param>
    public ScriptRunner(World world, ScriptSource source, TextWriter output, IScreenCapture? capture, bool blocking)
    {
        _world = world;
        _source = source;
        _output = output;
        _capture = capture;
        _blocking = blocking;
    }

    public bool Finished { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>Game time left in a running wait, so the headless host can land on its end exactly.</summary>
    public double TimeLeftInWait => _pending.Kind is Kind.Wait or Kind.Drag ? Math.Max(0, _pending.Until - _world.Clock.Time) : double.PositiveInfinity;

    /// <summary>True when the host must let a frame pass for the script to go on.</summary>
    public bool NeedsFrame => _pending.Kind != Kind.None;

    public void BeforeFrame()
    {
        if (Finished)
            return;
        if (_world.QuitRequested)
        {
            Finished = true;
            return;
        }
        if (_pending.Kind != Kind.None && !Continue())
            return;
        while (!Finished && _pending.Kind == Kind.None)
        {
            if (!_source.TryNext(_blocking ? Timeout.InfiniteTimeSpan : TimeSpan.Zero, out string line, out bool ended))
            {
                if (ended)
                    Finished = true;
                return;
            }
            _lineNumber++;
            Execute(line.Trim());
        }
    }

    /// <summary>Moves the running command on; true when it has finished.</summary>
    private bool Continue()
    {
        switch (_pending.Kind)
        {
            case Kind.Wait when _world.Clock.Time + 1e-6 < _pending.Until:
                return false;
            case Kind.TapDown:
                _world.Input.PointerUp(_pending.Point);
                _pending = _pending with { Kind = Kind.TapUp };
                return false;
            case Kind.Drag:
                Drag();
                return false;
            case Kind.TypeDown:
                _world.Input.PointerUp(_pending.Point);
                _pending = _pending with { Kind = Kind.TypeUp };
                return false;
            case Kind.TypeUp when _world.Input.Focused is null:
                Fail(_pending.Answer + " took no focus");
                return false;
            case Kind.TypeUp:
                _world.Input.Type(_pending.Text);
                _pending = _pending with { Kind = Kind.Typed };
                return false;
            case Kind.Shot when _capture!.IsPending:
                return false;
            case Kind.Shot when _capture!.Error is string error:
                Fail(error);
                return false;
        }
        Answer(_pending.Answer);
        _pending = default;
        return true;
    }

    private void Execute(string line)
    {
        if (line.Length == 0 || line.StartsWith('#'))
            return;
        string[] words = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string argument = words.Length > 1 ? words[1] : "";
        try
        {
            switch (words[0])
            {
                case "wait": Wait(argument); break;
                case "tap": TapPath(argument); break;
                case "tapat": TapAt(argument); break;
                case "drag": StartDrag(argument); break;
                case "type": TypeInto(argument); break;
                case "scroll": Scroll(argument); break;
                case "back":
                    _world.Input.Back();
                    _pending = new Pending(Kind.Back, 0, default, "back");
                    break;
                case "key": PressKey(argument); break;
                case "shot": Shot(argument); break;
                case "dump": Dump(argument); break;
                case "quit":
                    Answer("quit");
                    Finished = true;
                    break;
                default:
                    if (_world.Scripts.TryGet(words[0], out var run))
                        Answer(run(argument));
                    else
                        Fail("unknown command '" + words[0] + "'");
                    break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NativeBridgeException or ScriptCommandException)
        {
            Fail(e.Message);
        }
    }

    /// <summary>A command key through the normal key routing; answered after the frame that handled it.</summary>
    private void PressKey(string name)
    {
        if (!Enum.GetNames<CommandKey>().Contains(name))
        {
            Fail("key needs one of " + string.Join(", ", Enum.GetNames<CommandKey>()) + ", not '" + name + "'");
            return;
        }
        _world.Input.Key(Enum.Parse<CommandKey>(name));
        _pending = new Pending(Kind.Key, 0, default, "key " + name);
    }

    private void Wait(string argument)
    {
        // "wait 0" lets one frame pass. NaN fails both comparisons, so it is refused with the rest.
        if (!float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !(seconds >= 0 && seconds <= LongestWait))
        {
            Fail("wait needs a number of seconds from 0 to " + LongestWait.ToString(CultureInfo.InvariantCulture) + ", got '" + argument + "'");
            return;
        }
        _pending = new Pending(Kind.Wait, _world.Clock.Time + seconds, default, "wait " + argument);
    }

    private void TapPath(string path)
    {
        var go = path.Length == 0 ? null : _world.Find(path);
        if (go is null)
        {
            Fail("no object at '" + path + "'");
            return;
        }
        if (!go.ActiveInHierarchy)
        {
            Fail("'" + path + "' is not active");
            return;
        }
        Press(go.WorldRect.Center, "tap " + path);
    }

    /// <summary>Taps the field at PATH, which must take the focus, then types TEXT into it as the window's text input would.</summary>
    private void TypeInto(string argument)
    {
        string[] words = argument.Split(' ', 2);
        var go = words.Length == 2 ? _world.Find(words[0]) : null;
        if (go is null || !go.ActiveInHierarchy)
        {
            Fail("type needs PATH TEXT with an active object at PATH, got '" + argument + "'");
            return;
        }
        var point = go.WorldRect.Center;
        _world.Input.PointerDown(point);
        _pending = new Pending(Kind.TypeDown, 0, point, "type " + words[0], Text: words[1]);
    }

    private void TapAt(string argument)
    {
        string[] xy = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            Fail("tapat needs two canvas coordinates, got '" + argument + "'");
            return;
        }
        Press(new Vector2(x, y), "tapat " + argument);
    }

    /// <summary>Presses at the first point; then one move a frame along the line, the last on the second point, and the release there.</summary>
    private void StartDrag(string argument)
    {
        string[] words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        bool read = words.Length is 4 or 5;
        for (int i = 0; read && i < words.Length; i++)
            read = float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) && float.IsFinite(numbers[i]);
        float seconds = words.Length == 5 ? numbers[4] : DefaultDragSeconds;
        if (!read || !(seconds > 0 && seconds <= LongestWait))
        {
            Fail("drag needs X1 Y1 X2 Y2 in canvas coordinates and optional seconds above 0 up to "
                + LongestWait.ToString(CultureInfo.InvariantCulture) + ", got '" + argument + "'");
            return;
        }
        var from = new Vector2(numbers[0], numbers[1]);
        var to = new Vector2(numbers[2], numbers[3]);
        var hit = _world.Input.HitTest(from);
        _world.Input.PointerDown(from);
        _pending = new Pending(Kind.Drag, _world.Clock.Time + seconds, to, "drag " + argument + " -> " + (hit?.Path ?? "nothing"), from, seconds);
    }

    /// <summary>Turns the wheel by N notches over a canvas point; answers the scroll view that took them.</summary>
    private void Scroll(string argument)
    {
        string[] words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3
            || !float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)
            || !float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)
            || !int.TryParse(words[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int notches))
        {
            Fail("scroll needs X Y in canvas coordinates and a whole number of notches, got '" + argument + "'");
            return;
        }
        var point = new Vector2(x, y);
        var scroll = _world.Input.ScrollAt(point);
        _world.Input.Wheel(point, notches);
        _pending = new Pending(Kind.Wait, _world.Clock.Time, default, "scroll " + argument + " -> " + (scroll?.GameObject.Path ?? "nothing"));
    }

    private void Drag()
    {
        double left = _pending.Until - _world.Clock.Time;
        if (left > 1e-6)
        {
            float done = (float)(1 - left / _pending.Seconds);
            _world.Input.PointerMove(Vector2.Lerp(_pending.From, _pending.Point, done));
            return;
        }
        _world.Input.PointerMove(_pending.Point);
        _world.Input.PointerUp(_pending.Point);
        _pending = _pending with { Kind = Kind.DragUp };
    }

    private void Press(Vector2 point, string answer)
    {
        var hit = _world.Input.HitTest(point);
        _world.Input.PointerDown(point);
        _pending = new Pending(Kind.TapDown, 0, point, answer + " -> " + (hit?.Path ?? "nothing"));
    }

    private void Shot(string path)
    {
        if (_capture is null)
        {
            Fail("shot needs the window host (run without --headless)");
            return;
        }
        if (path.Length == 0)
        {
            Fail("shot needs a file name");
            return;
        }
        _capture.Request(Path.GetFullPath(path));
        _pending = new Pending(Kind.Shot, 0, default, "shot " + path);
    }

    private void Dump(string target)
    {
        if (target.Length == 0 || target == "-")
        {
            using var buffer = new MemoryStream();
            SceneDump.Write(_world, buffer, indented: false);
            Answer(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
            return;
        }
        using (var file = File.Create(target))
            SceneDump.Write(_world, file, indented: true);
        Answer("dump " + target);
    }

    private void Answer(string text)
    {
        _output.WriteLine("ok " + text);
        _output.Flush();
    }

    private void Fail(string message)
    {
        _output.WriteLine("error: line " + _lineNumber.ToString(CultureInfo.InvariantCulture) + ": " + message);
        _output.Flush();
        _pending = default;
        Finished = true;
        ExitCode = 1;
    }
}
