/*
 * Tests line wrapping and double-click word selection in input fields, where caret positions
 * depend on measured text. MultiLineField builds a narrow focused field, and Lines reads the start
 * and end offsets of its displayed lines. To click on a chosen character, a test asks
 * TextCaretGeometry for the caret's place in the label and transforms that point to pointer
 * coordinates. Clicks close together in time count as a double click, so tests step the clock by a
 * second where a click must stand alone.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class InputFieldWrapAndWordTests : PointerTest
{
    private const string Story = "alpha beta gamma delta epsilon zeta";

    private InputField MultiLineField(string text)
    {
        var field = DefaultControls.CreateInputField(Root, "Notes", new Vector2(160, 200));
        field.LineType = InputLineType.MultiLineNewline;
        field.Text = text;
        Settle();
        // The lower right corner is past the end of the text, so the caret starts on the last
        // line.
        Click(At(field.RectTransform, 0.98f, 0.02f));
        Assert.True(field.IsFocused);
        return field;
    }

    /// <summary>
    /// A snapshot of the current layout: offsets taken before an edit describe the text as it was
    /// then.
    /// </summary>
    private static List<TextCaretGeometry.LineSpan> Lines(InputField field) =>
        TextCaretGeometry.Lines(field.TextComponent!).ToList();

    [Fact]
    public void A_multi_line_field_wraps_at_its_width_and_a_single_line_field_does_not()
    {
        var field = MultiLineField(Story);
        var label = field.TextComponent!;
        var lines = Lines(field);

        Assert.Equal(HorizontalWrapMode.Wrap, label.HorizontalOverflow);
        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        Assert.Equal(lines.Count, label.LineCount);
        float width = label.RectTransform.Rect.width;
        // Trailing spaces are trimmed before measuring, so they cannot make a line count as too
        // wide; the 0.01 allows for rounding.
        foreach (var line in lines)
            Assert.True(label.Font.MeasureWidth(Story.AsSpan(line.Start, line.End - line.Start).TrimEnd(' '),
                label.FontSize) <= width + 0.01f);
        // Lines break at spaces, which belong to neither line.
        for (int i = 1; i < lines.Count; i++) Assert.Equal(' ', Story[lines[i].Start - 1]);

        field.LineType = InputLineType.SingleLine;
        Assert.Equal(HorizontalWrapMode.Overflow, label.HorizontalOverflow);
    }

    [Fact]
    public void Home_end_and_the_arrows_follow_the_wrapped_lines()
    {
        var field = MultiLineField(Story);
        var lines = Lines(field);
        var label = field.TextComponent!;

        Tap(KeyCode.Home);
        // The caret goes to the start of the last line, up one line, to that line's end and back
        // to its start, so the "X" typed later is inserted at lines[^2].Start.
        Assert.Equal(lines[^1].Start, field.CaretPosition);
        Tap(KeyCode.ArrowUp);
        Tap(KeyCode.End);
        Assert.Equal(lines[^2].End, field.CaretPosition);
        Tap(KeyCode.Home);
        Assert.Equal(lines[^2].Start, field.CaretPosition);

        // The caret at a wrapped line's start sits at the left edge, on that line, not after the line above.
        TextCaretGeometry.CaretAt(label, lines[1].Start, out float x, out float bottom, out _);
        TextCaretGeometry.CaretAt(label, lines[0].Start, out float firstX, out float firstBottom, out _);
        Assert.Equal(firstX, x, 2);
        // The second line is lower on the screen, so its caret has the smaller bottom.
        Assert.True(bottom < firstBottom);

        Type("X");
        Assert.Equal(Story.Insert(lines[^2].Start, "X"), field.Text);
    }

    [Fact]
    public void A_word_broken_inside_because_it_is_too_long_keeps_every_character_on_some_line()
    {
        var field = MultiLineField(new string('m', 40));
        var lines = Lines(field);

        Assert.True(lines.Count > 1);
        Assert.Equal(0, lines[0].Start);
        // With no space to break at, nothing is left out between lines: one ends where the next
        // starts. With the first start at 0 and the last end at 40, this covers the entire text.
        for (int i = 1; i < lines.Count; i++) Assert.Equal(lines[i - 1].End, lines[i].Start);
        Assert.Equal(40, lines[^1].End);
    }

    [Fact]
    public void Clicking_on_a_wrapped_line_puts_the_caret_on_that_line()
    {
        var field = MultiLineField(Story);
        var lines = Lines(field);
        var label = field.TextComponent!;
        int target = lines[1].Start + 2;
        TextCaretGeometry.CaretAt(label, target, out float x, out float bottom, out float top);
        // One pixel right of the caret and halfway up the line, so the click falls clearly on the
        // second line and nearest to the target boundary.
        var at = label.RectTransform.TransformPoint(new Vector3(x + 1f, (bottom + top) * 0.5f, 0f));
        // Separates the next click from the one in MultiLineField, which could otherwise pair with
        // it as a double click and select a word.
        Host.StepSeconds(1f);

        Click(at.x, at.y);

        Assert.Equal(target, field.CaretPosition);
    }

    /// <summary>
    /// Index is an offset into "hello, big world": 0 to 4 is "hello", 5 the comma, 6 a space, 7 to
    /// 9 "big" and 11 to 15 "world". Punctuation and spaces are selected as runs of their own, and
    /// 16, the end of the text, takes the last word.
    /// </summary>
    [Theory]
    [InlineData(2, "hello")]
    [InlineData(0, "hello")]
    [InlineData(5, ",")]
    [InlineData(6, " ")]
    [InlineData(9, "big")]
    [InlineData(16, "world")]
    [InlineData(17, "world")] // past the end: the last word
    public void A_double_click_selects_the_word_under_the_pointer(int index, string selected)
    {
        var field = DefaultControls.CreateInputField(Root, "Name", new Vector2(300, 40));
        field.Text = "hello, big world";
        Settle();
        Click(At(field.RectTransform, 0.98f));
        Host.StepSeconds(1f);
        var label = field.TextComponent!;
        // 16 is the last caret position, so index 17 is measured there and then moved 40 pixels
        // right, past the text.
        TextCaretGeometry.CaretAt(label, Math.Min(index, 16), out float x, out float bottom, out float top);
        var at = label.RectTransform.TransformPoint(new Vector3(x + (index > 16 ? 40f : 1f), (bottom + top) * 0.5f, 0f));

        Click(at.x, at.y);
        // The first click only places the caret and the second selects. After a second's pause,
        // the third counts as single again and clears the selection.
        Assert.Equal("", field.SelectedText);
        Click(at.x, at.y);

        Assert.Equal(selected, field.SelectedText);
        Host.StepSeconds(1f);
        Click(at.x, at.y);
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void A_double_click_in_a_password_only_places_the_caret()
    {
        var field = DefaultControls.CreateInputField(Root, "Secret", new Vector2(300, 40));
        field.ContentType = InputContentType.Password;
        // The space would give a word boundary to select at, but a password field must not reveal
        // where its words are.
        field.Text = "hunter two";
        Settle();
        var start = At(field.TextComponent!.RectTransform, 0f);

        Click(start.x + 8f, start.y);
        Click(start.x + 8f, start.y);

        Assert.Equal("", field.SelectedText);
    }
}
