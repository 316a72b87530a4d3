using System.Globalization;
using System.Text;

namespace Tiles.Sdk.Feedback;

/// <summary>
/// The feedback record as the service reads it: compact, members in a fixed order, and every UTF-16 unit outside
/// printable ASCII written as \u and four upper-case hex digits, so the bytes sent are the same on every machine.
/// </summary>
public static class FeedbackJson
{
    public const string Area = "美国";

    public static string Record(string inviteCode, string mobile, string email, string content, string subject, string appId)
    {
        var json = new StringBuilder(256);
        json.Append('{');
        Member(json, "userId", inviteCode).Append(',');
        Member(json, "userName", inviteCode).Append(',');
        json.Append("\"sex\":0,");
        Member(json, "mobile", mobile).Append(',');
        Member(json, "email", email).Append(',');
        Member(json, "content", content).Append(',');
        json.Append("\"type\":0,");
        Member(json, "area", Area).Append(',');
        Member(json, "subject", subject).Append(',');
        Member(json, "appId", appId);
        return json.Append('}').ToString();
    }

    /// <summary>The text as a JSON string's inside.</summary>
    public static string Escape(string text)
    {
        var json = new StringBuilder(text.Length + 8);
        AppendEscaped(json, text);
        return json.ToString();
    }

    private static StringBuilder Member(StringBuilder json, string name, string value)
    {
        json.Append('"').Append(name).Append("\":\"");
        AppendEscaped(json, value);
        return json.Append('"');
    }

    private static void AppendEscaped(StringBuilder json, string text)
    {
        foreach (char c in text)
        {
            if (c == '"')
                json.Append("\\\"");
            else if (c == '\\')
                json.Append("\\\\");
            else if (c is >= (char)0x20 and <= (char)0x7E)
                json.Append(c);
            else
                json.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
    }
}
