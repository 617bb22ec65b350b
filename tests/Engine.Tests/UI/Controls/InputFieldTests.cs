/*
 * Tests text entry in an input field: focus, caret movement, selection, clipboard, content
 * filters, and the events raised on the way. The constructor builds one field and writes its
 * change, end and submit events to _log in the order they arrive. Most tests call Focus to load a
 * text and put the caret at its end, then send keys and compare text, caret or selection. Tests
 * that check the log from the first click onwards click the field themselves, because Focus clears
 * the log.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : PointerTest
{
    private readonly InputField _field;
    private readonly List<string> _log = new();

    public InputFieldTests()
    {
        _field = DefaultControls.CreateInputField(Root, "Name", new Vector2(300, 40));
        _field.OnValueChanged.AddListener(t => _log.Add("change " + t));
        _field.OnEndEdit.AddListener(t => _log.Add("end " + t));
        _field.OnSubmit.AddListener(t => _log.Add("submit " + t));
        Settle();
    }

    [Fact]
    public void Clicking_focuses_typing_inserts_at_the_caret_and_return_submits_and_ends_the_edit()
    {
        Click(At(_field.RectTransform));
        Assert.True(_field.IsFocused);
        Type("Hi");
        Type(" there");
        Tap(KeyCode.Return);

        Assert.Equal("Hi there", _field.Text);
        Assert.False(_field.IsFocused);
        // One change is raised per typed character, the space included, and submit comes before
        // end.
        Assert.Equal(new[] { "change H", "change Hi", "change Hi ", "change Hi t", "change Hi th", "change Hi the",
            "change Hi ther", "change Hi there", "submit Hi there", "end Hi there" }, _log);
    }

    /// <summary>
    /// Each row gives keys, resulting text and resulting caret. In the second, two steps left take
    /// the caret from 5 to 3, and Delete removes the "l" after it, giving "helo" with the caret
    /// still at 3.
    /// </summary>
    public static TheoryData<string, KeyCode[], string, int> EditingKeys => new()
    {
        // Start from "hello" with the caret at the end.
        { "backspace", new[] { KeyCode.Backspace }, "hell", 4 },
        { "left twice then delete", new[] { KeyCode.ArrowLeft, KeyCode.ArrowLeft, KeyCode.Delete }, "helo", 3 },
        { "home then delete", new[] { KeyCode.Home, KeyCode.Delete }, "ello", 0 },
        { "home then end then backspace", new[] { KeyCode.Home, KeyCode.End, KeyCode.Backspace }, "hell", 4 },
        { "delete at the end", new[] { KeyCode.Delete }, "hello", 5 },
    };

    [Theory]
    [MemberData(nameof(EditingKeys))]
    public void Editing_keys_move_the_caret_and_delete_around_it(string name, KeyCode[] keys, string text, int caret)
    {
        Focus("hello");
        foreach (var key in keys) Tap(key);

        Assert.Equal(text, _field.Text);
        Assert.Equal(caret, _field.CaretPosition);
        // The name only labels the row and plays no part in the result.
        Assert.NotNull(name);
    }

    [Fact]
    public void Shift_arrows_select_typing_replaces_the_selection_and_the_clipboard_copies_cuts_and_pastes()
    {
        Focus("hello world");
        Mouse.Press(KeyCode.LeftShift);
        // Five steps left with Shift held take the caret from 11 to 6, which selects "world".
        for (int i = 0; i < 5; i++) Tap(KeyCode.ArrowLeft);
        Mouse.Release(KeyCode.LeftShift);
        Assert.Equal("world", _field.SelectedText);

        Mouse.Press(KeyCode.LeftControl);
        Tap(KeyCode.X);
        // The cut leaves "hello " with the caret at its end, so the two pastes give "hello
        // worldworld".
        Assert.Equal(("hello ", "world"), (_field.Text, Clipboard.Text));
        Tap(KeyCode.V);
        Tap(KeyCode.V);
        Tap(KeyCode.A);
        // Control has to be up before Type, so that "x" arrives as text and replaces the
        // selection.
        Mouse.Release(KeyCode.LeftControl);
        Assert.Equal("hello worldworld", _field.SelectedText);
        Type("x");
        Assert.Equal("x", _field.Text);
    }

    [Fact]
    public void The_character_limit_stops_typing_and_cuts_pasted_and_assigned_text()
    {
        _field.CharacterLimit = 5;
        Focus("");
        Type("abcdefg");
        Assert.Equal("abcde", _field.Text);

        // Assigned text is cut to the first five characters, the same limit typing runs into.
        _field.Text = "0123456789";
        Assert.Equal("01234", _field.Text);
    }

    /// <summary>
    /// Rejected characters are dropped and typing goes on. An integer keeps a minus only at the
    /// front, a decimal keeps its first point, and an email address loses the doubled dot, the
    /// second "@" and the space. Name also changes case: it capitalises the start of each word,
    /// leaves the "n" after the apostrophe alone and reduces two spaces to one.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, "a1-.b @", "a1-.b @")]
    [InlineData(InputContentType.IntegerNumber, "-12-3.4a", "-1234")]
    [InlineData(InputContentType.DecimalNumber, "-1.2.3-", "-1.23")]
    [InlineData(InputContentType.Alphanumeric, "ab_1 é!", "ab1")]
    [InlineData(InputContentType.Name, "john  o'neil", "John O'neil")]
    [InlineData(InputContentType.EmailAddress, "a..b@c@d.e f", "a.b@cd.ef")]
    [InlineData(InputContentType.Pin, "12a-34", "1234")]
    public void Content_types_filter_what_is_typed(InputContentType type, string typed, string expected)
    {
        _field.ContentType = type;
        Focus("");
        Type(typed);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Passwords_show_asterisks_and_do_not_copy()
    {
        _field.ContentType = InputContentType.Password;
        // A known value beforehand shows that the copy left the clipboard untouched.
        Clipboard.Text = "before";
        Focus("secret");
        Mouse.Press(KeyCode.LeftControl);
        Tap(KeyCode.A);
        Tap(KeyCode.C);
        Mouse.Release(KeyCode.LeftControl);

        Assert.Equal("******", _field.TextComponent!.Text);
        Assert.Equal("before", Clipboard.Text);
    }

    [Fact]
    public void A_silent_set_raises_nothing_and_escape_restores_the_text_from_before_the_edit()
    {
        _field.SetTextWithoutNotify("kept");
        Assert.Empty(_log);
        // The silent set still has to refresh the display, so the placeholder is hidden although
        // no event was raised.
        Assert.False(_field.Placeholder!.Enabled);

        Click(At(_field.RectTransform));
        Type("!!");
        Tap(KeyCode.Escape);

        Assert.Equal("kept", _field.Text);
        Assert.False(_field.IsFocused);
        // The text is restored before the end event is raised, so listeners get "kept" and not
        // "kept!!".
        Assert.Equal("end kept", _log[^1]);
    }

    [Fact]
    public void A_multi_line_field_takes_return_as_a_new_line_and_arrows_move_between_lines()
    {
        _field.LineType = InputLineType.MultiLineNewline;
        Focus("");
        Type("ab");
        Tap(KeyCode.Return);
        Type("cd");
        // The caret moves from the end of "cd" to the same column above, the end of "ab", so "X"
        // lands before the line break.
        Tap(KeyCode.ArrowUp);
        Type("X");

        Assert.Equal("abX\ncd", _field.Text);
        Assert.True(_field.IsFocused);
    }

    [Fact]
    public void Clicking_inside_the_text_places_the_caret_at_the_nearest_character_boundary()
    {
        Focus("abcdef");
        var label = _field.TextComponent!;
        float third = label.Font.MeasureWidth("abc", label.FontSize);
        var start = At(label.RectTransform, 0f);

        // One pixel past the measured width of "abc" is closest to the boundary after the third
        // character.
        Click(start.x + third + 1f, start.y);

        Assert.Equal(3, _field.CaretPosition);
    }

    private void Focus(string text)
    {
        _field.Text = text;
        // Clicks close to the right edge, beyond the end of the text, which puts the caret last. A
        // text long enough to reach that point, or one altered by a limit or filter, could fail
        // the caret check below.
        Click(At(_field.RectTransform, 0.98f));
        _log.Clear();
        Assert.True(_field.IsFocused);
        Assert.Equal(text.Length, _field.CaretPosition);
    }
}
