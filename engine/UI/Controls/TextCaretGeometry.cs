namespace EchoEngine;

/// <summary>
/// Where characters of a label's text sit, for carets, selections and pointer hits. It follows the label's own
/// placement (line height and spacing, alignment) over the label's shown lines: lines break at '\n' and, when the
/// label wraps, where its layout wrapped them (at a space, which then belongs to neither line, or inside a word
/// too long for the line). Indices are into the label's text; positions in the label's local units.
/// </summary>
internal static class TextCaretGeometry
{
    /// <summary>One shown line: its first character and the index just past its last one.</summary>
    public readonly record struct LineSpan(int Start, int End);

    // Reused between calls; the UI runs on one thread.
    private static readonly List<LineSpan> s_lines = new();

    /// <summary>The label's shown lines, in order (valid until the next call).</summary>
    public static List<LineSpan> Lines(TextGraphic label)
    {
        s_lines.Clear();
        var text = label.Text;
        if (label.HorizontalOverflow != HorizontalWrapMode.Wrap)
        {
            int start = 0;
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] != '\n') continue;
                s_lines.Add(new LineSpan(start, i));
                start = i + 1;
            }
            s_lines.Add(new LineSpan(start, text.Length));
            return s_lines;
        }
        // The layout counts code points; walk the text alongside to turn them into string indices.
        var laid = label.Layout.Lines;
        int point = 0, index = 0;
        for (int l = 0; l < laid.Count; l++)
        {
            var line = laid[l];
            Advance(text, ref point, ref index, line.FirstChar);
            int lineStart = index;
            Advance(text, ref point, ref index, line.FirstChar + line.CharCount);
            s_lines.Add(new LineSpan(lineStart, index));
        }
        if (s_lines.Count == 0) s_lines.Add(new LineSpan(0, 0));
        return s_lines;
    }

    /// <summary>The caret's x at character <paramref name="index"/> and the top and bottom of its line.</summary>
    public static void CaretAt(TextGraphic label, int index, out float x, out float bottom, out float top)
    {
        var text = label.Text;
        var lines = Lines(label);
        index = Math.Clamp(index, 0, text.Length);
        int line = LineIndexOf(lines, index);
        var span = lines[line];
        LineBand(label, lines.Count, line, out bottom, out top);
        x = XInLine(label, span, index);
    }

    /// <summary>The x of a caret at <paramref name="index"/> placed on the given line (clamped to it).</summary>
    public static float XInLine(TextGraphic label, LineSpan span, int index)
    {
        var text = label.Text;
        int end = Math.Clamp(index, span.Start, span.End);
        return LineLeft(label, text, span) + Width(label, text.AsSpan(span.Start, end - span.Start));
    }

    /// <summary>The character index nearest to a local point (between characters, at the closest boundary).</summary>
    public static int IndexAt(TextGraphic label, Vector2 local)
    {
        var text = label.Text;
        var lines = Lines(label);
        var rect = label.RectTransform.Rect;
        float step = LineStep(label);
        float fromTop = rect.y + rect.height - BlockOffset(label, lines.Count) - local.y;
        int line = step > 0f ? Math.Clamp((int)MathF.Floor(fromTop / step), 0, lines.Count - 1) : 0;
        return IndexInLine(label, text, lines[line], local.x);
    }

    /// <summary>The index on the line above (-1) or below (+1) at the same x, or -1 when there is no such line.</summary>
    public static int IndexOnAdjacentLine(TextGraphic label, int index, int direction)
    {
        CaretAt(label, index, out float x, out _, out _);
        var lines = Lines(label);
        int target = LineIndexOf(lines, Math.Clamp(index, 0, label.Text.Length)) + direction;
        if (target < 0 || target >= lines.Count) return -1;
        return IndexInLine(label, label.Text, lines[target], x);
    }

    /// <summary>The shown line holding <paramref name="index"/> (where a line wraps, the line it starts).</summary>
    public static LineSpan ShownLineOf(TextGraphic label, int index)
    {
        var lines = Lines(label);
        return lines[LineIndexOf(lines, Math.Clamp(index, 0, label.Text.Length))];
    }

    /// <summary>The line of '\n'-separated <paramref name="text"/> holding <paramref name="index"/> and where it starts.</summary>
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

    /// <summary>Where the '\n'-separated line holding <paramref name="index"/> ends (before its '\n').</summary>
    public static int EndOfLine(string text, int index)
    {
        int end = text.IndexOf('\n', Math.Min(index, text.Length));
        return end < 0 ? text.Length : end;
    }

    // The last line starting at or before the index: a caret at a break inside a word goes to the next line.
    private static int LineIndexOf(List<LineSpan> lines, int index)
    {
        int found = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Start > index) break;
            found = i;
        }
        return found;
    }

    private static void Advance(string text, ref int point, ref int index, int targetPoint)
    {
        while (point < targetPoint && index < text.Length)
        {
            index += char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? 2 : 1;
            point++;
        }
    }

    private static int IndexInLine(TextGraphic label, string text, LineSpan span, float x)
    {
        float pen = LineLeft(label, text, span);
        for (int i = span.Start; i < span.End; i++)
        {
            float advance = Width(label, text.AsSpan(span.Start, i + 1 - span.Start)) -
                            Width(label, text.AsSpan(span.Start, i - span.Start));
            if (x < pen + advance * 0.5f) return i;
            pen += advance;
        }
        return span.End;
    }

    /// <summary>The bottom and top of shown line <paramref name="line"/> of <paramref name="lineCount"/>.</summary>
    public static void LineBand(TextGraphic label, int lineCount, int line, out float bottom, out float top)
    {
        var rect = label.RectTransform.Rect;
        top = rect.y + rect.height - BlockOffset(label, lineCount) - line * LineStep(label);
        bottom = top - LineHeight(label);
    }

    // The lines' block sits in the rect by the label's vertical alignment.
    private static float BlockOffset(TextGraphic label, int lineCount)
    {
        float height = (lineCount - 1) * LineStep(label) + LineHeight(label);
        return (label.RectTransform.Rect.height - height) * label.Alignment.FromTop();
    }

    private static float LineLeft(TextGraphic label, string text, LineSpan span)
    {
        var rect = label.RectTransform.Rect;
        var line = text.AsSpan(span.Start, span.End - span.Start).TrimEnd(' ');
        return rect.x + (rect.width - Width(label, line)) * label.Alignment.Horizontal();
    }

    private static float LineHeight(TextGraphic label) => label.Font.GetLineHeight(label.RenderedFontSize, IsBold(label));

    private static float LineStep(TextGraphic label) => LineHeight(label) * label.LineSpacing;

    private static float Width(TextGraphic label, ReadOnlySpan<char> text) =>
        label.Font.MeasureWidth(text, label.RenderedFontSize, IsBold(label));

    private static bool IsBold(TextGraphic label) => label.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
}
