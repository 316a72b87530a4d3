using System.Numerics;
using System.Text;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// The tip toast: a line of text on a dark pill that hides <see cref="ShowSeconds"/> after it was last shown, so a
/// new tip while one shows gets its full time too. Long tips are broken into lines at spaces and the pill is sized
/// to them.
/// </summary>
public sealed class PpcGameTip : Component
{
    public const string TipTextName = "TipText";
    public const string BackName = "Back";

    public const float ShowSeconds = 3f;
    public const float FadeSeconds = 0.15f;

    /// <summary>Longest line in characters before a tip is broken at a space.</summary>
    public const int LineChars = 32;

    // The pill round the text: padding, the narrowest pill, and an estimate of a character's width against the font size.
    private const float PadX = 110f;
    private const float PadY = 46f;
    private const float MinWidth = 420f;
    private const float MaxWidth = 980f;
    private const float CharWidth = 0.58f;

    private Routine? _hide;

    public string videoTip { get; } = "The video has not been loaded successfully.";

    public string videoTip2 { get; } = "You will be able to withdraw cash after watching {0} videos.";

    /// <summary>Shows the tip and starts its time again.</summary>
    public void Show(string text)
    {
        string lines = Wrap(text, LineChars);
        if (Find(TipTextName)?.GetComponent<Text>() is Text tip)
        {
            tip.Value = lines;
            FitBack(tip, lines);
        }
        var go = GameObject;
        _hide?.Stop();
        go.KillTweens();
        if (!go.ActiveSelf)
            go.Alpha = 0f;
        go.SetActive(true);
        go.FadeTo(1f, FadeSeconds);
        _hide = StartCoroutine(HideLater());
    }

    /// <summary>Fades out so that it is gone exactly <see cref="ShowSeconds"/> after the show.</summary>
    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds - FadeSeconds);
        GameObject.FadeTo(0f, FadeSeconds).SetEase(Ease.InQuad);
        yield return Wait.Seconds(FadeSeconds);
        GameObject.SetActive(false);
    }

    private void FitBack(Text tip, string lines)
    {
        if (Find(BackName) is not GameObject back)
            return;
        int count = 1, longest = 0, run = 0;
        foreach (char c in lines)
        {
            if (c == '\n')
            {
                count++;
                run = 0;
                continue;
            }
            longest = Math.Max(longest, ++run);
        }
        float width = Math.Clamp(longest * tip.FontSize * CharWidth + PadX, MinWidth, MaxWidth);
        float height = count * tip.FontSize * 1.25f + PadY;
        back.Size = new Vector2(width, height);
        tip.GameObject.Size = new Vector2(width - PadX * 0.6f, height - PadY * 0.5f);
    }

    /// <summary>
    /// Breaks the text at spaces into as few lines of at most <paramref name="max"/> characters as it needs, of about
    /// even length; a longer word stays whole, and a text with line breaks of its own is kept as it is.
    /// </summary>
    public static string Wrap(string text, int max)
    {
        if (text.Length <= max || text.Contains('\n'))
            return text;
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int lines = (text.Length + max - 1) / max;
        var even = Greedy(words, (text.Length + lines - 1) / lines, out int made);
        return made <= lines ? even : Greedy(words, max, out _);
    }

    private static string Greedy(string[] words, int limit, out int lines)
    {
        var text = new StringBuilder();
        int lineLength = 0;
        lines = 1;
        foreach (var word in words)
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > limit)
            {
                text.Append('\n');
                lineLength = 0;
                lines++;
            }
            else if (lineLength > 0)
            {
                text.Append(' ');
                lineLength++;
            }
            text.Append(word);
            lineLength += word.Length;
        }
        return text.ToString();
    }
}
