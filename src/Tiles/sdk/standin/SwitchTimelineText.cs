using System.Globalization;
using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>The cash switch timeline as a player types it: "1.5:off,8:on", seconds after start, in time order.</summary>
public static class SwitchTimelineText
{
    /// <summary>The latest report, an hour after start, as long as a script may wait.</summary>
    public const float Latest = ScriptRunner.LongestWait;

    /// <summary>Reads a timeline; throws <see cref="FormatException"/> saying what is wrong with it.</summary>
    public static IReadOnlyList<SwitchChange> Parse(string text)
    {
        var changes = new List<SwitchChange>();
        foreach (string entry in text.Split(','))
        {
            string[] parts = entry.Split(':');
            if (parts.Length != 2 || parts[1] is not ("on" or "off"))
                throw new FormatException($"takes SECONDS:on|off[,...] such as 1.5:off,8:on, got '{text}'");
            // NaN fails both comparisons, so it is refused with the rest.
            if (!float.TryParse(parts[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float at) || !(at >= 0 && at <= Latest))
                throw new FormatException($"needs times from 0 to {Latest.ToString(CultureInfo.InvariantCulture)} seconds, got '{parts[0]}'");
            if (changes.Count > 0 && at < changes[^1].At)
                throw new FormatException($"needs its times in order, got {parts[0]} after {Format(changes[^1].At)}");
            changes.Add(new SwitchChange(at, parts[1] == "on"));
        }
        return changes;
    }

    public static string Format(IReadOnlyList<SwitchChange> changes) =>
        changes.Count == 0 ? "none" : string.Join(",", changes.Select(c => Format(c.At) + ":" + (c.On ? "on" : "off")));

    private static string Format(float seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
