using System.Globalization;

namespace Tiles.Platform;

/// <summary>
/// A one-line text field: a tap gives it the focus, typed characters append and Backspace deletes while it has it.
/// Its label shows the placeholder while the field is empty and idle, and otherwise the text's end with a caret
/// while focused, so the last characters typed of a long address stay in sight.
/// </summary>
public sealed class InputField : Component, IPointerTarget, ITextTarget
{
    // A character of the bold face is about this wide for its height; the label shrinks the rest to fit.
    private const float CharacterWidth = 0.55f;
    private const string Caret = "|";
    private const string Cut = "…";

    private string _value = "";

    /// <summary>The text that shows the value or the placeholder.</summary>
    public Text? Label { get; set; }

    public string Placeholder { get; set; } = "";
    public Rgba TextColor { get; set; } = Rgba.White;
    public Rgba PlaceholderColor { get; set; } = Rgba.White;

    public bool IsFocused { get; private set; }

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            Refresh();
        }
    }

    public void PointerDown()
    {
    }

    public void PointerUp(bool click)
    {
        if (!click)
            return;
        World.Input.Focus(this);
        IsFocused = true;
        Refresh();
    }

    public void Insert(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsControl(c))
                _value += c;
        }
        Refresh();
    }

    public void DeleteLast()
    {
        if (_value.Length == 0)
            return;
        var elements = StringInfo.GetTextElementEnumerator(_value);
        int last = 0;
        while (elements.MoveNext())
            last = elements.ElementIndex;
        _value = _value[..last];
        Refresh();
    }

    public void EndEdit()
    {
        IsFocused = false;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (IsFocused)
            World.Input.Unfocus();
    }

    private void Refresh()
    {
        if (Label is null)
            return;
        if (_value.Length == 0 && !IsFocused)
        {
            Label.Value = Placeholder;
            Label.Color = PlaceholderColor;
            return;
        }
        Label.Color = TextColor;
        Label.Value = Tail(IsFocused ? _value + Caret : _value);
    }

    /// <summary>The end of the text that fits the label's width, marked as cut when the start is left out.</summary>
    private string Tail(string text)
    {
        int fits = Math.Max(1, (int)(Label!.GameObject.Size.X / (Label.FontSize * CharacterWidth)));
        return text.Length <= fits ? text : Cut + text[(text.Length - fits + 1)..];
    }
}
