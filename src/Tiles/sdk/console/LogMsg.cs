using Tiles.Platform;

namespace Tiles.Sdk.LogConsole;

/// <summary>One captured log line: the start of its text for the list, and its whole text with the stack for reading.</summary>
public readonly record struct LogMsg(string condition, string stackTrace, LogType type)
{
    /// <summary>How many UTF-16 units of a line the list shows.</summary>
    public const int ConditionLength = 100;

    public static LogMsg From(string text, string stack, LogType type) => new(Cut(text), text + "\n" + stack, type);

    /// <summary>The first <see cref="ConditionLength"/> units, one fewer when the cut would split a surrogate pair.</summary>
    public static string Cut(string text)
    {
        if (text.Length <= ConditionLength)
            return text;
        int length = char.IsHighSurrogate(text[ConditionLength - 1]) ? ConditionLength - 1 : ConditionLength;
        return text[..length];
    }
}
