namespace Tiles.Platform;

/// <summary>
/// The text of each small number, made once and kept with its parsed runs, for texts rewritten every tick: showing
/// one again allocates nothing. The first numbers can be made up front, so even the first tick of each is free.
/// </summary>
public sealed class TextCache
{
    private readonly Func<int, string> _make;
    private readonly Dictionary<int, (string Text, TextRun[]? Runs)> _texts = new();

    public TextCache(Func<int, string> make, int prepared = 0)
    {
        _make = make;
        for (int n = 0; n < prepared; n++)
            _texts[n] = (make(n), RichText.Parse(make(n)));
    }

    public string Get(int number) => Entry(number).Text;

    /// <summary>Shows the number's text with its runs.</summary>
    public void Show(Text? text, int number)
    {
        if (text is null)
            return;
        var entry = Entry(number);
        if (entry.Runs is null)
        {
            entry.Runs = RichText.Parse(entry.Text);
            _texts[number] = entry;
        }
        text.SetPrepared(entry.Text, entry.Runs);
    }

    private (string Text, TextRun[]? Runs) Entry(int number)
    {
        if (!_texts.TryGetValue(number, out var entry))
        {
            entry = (_make(number), null);
            _texts[number] = entry;
        }
        return entry;
    }
}
