namespace Tiles.Platform;

/// <summary>
/// Script commands that parts of the game add for themselves, so the script runner needs to know nothing of them.
/// A command takes the rest of its line and returns the text of its "ok" answer, or throws
/// <see cref="ScriptCommandException"/> with the text of its error.
/// </summary>
public sealed class ScriptCommands
{
    private readonly Dictionary<string, Func<string, string>> _commands = new(StringComparer.Ordinal);

    public void Add(string name, Func<string, string> run) => _commands[name] = run;

    public void Remove(string name) => _commands.Remove(name);

    public bool TryGet(string name, out Func<string, string> run) => _commands.TryGetValue(name, out run!);
}

/// <summary>A script command's argument it cannot act on.</summary>
public sealed class ScriptCommandException(string message) : Exception(message);
