using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// A running task as stored: type, stage, count and the four claimed flags, as decimal numbers joined by "_". A text
/// of fewer parts keeps the flags unread; one that is not numbers at all reads as a fresh task, and says so in the log.
/// </summary>
public readonly record struct RunningTaskRecord(int Stage, int Count, IReadOnlyList<int>? Flags)
{
    public const int FlagCount = 4;

    /// <summary>Type, stage and count come first; the flags follow.</summary>
    private const int LeadParts = 3;

    public static readonly RunningTaskRecord Fresh = new(0, 0, null);

    public static RunningTaskRecord Parse(string text)
    {
        if (text.Length == 0)
            return Fresh;
        string[] parts = text.Split('_');
        var numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                Log.Warning("running task record '" + text + "' cannot be read; the task starts afresh");
                return Fresh;
            }
        }
        if (numbers.Length < LeadParts)
        {
            Log.Warning("running task record '" + text + "' has too few parts; the task starts afresh");
            return Fresh;
        }
        int[]? flags = numbers.Length >= LeadParts + FlagCount ? numbers[LeadParts..(LeadParts + FlagCount)] : null;
        return new RunningTaskRecord(numbers[1], numbers[2], flags);
    }
}
