namespace Tiles.Platform;

/// <summary>Draws text inside its object's rectangle; the text may carry colour and size tags.</summary>
public sealed class Text : Component
{
    private string _value = "";
    private TextRun[]? _runs;
    private TextRun[]? _plain;
    private long? _number;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value)
                return;
            _value = value;
            _runs = null;
            _number = null;
        }
    }

    /// <summary>
    /// Shows a whole number, making a new string only when it changes, so counters refreshed every frame cost nothing,
    /// drawn or not.
    /// </summary>
    public void SetNumber(long number)
    {
        if (number == _number)
            return;
        Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _number = number;
    }

    /// <summary>Shows one of a fixed set of texts with its runs parsed beforehand, so switching among them allocates nothing.</summary>
    public void SetPrepared(string value, TextRun[] runs)
    {
        Value = value;
        _runs = runs;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public Rgba Color { get; set; } = Rgba.White;
    public bool Bold { get; set; } = true;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Outline drawn around the glyphs; none when the alpha is 0.</summary>
    public Rgba Outline { get; set; } = Rgba.Clear;

    /// <summary>Shrinks the text to fit the rectangle's width instead of overflowing it.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Breaks lines that would pass the rectangle's width, between words where it can.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// The height the text took when it was last drawn, in canvas units; 0 before that and on the headless host. A
    /// scroll view fits its content to a wrapped text by it.
    /// </summary>
    public float DrawnHeight { get; set; }

    /// <summary>The text split into runs by its tags.</summary>
    public TextRun[] Runs => _runs ??= PlainRun() ?? RichText.Parse(_value);

    /// <summary>
    /// Text without tags or breaks as one run in an array this text keeps, so a row of a scrolling list given new
    /// texts again and again allocates nothing for them.
    /// </summary>
    private TextRun[]? PlainRun()
    {
        if (_value.Length == 0 || _value.AsSpan().IndexOfAny('<', '\n') >= 0)
            return null;
        _plain ??= new TextRun[1];
        _plain[0] = new TextRun(_value, null, null, false);
        return _plain;
    }
}
