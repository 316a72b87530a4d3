/*
 * Puts one text field and one plain button into a bare test world and drives them through the
 * input router, without the cash-out screen. Taps and keys are queued on World.Input and followed
 * by one step, so each helper returns with its effect in place. The tests compare the field's
 * Value, which is the text itself, with the label, which adds the placeholder, the caret or a cut.
 * _backs tells whether a key was used for editing or passed on as the back key.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Tests.Platform;

namespace Tiles.Tests.Exchange;

/// <summary>The text field on the input router: focus by tap, typing, the editing keys against the back key, and the field's end in sight.</summary>
public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// The field covers heights 140 to 260 and the other object -550 to -250, so a tap at either
    /// point cannot hit both.
    /// </summary>
    private static readonly Vector2 FieldAt = new(0f, 200f);
    private static readonly Vector2 ElsewhereAt = new(0f, -400f);

    private readonly TestWorld _t = new();
    private readonly InputField _field;
    /// <summary>
    /// Shared by the field, which writes to it, and by the child object that gives it a width of
    /// 440, the room a long text has to fit.
    /// </summary>
    private readonly Text _label = new() { FontSize = 40f };
    private int _backs;

    public InputFieldTests()
    {
        _field = new InputField { Label = _label, Placeholder = "Your email" };
        World.Add(new GameObject("Root")
        {
            Size = new Vector2(1080f, 2340f),
            Children =
            {
                new GameObject("Field")
                {
                    LocalPosition = new Vector3(FieldAt, 0f),
                    Size = new Vector2(600f, 120f),
                    Components = { _field },
                    Children = { new GameObject("Text") { Size = new Vector2(440f, 100f), Components = { _label } } },
                },
                new GameObject("Other") { LocalPosition = new Vector3(ElsewhereAt, 0f), Size = new Vector2(300f, 300f), Components = { new Button() } },
            },
        });
        // Counting is all the handler does, so a count of zero after a key means that the press
        // never became a back key.
        World.Input.BackPressed += () =>
        {
            _backs++;
            return true;
        };
        // Runs one frame so that the objects are set up before a test sends its first input.
        Step();
    }

    private World World => _t.World;

    public void Dispose() => _t.Dispose();

    private void Step() => World.Step(World.FixedFrame);

    private void Tap(Vector2 at)
    {
        World.Input.PointerDown(at);
        World.Input.PointerUp(at);
        Step();
    }

    private void Key(EditKey key)
    {
        World.Input.Key(key);
        Step();
    }

    private void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    [Fact]
    public void Typing_reaches_the_field_only_once_a_tap_has_focused_it()
    {
        Type("lost");
        Assert.Equal("", _field.Value);
        Assert.Equal("Your email", _label.Value);

        Tap(FieldAt);
        // The tab is dropped and does not end the typing, since the c after it still arrives.
        Type("ab\tc");

        Assert.True(_field.IsFocused);
        Assert.Same(_field, World.Input.Focused);
        Assert.Equal("abc", _field.Value);
        // The bar is the caret, drawn in the label while the field has focus and never part of the
        // value.
        Assert.Equal("abc|", _label.Value);
    }

    [Fact]
    public void While_focused_Backspace_deletes_and_is_not_the_back_key()
    {
        Tap(FieldAt);
        // The emoji takes two chars in a .NET string. The two Backspaces must remove the b and
        // then the whole emoji; deleting by char would leave half of it behind the a.
        Type("a😀b");

        Key(EditKey.Backspace);
        Key(EditKey.Backspace);

        Assert.Equal("a", _field.Value);
        Assert.Equal(0, _backs);
        Assert.True(_field.IsFocused);
    }

    [Fact]
    public void Backspace_in_an_empty_focused_field_does_nothing_at_all()
    {
        Tap(FieldAt);
        // With nothing to delete the key is still used up by the field, so holding Backspace too
        // long does not close the form.
        Key(EditKey.Backspace);
        Assert.Equal("", _field.Value);
        Assert.Equal(0, _backs);
    }

    public static TheoryData<string> Endings => new() { "escape", "enter", "tap elsewhere", "hidden" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Editing_ends_and_the_text_stays_without_a_back_key(string how)
    {
        Tap(FieldAt);
        Type("me@x.io");

        switch (how)
        {
            case "escape": Key(EditKey.Escape); break;
            case "enter": Key(EditKey.Enter); break;
            case "tap elsewhere": Tap(ElsewhereAt); break;
            // Hiding the object sends no key or tap, so the step is what lets the focus be
            // dropped.
            default:
                _field.GameObject.SetActive(false);
                Step();
                break;
        }

        Assert.False(_field.IsFocused);
        Assert.Null(World.Input.Focused);
        Assert.Equal("me@x.io", _field.Value);
        Assert.Equal(0, _backs);
        // Typing once more shows that the text has no way in after the end, beyond what the focus
        // flags say.
        Type("more");
        Assert.Equal("me@x.io", _field.Value);
    }

    /// <summary>
    /// Enter ends editing in a focused field but has no meaning as a back key, so it counts zero
    /// here.
    /// </summary>
    [Theory]
    [InlineData(EditKey.Backspace, 1)]
    [InlineData(EditKey.Escape, 1)]
    [InlineData(EditKey.Enter, 0)]
    public void Without_a_focused_field_Backspace_and_Escape_are_the_back_key(EditKey key, int backs)
    {
        Key(key);
        Assert.Equal(backs, _backs);
    }

    [Fact]
    public void A_second_tap_on_the_focused_field_keeps_it_focused()
    {
        Tap(FieldAt);
        // A tap elsewhere ends the editing, so a tap on the same field must be told apart from it.
        Tap(FieldAt);
        Type("x");
        Assert.True(_field.IsFocused);
        Assert.Equal("x", _field.Value);
    }

    [Fact]
    public void A_long_address_shows_its_end()
    {
        string address = "a.very.long.name.that.goes.on.and.on@some-mail-provider.example.com";
        Tap(FieldAt);
        Type(address);

        Assert.EndsWith("example.com|", _label.Value);
        Assert.StartsWith("…", _label.Value);
        // The label is shorter even with the ellipsis and caret counted in, so the start of the
        // address really was cut.
        Assert.True(_label.Value.Length < address.Length);

        // Ending the edit takes the caret away but keeps the end in sight, and the value was never
        // cut.
        Key(EditKey.Enter);
        Assert.EndsWith("example.com", _label.Value);
        Assert.Equal(address, _field.Value);
    }

    [Fact]
    public void The_type_command_focuses_through_the_routing_and_types_through_the_window_path()
    {
        var (code, lines) = ScriptRun.Run(World, "type Root/Field me@x.io and more\ntype Root/Other nothing\nquit\n");

        Assert.Equal("me@x.io and more", _field.Value);
        Assert.Equal("ok type Root/Field", lines[0]);
        Assert.Equal(1, code);
        Assert.Equal("error: line 2: type Root/Other took no focus", lines[1]);
    }

    /// <summary>
    /// Row one has a path but no text, row two a text but no such object; both give the same usage
    /// error.
    /// </summary>
    [Theory]
    [InlineData("type Root/Field")]
    [InlineData("type Root/Nothing text")]
    public void The_type_command_needs_an_active_object_and_a_text(string line)
    {
        var (code, lines) = ScriptRun.Run(World, line + "\nquit\n");
        Assert.Equal(1, code);
        Assert.StartsWith("error: line 1: type needs PATH TEXT", lines[^1]);
    }
}
