using Tiles.Platform;

namespace Tiles.Exchange.Records;

/// <summary>The names a record row's three texts go by, and filling them.</summary>
public static class RecordTexts
{
    public const string Time = "Text_time";
    public const string From = "Text_from";
    public const string Value = "Text_value";
    public const string Bonus = "Text_bonus";
    public const string Status = "Text_status";

    /// <summary>Writes each value into the row's text of that name; a row without one of them skips it.</summary>
    public static void Fill(GameObject row, string firstName, string first, string secondName, string second, string thirdName, string third)
    {
        Set(row, firstName, first);
        Set(row, secondName, second);
        Set(row, thirdName, third);
    }

    private static void Set(GameObject row, string name, string value)
    {
        if (row.Find(name)?.GetComponent<Text>() is Text text)
            text.Value = value;
    }
}
