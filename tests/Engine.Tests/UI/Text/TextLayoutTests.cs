/*
 * Checks how a label breaks text into lines, places them, measures itself and picks a fitting font
 * size. Label builds a text component of a given rect on a fresh canvas, and Width measures
 * strings at the same font size, so limits and expected values follow the font instead of fixed
 * pixel numbers. Lines reads the laid out result back as strings. Most tests change a property
 * after the label is built and then read the layout, which must reflect that change.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests : EngineTest
{
    private const int Size = 20;

    /// <summary>
    /// Measures at the size that Label sets, so a result can serve directly as a rect width or an
    /// expected position.
    /// </summary>
    private static float Width(string s) => Font.Default.MeasureWidth(s, Size);

    private Text Label(string text, float width, float height = 1000f)
    {
        var canvas = RectScene.OverlayCanvas();
        var label = RectScene.Child<Text>(canvas.Transform, "Label", width, height);
        label.FontSize = Size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Each row holds a case name, the text, the rect width and the expected lines. Widths sit
    /// slightly above or below a measured string to force one particular break: with a little more
    /// than the width of "abcd", the word "abcdefgh" splits into "abcd" and "efgh". The space at
    /// which a line breaks belongs to neither line.
    /// </summary>
    public static TheoryData<string, string, float, string[]> Wrapping => new()
    {
        { "fits on one line", "hello world", Width("hello world") + 1f, new[] { "hello world" } },
        { "breaks at the space", "hello world", Width("hello world") - 1f, new[] { "hello", "world" } },
        { "several words per line", "aa bb cc dd", Width("aa bb") + 0.5f, new[] { "aa bb", "cc dd" } },
        { "line breaks in the text", "one\ntwo", 1000f, new[] { "one", "two" } },
        { "empty line kept", "one\n\ntwo", 1000f, new[] { "one", "", "two" } },
        { "long word broken inside", "abcdefgh", Width("abcd") + 0.5f, new[] { "abcd", "efgh" } },
        { "word then long word", "ab cdefghijk", Width("cdefg") + 0.5f, new[] { "ab", "cdefg", "hijk" } },
        { "accented and Vietnamese", "Xin chào thế giới", Width("Xin chào") + 0.5f, new[] { "Xin chào", "thế giới" } },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Wrapping_breaks_lines_at_spaces_line_breaks_and_inside_long_words(string name, string text,
        float width, string[] lines)
    {
        // The name only identifies the case in the test results.
        _ = name;
        var label = Label(text, width);
        Assert.Equal(lines, Lines(label));
    }

    [Fact]
    public void Overflow_keeps_one_line_per_line_break()
    {
        var label = Label("hello world\nagain", 10f);
        // The rect is just 10 wide, so without this mode the text would also wrap at the space and
        // inside the words.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "hello world", "again" }, Lines(label));
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 1.5f, 1)]
    [InlineData(VerticalWrapMode.Truncate, 2.01f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 0.2f, 1)]
    [InlineData(VerticalWrapMode.Overflow, 1.5f, 3)]
    public void Vertical_overflow_truncates_lines_that_do_not_fit(VerticalWrapMode mode, float linesHigh, int shown)
    {
        float lineHeight = Font.Default.GetLineHeight(Size);
        // The text has three lines and the rect height is a multiple of one line. At 1.5 lines
        // only the first fits, and at 0.2 the first is still shown although it does not fit.
        var label = Label("one\ntwo\nthree", 500f, lineHeight * linesHigh);
        label.VerticalOverflow = mode;
        Assert.Equal(shown, label.LineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_lines_in_the_rect(TextAnchor anchor, float across, float down)
    {
        var label = Label("Hi", 200f, 100f);
        label.Alignment = anchor;
        float lineHeight = Font.Default.GetLineHeight(Size);

        var first = label.Layout.Glyphs[0];
        // The free space, which is the rect minus the text, is shared out by the factor: 0 keeps
        // the text at the start, 0.5 centres it and 1 pushes it to the far edge. The baseline lies
        // one ascent below the top of the line.
        Assert.Equal((200f - Width("Hi")) * across, first.X, 3);
        Assert.Equal((100f - lineHeight) * down + Font.Default.GetAscent(Size), first.Baseline, 3);
    }

    [Fact]
    public void Preferred_sizes_are_the_longest_line_and_the_wrapped_height()
    {
        float lineHeight = Font.Default.GetLineHeight(Size);
        var label = Label("short\nthe longest line", 1000f);
        label.LineSpacing = 1.5f;

        Assert.Equal(Width("the longest line"), label.PreferredWidth, 3);
        // Line spacing counts for each line except the last, so two lines at 1.5 give 2.5 line
        // heights.
        Assert.Equal(lineHeight * 1.5f + lineHeight, label.PreferredHeight, 3);

        // The second line now wraps before its last word. Three lines give 1.5 + 1.5 + 1 = 4 line
        // heights, and the rect height of 10 does not limit the result.
        label.RectTransform.SizeDelta = new Vector2(Width("the longest") + 1f, 10f);
        Assert.Equal(lineHeight * 1.5f * 2f + lineHeight, label.PreferredHeight, 3);
    }

    [Theory]
    [InlineData("Fits easily", 400f, 60f, 40)]
    [InlineData("A rather longer sentence that must wrap over a few lines", 200f, 60f, 0)]
    [InlineData("Nothing fits in here at all, not even at the smallest size", 30f, 5f, 10)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height, int expected)
    {
        var label = Label(text, width, height);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 10;
        label.ResizeTextMaxSize = 40;

        int size = label.RenderedFontSize;
        // A positive expectation names an end of the allowed range: 40 when even the largest size
        // fits, 10 when nothing does. Zero stands for a size in between, which is checked by its
        // neighbours because the exact number depends on the font.
        if (expected > 0)
        {
            Assert.Equal(expected, size);
            return;
        }
        // Staying below 40 also keeps size + 1 within the allowed maximum.
        Assert.InRange(size, 11, 39);
        Assert.True(HeightAt(text, width, size) <= height, "the chosen size fits");
        Assert.True(HeightAt(text, width, size + 1) > height, "one size larger does not");
    }

    [Fact]
    public void Text_changes_relayout_and_resize_a_fitted_label_before_drawing()
    {
        var label = Label("ab", 10f, 10f);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        // One frame must be enough for the fitter to replace the starting width of 10 with the
        // text's width.
        Host.Step();
        Assert.Equal(Width("ab"), label.RectTransform.Size.x, 3);

        label.Text = "abcdef";
        Host.Step();
        Assert.Equal(Width("abcdef"), label.RectTransform.Size.x, 3);
    }

    /// <summary>
    /// Measures the wrapped height at a fixed size on a separate label without best fit, so the
    /// size chosen by the tested label is checked independently of its own search.
    /// </summary>
    private float HeightAt(string text, float width, int size)
    {
        var probe = RectScene.Child<Text>(RectScene.Root(width, 10f).Transform, "Probe", width, 10f);
        probe.RectTransform.SizeDelta = new Vector2(width, 10f);
        probe.FontSize = size;
        probe.Text = text;
        return probe.PreferredHeight;
    }

    [Fact]
    public void Characters_set_in_place_show_and_read_as_the_same_text_would_and_a_new_number_allocates_nothing()
    {
        var label = Label("", 1000f);
        label.SetText("12,345\n+7".AsSpan());
        Assert.Equal(new[] { "12,345", "+7" }, Lines(label));
        Assert.Equal("12,345\n+7", label.Text);

        label.Text = "plain";
        Assert.Equal(new[] { "plain" }, Lines(label));
        label.SetText("plain".AsSpan()); // the same characters: nothing to lay out again
        Assert.Equal("plain", label.Text);

        Span<char> digits = stackalloc char[8];
        // A first number is set and laid out before counting starts, so one-time allocations of
        // that path stay out of the measurement.
        label.SetText("1".AsSpan());
        _ = label.LineCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 2; n < 50; n++)
        {
            n.TryFormat(digits, out int written);
            label.SetText(digits[..written]);
            // Reading the line count needs an up-to-date layout, which brings layout work into the
            // measured span. The numbers 2 to 49 also cross from one digit to two.
            _ = label.LineCount;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "49" }, Lines(label));
    }

    private static string[] Lines(TextGraphic label)
    {
        var lines = new string[label.LineCount];
        for (int i = 0; i < lines.Length; i++) lines[i] = label.LineText(i);
        return lines;
    }
}
