/*
 * Turns tagged text into the runs that Text draws. Parse scans once, gathering characters in a
 * buffer, and Flush closes a run with the colour and size on top of two separate stacks. Because
 * the stacks are independent, colour and size tags may close in either order.
 */
namespace Tiles.Platform;

/// <summary>
/// Splits text with <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> and <c>&lt;size=N&gt;…&lt;/size&gt;</c> tags into runs.
/// Tags nest; an unknown or unbalanced tag is drawn as plain text.
/// </summary>
public static class RichText
{
    public static TextRun[] Parse(string text)
    {
        // Plain text, such as a counter changing every frame, is one run of the string itself.
        if (text.AsSpan().IndexOfAny('<', '\n') < 0)
            return text.Length == 0 ? [] : [new TextRun(text, null, null, false)];
        var runs = new List<TextRun>();
        var colors = new Stack<Rgba>();
        var sizes = new Stack<float>();
        var current = new System.Text.StringBuilder();
        bool lineBreak = false;

        void Flush()
        {
            // Returning early keeps lineBreak set, so a break followed directly by a tag still
            // reaches the next run that has text.
            if (current.Length == 0)
                return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, lineBreak));
            current.Clear();
            lineBreak = false;
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Flush();
                // A break still pending here means an empty line, which needs its own run:
                // "a\n\nb" gives "a", an empty run with a break, then "b" with a break.
                if (lineBreak)
                    runs.Add(new TextRun("", null, null, true));
                lineBreak = true;
                i++;
                continue;
            }
            if (c == '<' && TryTag(text, i, out int end, out string tag, out string? value))
            {
                bool handled = true;
                if (tag == "color" && value is not null && Rgba.TryParseHex(value) is Rgba color)
                {
                    // Text gathered so far must be closed before the stack changes, or it would
                    // take the new colour.
                    Flush();
                    colors.Push(color);
                }
                else if (tag == "size" && value is not null && float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size))
                {
                    Flush();
                    sizes.Push(size);
                }
                else if (tag == "/color" && colors.Count > 0)
                {
                    Flush();
                    colors.Pop();
                }
                else if (tag == "/size" && sizes.Count > 0)
                {
                    Flush();
                    sizes.Pop();
                }
                else
                {
                    // Only the '<' is then kept as text and scanning resumes right after it, so in
                    // "a < b <size=20>" the size tag still works.
                    handled = false;
                }
                if (handled)
                {
                    i = end + 1;
                    continue;
                }
            }
            current.Append(c);
            i++;
        }
        Flush();
        if (lineBreak)
            runs.Add(new TextRun("", null, null, true));
        return runs.ToArray();
    }

    /// <summary>
    /// Only splits the tag into a lower-case name and an optional unquoted value; Parse decides
    /// whether it is known.
    /// </summary>
    private static bool TryTag(string text, int start, out int end, out string tag, out string? value)
    {
        end = text.IndexOf('>', start);
        tag = "";
        value = null;
        if (end < 0)
            return false;
        string body = text.Substring(start + 1, end - start - 1).Trim();
        int eq = body.IndexOf('=');
        if (eq >= 0)
        {
            value = body[(eq + 1)..].Trim().Trim('"');
            body = body[..eq].Trim();
        }
        tag = body.ToLowerInvariant();
        return tag.Length > 0;
    }
}
