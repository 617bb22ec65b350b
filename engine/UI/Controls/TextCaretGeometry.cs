namespace EchoEngine;

/// <summary>
/// Where characters of a label's text sit, for carets, selections and pointer hits. It follows the label's own
/// placement (line height and spacing, alignment) for text that breaks lines only at '\n', which is how the input
/// field sets its label up. Positions are in the label's local units.
/// </summary>
internal static class TextCaretGeometry
{
    /// <summary>The caret's x at character <paramref name="index"/> and the top and bottom of its line.</summary>
    public static void CaretAt(TextGraphic label, int index, out float x, out float bottom, out float top)
    {
        var text = label.Text;
        index = Math.Clamp(index, 0, text.Length);
        int line = LineOf(text, index, out int lineStart);
        LineBand(label, text, line, out bottom, out top);
        x = LineLeft(label, text, lineStart) + Width(label, text.AsSpan(lineStart, index - lineStart));
    }

    /// <summary>The character index nearest to a local point (between characters, at the closest boundary).</summary>
    public static int IndexAt(TextGraphic label, Vector2 local)
    {
        var text = label.Text;
        int lines = LineCount(text);
        var rect = label.RectTransform.Rect;
        float step = LineStep(label);
        float fromTop = rect.y + rect.height - BlockOffset(label, text) - local.y;
        int line = step > 0f ? Math.Clamp((int)MathF.Floor(fromTop / step), 0, lines - 1) : 0;
        int lineStart = StartOfLine(text, line);
        return IndexInLine(label, text, lineStart, local.x);
    }

    /// <summary>The index on the line above (-1) or below (+1) at the same x, or -1 when there is no such line.</summary>
    public static int IndexOnAdjacentLine(TextGraphic label, int index, int direction)
    {
        var text = label.Text;
        int line = LineOf(text, index, out _);
        int target = line + direction;
        if (target < 0 || target >= LineCount(text)) return -1;
        CaretAt(label, index, out float x, out _, out _);
        return IndexInLine(label, text, StartOfLine(text, target), x);
    }

    /// <summary>The line holding <paramref name="index"/> and where that line starts.</summary>
    public static int LineOf(string text, int index, out int lineStart)
    {
        int line = 0;
        lineStart = 0;
        for (int i = 0; i < index && i < text.Length; i++)
        {
            if (text[i] != '\n') continue;
            line++;
            lineStart = i + 1;
        }
        return line;
    }

    /// <summary>Where the line holding <paramref name="index"/> ends (before its '\n').</summary>
    public static int EndOfLine(string text, int index)
    {
        int end = text.IndexOf('\n', Math.Min(index, text.Length));
        return end < 0 ? text.Length : end;
    }

    private static int IndexInLine(TextGraphic label, string text, int lineStart, float x)
    {
        int lineEnd = EndOfLine(text, lineStart);
        float pen = LineLeft(label, text, lineStart);
        for (int i = lineStart; i < lineEnd; i++)
        {
            float advance = Width(label, text.AsSpan(lineStart, i + 1 - lineStart)) -
                            Width(label, text.AsSpan(lineStart, i - lineStart));
            if (x < pen + advance * 0.5f) return i;
            pen += advance;
        }
        return lineEnd;
    }

    private static void LineBand(TextGraphic label, string text, int line, out float bottom, out float top)
    {
        var rect = label.RectTransform.Rect;
        top = rect.y + rect.height - BlockOffset(label, text) - line * LineStep(label);
        bottom = top - LineHeight(label);
    }

    // The lines' block sits in the rect by the label's vertical alignment.
    private static float BlockOffset(TextGraphic label, string text)
    {
        float height = (LineCount(text) - 1) * LineStep(label) + LineHeight(label);
        return (label.RectTransform.Rect.height - height) * label.Alignment.FromTop();
    }

    private static float LineLeft(TextGraphic label, string text, int lineStart)
    {
        var rect = label.RectTransform.Rect;
        int lineEnd = EndOfLine(text, lineStart);
        var line = text.AsSpan(lineStart, lineEnd - lineStart).TrimEnd(' ');
        return rect.x + (rect.width - Width(label, line)) * label.Alignment.Horizontal();
    }

    private static float LineHeight(TextGraphic label) => label.Font.GetLineHeight(label.RenderedFontSize, IsBold(label));

    private static float LineStep(TextGraphic label) => LineHeight(label) * label.LineSpacing;

    private static float Width(TextGraphic label, ReadOnlySpan<char> text) =>
        label.Font.MeasureWidth(text, label.RenderedFontSize, IsBold(label));

    private static bool IsBold(TextGraphic label) => label.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;

    private static int LineCount(string text)
    {
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == '\n') lines++;
        return lines;
    }

    private static int StartOfLine(string text, int line)
    {
        if (line <= 0) return 0;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == '\n' && --line == 0) return i + 1;
        return text.Length;
    }
}
