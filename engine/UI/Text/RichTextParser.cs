/*
 * Turns a label's text into a flat list of characters that each carry their own size, weight,
 * slant and colour. Parse walks the text once; at each '<' it asks TryTag whether a known tag
 * starts there, then updates nesting depths or value stacks that style every character after it.
 * TryParseColor reads colour values, trying hex digits first when there is a '#' and names
 * otherwise. Bad markup raises no error: a refused tag falls through and its characters come out
 * as ordinary text. The colour and size stacks are reused between calls on a thread, while the
 * depths live only within one call.
 */
using System.Globalization;

namespace EchoEngine;

/// <summary>
/// Turns label text into styled characters. With rich text on, the tags &lt;b&gt;, &lt;i&gt;,
/// &lt;color=#RRGGBB[AA]|#RGB[A]|name&gt; and &lt;size=N&gt; apply until their closing tags (&lt;/b&gt;...); tags
/// nest. Anything that is not a well-formed tag, and a closing tag with nothing open to close, stays as text.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Bounds the colour and size stacks. With 32 colours open, a further colour tag is refused and
    /// shows as text. Bold and italic only count, so they need no such limit.
    /// </summary>
    private const int MaxDepth = 32;

    /// <summary>
    /// Each thread starts with null here, whatever another thread has done, so Parse creates the
    /// arrays on demand instead of in an initializer. Old values may remain between calls; only
    /// slots below the current depth are read.
    /// </summary>
    [ThreadStatic] private static Color32[]? t_colors;
    [ThreadStatic] private static float[]? t_sizes;

    /// <summary>Fills <paramref name="output"/> with the characters of <paramref name="text"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool rich, float size, bool bold, bool italic, List<StyledChar> output)
    {
        output.Clear();
        var colors = t_colors ??= new Color32[MaxDepth];
        var sizes = t_sizes ??= new float[MaxDepth];
        // Each kind of tag has its own depth, so tags need not close in nesting order: in
        // "<b><i>x</b>y", y is italic but no longer bold.
        int colorDepth = 0, sizeDepth = 0, boldDepth = 0, italicDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (rich && c == '<' && TryTag(text, i, out int end, out var tag, out var value))
            {
                bool applied = true;
                switch (tag)
                {
                    case Tag.Bold: boldDepth++; break;
                    case Tag.BoldEnd: applied = boldDepth > 0; if (applied) boldDepth--; break;
                    case Tag.Italic: italicDepth++; break;
                    case Tag.ItalicEnd: applied = italicDepth > 0; if (applied) italicDepth--; break;
                    case Tag.Color:
                        if (colorDepth < MaxDepth && TryParseColor(text.Slice(value.Start, value.Length), out var color))
                            colors[colorDepth++] = color;
                        else applied = false;
                        break;
                    case Tag.ColorEnd: applied = colorDepth > 0; if (applied) colorDepth--; break;
                    case Tag.Size:
                        // The invariant culture makes "1.5" mean the same on every machine. The
                        // value replaces the label's size and does not scale it; zero, negative
                        // numbers and NaN are refused.
                        if (sizeDepth < MaxDepth && float.TryParse(text.Slice(value.Start, value.Length),
                                NumberStyles.Float, CultureInfo.InvariantCulture, out float tagSize) && tagSize > 0f)
                            sizes[sizeDepth++] = tagSize;
                        else applied = false;
                        break;
                    case Tag.SizeEnd: applied = sizeDepth > 0; if (applied) sizeDepth--; break;
                }
                if (applied)
                {
                    // Moves to the '>', and the loop's increment then steps past it. When a tag is
                    // refused, i stays on '<', so only that character is emitted and the scan
                    // resumes right after it.
                    i = end;
                    continue;
                }
            }
            int codepoint = c;
            // Taken before the low surrogate is skipped, so it points at the first UTF-16 unit of
            // the character in the text, tags included.
            int source = i;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(c, text[++i]);
            output.Add(new StyledChar
            {
                Codepoint = codepoint,
                SourceIndex = source,
                Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : size,
                Bold = bold || boldDepth > 0,
                Italic = italic || italicDepth > 0,
                HasColor = colorDepth > 0,
                Color = colorDepth > 0 ? colors[colorDepth - 1] : default,
            });
        }
    }

    private enum Tag { Bold, BoldEnd, Italic, ItalicEnd, Color, ColorEnd, Size, SizeEnd }

    // A tag starting at '<' (index start) and ending at '>' (index end); value is the text after '='.
    private static bool TryTag(ReadOnlySpan<char> text, int start, out int end, out Tag tag, out ValueRange value)
    {
        // The search runs on a slice, so the result is shifted back to an index in text: for
        // "a<b>" start is 1, the slice gives 1 and end becomes 3. The first '>' ends the tag, even
        // inside quotes.
        end = text[(start + 1)..].IndexOf('>');
        if (end >= 0) end += start + 1;
        tag = default;
        value = default;
        if (end < 0) return false;
        var body = text.Slice(start + 1, end - start - 1);
        if (body.Length == 0) return false;
        bool closing = body[0] == '/';
        if (closing) body = body[1..];
        int equals = body.IndexOf('=');
        var name = equals >= 0 ? body[..equals] : body;
        if (closing && equals >= 0) return false;
        // Names must match exactly apart from case, so "<b >" is text. Bold and italic refuse a
        // value, while an opening colour or size requires one.
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && equals < 0) tag = closing ? Tag.BoldEnd : Tag.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && equals < 0) tag = closing ? Tag.ItalicEnd : Tag.Italic;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && (closing || equals >= 0)) tag = closing ? Tag.ColorEnd : Tag.Color;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && (closing || equals >= 0)) tag = closing ? Tag.SizeEnd : Tag.Size;
        else return false;
        if (equals >= 0)
        {
            // Skips '<', the name and '='. For "<color=red>" at 0, equals is 5 and the value
            // starts at 7. Closing tags with '=' were rejected above, so no leading slash can
            // shift this sum.
            int valueStart = start + 1 + equals + 1;
            int valueEnd = end;
            // Optional quotes around the value.
            if (valueEnd - valueStart >= 2 && text[valueStart] == '"' && text[valueEnd - 1] == '"')
            {
                valueStart++;
                valueEnd--;
            }
            // Checked after the quotes are removed, so both an empty value and an empty pair of
            // quotes are refused.
            if (valueEnd <= valueStart) return false;
            value = new ValueRange(valueStart, valueEnd);
        }
        return true;
    }

    /// <summary>
    /// Holds indexes because an ordinary struct cannot store a span; Parse slices the text with
    /// them.
    /// </summary>
    private readonly record struct ValueRange(int Start, int End)
    {
        public int Length => End - Start;
    }

    /// <summary>Parses #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour name.</summary>
    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            switch (hex.Length)
            {
                case 3 or 4:
                {
                    // Alpha starts at 255, so the forms without alpha digits give an opaque
                    // colour.
                    Span<byte> parts = stackalloc byte[4] { 255, 255, 255, 255 };
                    for (int i = 0; i < hex.Length; i++)
                    {
                        int d = HexDigit(hex[i]);
                        if (d < 0) return false;
                        // Multiplying by 17 repeats the digit: 8 becomes 136, the same as 88 in
                        // hex, and F becomes 255.
                        parts[i] = (byte)(d * 17);
                    }
                    color = new Color32(parts[0], parts[1], parts[2], parts[3]);
                    return true;
                }
                case 6 or 8:
                {
                    Span<byte> parts = stackalloc byte[4] { 255, 255, 255, 255 };
                    for (int i = 0; i < hex.Length; i += 2)
                    {
                        int hi = HexDigit(hex[i]), lo = HexDigit(hex[i + 1]);
                        if (hi < 0 || lo < 0) return false;
                        parts[i / 2] = (byte)(hi * 16 + lo);
                    }
                    color = new Color32(parts[0], parts[1], parts[2], parts[3]);
                    return true;
                }
                default:
                    return false;
            }
        }
        return TryNamedColor(value, out color);
    }

    private static bool TryNamedColor(ReadOnlySpan<char> name, out Color32 color)
    {
        color = default;
        Span<char> lower = stackalloc char[16];
        // Must come before lowering: ToLowerInvariant returns -1 when the target is too short, and
        // slicing with that would throw.
        if (name.Length > lower.Length) return false;
        int n = name.ToLowerInvariant(lower);
        var key = lower[..n];
        switch (key)
        {
            case "black": color = new Color32(0, 0, 0, 255); return true;
            case "white": color = new Color32(255, 255, 255, 255); return true;
            case "red": color = new Color32(255, 0, 0, 255); return true;
            // Green is the half-strength shade; full green is named lime.
            case "green": color = new Color32(0, 128, 0, 255); return true;
            case "lime": color = new Color32(0, 255, 0, 255); return true;
            case "blue": color = new Color32(0, 0, 255, 255); return true;
            case "yellow": color = new Color32(255, 255, 0, 255); return true;
            case "cyan" or "aqua": color = new Color32(0, 255, 255, 255); return true;
            case "magenta" or "fuchsia": color = new Color32(255, 0, 255, 255); return true;
            case "grey" or "gray": color = new Color32(128, 128, 128, 255); return true;
            case "orange": color = new Color32(255, 165, 0, 255); return true;
            case "purple": color = new Color32(128, 0, 128, 255); return true;
            case "brown": color = new Color32(165, 42, 42, 255); return true;
            case "silver": color = new Color32(192, 192, 192, 255); return true;
            case "maroon": color = new Color32(128, 0, 0, 255); return true;
            case "navy": color = new Color32(0, 0, 128, 255); return true;
            case "olive": color = new Color32(128, 128, 0, 255); return true;
            case "teal": color = new Color32(0, 128, 128, 255); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Gives -1 for anything that is not a hex digit, which callers must test before doing
    /// arithmetic with it.
    /// </summary>
    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
