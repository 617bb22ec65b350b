using System.Globalization;
using System.Text;

namespace EchoEngine;

/// <summary>
/// What a log line's rich-text markup (the label tags &lt;b&gt;, &lt;i&gt;, &lt;color&gt;, &lt;size&gt;) becomes on
/// the log's text outputs: terminal colours and bold or italic on a terminal, nothing in a file. Text that is not a
/// well-formed tag stays as written. A lone UTF-16 surrogate becomes U+FFFD, so the line always encodes.
/// </summary>
internal static class LogMarkup
{
    private const string Escape = "\u001b[";
    private const string Reset = "\u001b[0m";

    [ThreadStatic] private static List<StyledChar>? t_chars;

    /// <summary>The line without markup.</summary>
    public static string Strip(string line) => Render(line, ansi: false);

    /// <summary>The line with its markup as terminal escape sequences.</summary>
    public static string ToAnsi(string line) => Render(line, ansi: true);

    private static string Render(string line, bool ansi)
    {
        if (line.IndexOf('<') < 0 && !HasSurrogate(line)) return line;
        var chars = t_chars ??= new List<StyledChar>(256);
        RichTextParser.Parse(line, rich: true, size: 0f, bold: false, italic: false, chars);
        var sb = new StringBuilder(line.Length + 16);
        StyledChar style = default;
        bool styled = false;
        foreach (var c in chars)
        {
            if (ansi && !SameStyle(c, style))
            {
                if (styled) sb.Append(Reset);
                AppendStyle(sb, c);
                style = c;
                styled = c.Bold || c.Italic || c.HasColor;
            }
            AppendCodepoint(sb, c.Codepoint);
        }
        if (ansi && styled) sb.Append(Reset);
        chars.Clear();
        return sb.ToString();
    }

    private static bool SameStyle(in StyledChar a, in StyledChar b) =>
        a.Bold == b.Bold && a.Italic == b.Italic && a.HasColor == b.HasColor &&
        (!a.HasColor || (a.Color.r == b.Color.r && a.Color.g == b.Color.g && a.Color.b == b.Color.b));

    private static void AppendStyle(StringBuilder sb, in StyledChar c)
    {
        if (c.Bold) sb.Append(Escape).Append("1m");
        if (c.Italic) sb.Append(Escape).Append("3m");
        if (c.HasColor)
            sb.Append(Escape).Append("38;2;")
                .Append(c.Color.r.ToString(CultureInfo.InvariantCulture)).Append(';')
                .Append(c.Color.g.ToString(CultureInfo.InvariantCulture)).Append(';')
                .Append(c.Color.b.ToString(CultureInfo.InvariantCulture)).Append('m');
    }

    private static void AppendCodepoint(StringBuilder sb, int codepoint)
    {
        if (codepoint is >= 0xD800 and <= 0xDFFF) sb.Append('\uFFFD');
        else if (codepoint < 0x10000) sb.Append((char)codepoint);
        else sb.Append(char.ConvertFromUtf32(codepoint));
    }

    private static bool HasSurrogate(string text)
    {
        foreach (char c in text)
            if (char.IsSurrogate(c)) return true;
        return false;
    }
}
