using System.Runtime.CompilerServices;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// Breaks a wrapping text's runs into lines no wider than its rectangle, after a space where a line has one and
/// between characters (never inside a surrogate pair) where a word alone is too long. The lines are kept per text
/// until its value, face, size or width change, so a wrapped text drawn frame after frame allocates nothing.
/// </summary>
public sealed class TextWrapper(FontBook fonts)
{
    private sealed class Entry
    {
        public string Value = "";
        public float Width;
        public float UnitsToPixels;
        public float FontSize;
        public bool Bold;
        public TextRun[] Lines = [];
    }

    private readonly ConditionalWeakTable<Text, Entry> _cache = new();

    public TextRun[] Wrap(Text text, float widthPx, float unitsToPixels)
    {
        if (_cache.TryGetValue(text, out var entry) && entry.Width == widthPx && entry.UnitsToPixels == unitsToPixels
            && entry.FontSize == text.FontSize && entry.Bold == text.Bold && string.Equals(entry.Value, text.Value, StringComparison.Ordinal))
            return entry.Lines;
        entry ??= _cache.GetValue(text, _ => new Entry());
        entry.Value = text.Value;
        entry.Width = widthPx;
        entry.UnitsToPixels = unitsToPixels;
        entry.FontSize = text.FontSize;
        entry.Bold = text.Bold;
        entry.Lines = Break(text, text.Runs, widthPx, unitsToPixels);
        return entry.Lines;
    }

    private TextRun[] Break(Text text, TextRun[] runs, float widthPx, float unitsToPixels)
    {
        var lines = new List<TextRun>(runs.Length);
        float x = 0f;
        bool breakBefore = false;
        foreach (var run in runs)
        {
            if (run.LineBreak)
            {
                x = 0f;
                breakBefore = true;
            }
            if (run.Text.Length == 0)
            {
                lines.Add(run with { LineBreak = breakBefore });
                breakBefore = false;
                continue;
            }
            var font = fonts.Get(text.Bold, (run.Size ?? text.FontSize) * unitsToPixels);
            string s = run.Text;
            int start = 0;
            while (start < s.Length)
            {
                int fit = LongestFit(font, s, start, widthPx - x);
                int end = start + fit;
                if (end < s.Length)
                {
                    int space = fit > 0 ? s.LastIndexOf(' ', end - 1, fit) : -1;
                    if (space >= start)
                    {
                        end = space + 1;
                    }
                    else if (x > 0f)
                    {
                        // The word goes whole to the next line, where it may fit.
                        x = 0f;
                        breakBefore = true;
                        continue;
                    }
                    else if (fit == 0)
                    {
                        end = start + (char.IsHighSurrogate(s[start]) && start + 1 < s.Length ? 2 : 1);
                    }
                }
                string piece = s[start..end];
                lines.Add(run with { Text = piece, LineBreak = breakBefore });
                x += font.MeasureString(piece).X;
                breakBefore = end < s.Length;
                if (breakBefore)
                    x = 0f;
                start = end;
            }
        }
        return lines.ToArray();
    }

    /// <summary>How many characters from <paramref name="start"/> fit in <paramref name="room"/> pixels, ending on a whole character.</summary>
    private static int LongestFit(FontStashSharp.SpriteFontBase font, string s, int start, float room)
    {
        int low = 0, high = s.Length - start;
        if (font.MeasureString(s[start..]).X <= room)
            return high;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (font.MeasureString(s.Substring(start, mid)).X <= room)
                low = mid;
            else
                high = mid - 1;
        }
        if (low > 0 && char.IsHighSurrogate(s[start + low - 1]))
            low--;
        return low;
    }
}
