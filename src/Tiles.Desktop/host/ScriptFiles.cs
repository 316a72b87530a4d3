using Tiles.Platform;

namespace Tiles.Desktop;

public static class ScriptFiles
{
    /// <summary>The script from a file, or from standard input for "-".</summary>
    public static ScriptSource Open(string script) =>
        new(script == "-" ? Console.In : new StreamReader(script));
}
