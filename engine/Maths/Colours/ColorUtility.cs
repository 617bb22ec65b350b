/*
 * Reads colours from hex text or names and writes them back as hex. Both directions go through
 * Color32, so text maps to whole bytes and its clamping and rounding apply when writing. The
 * writers leave out the '#', which has to be put back before their output can be parsed, because
 * text without it is looked up as a name.
 */
namespace EchoEngine;

/// <summary>Conversions between colours and HTML-style text ("#RRGGBB", "#RGBA", "red"...).</summary>
public static class ColorUtility
{
    /// <summary>
    /// Keys match in any letter case but otherwise exactly, so surrounding spaces make a lookup
    /// fail. "green" is the half-bright 128 shade, unlike Color.Green; full green is "lime".
    /// </summary>
    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color32(255, 0, 0, 255),
        ["cyan"] = new Color32(0, 255, 255, 255),
        ["aqua"] = new Color32(0, 255, 255, 255),
        ["blue"] = new Color32(0, 0, 255, 255),
        ["darkblue"] = new Color32(0, 0, 160, 255),
        ["lightblue"] = new Color32(173, 216, 230, 255),
        ["purple"] = new Color32(128, 0, 128, 255),
        ["yellow"] = new Color32(255, 255, 0, 255),
        ["lime"] = new Color32(0, 255, 0, 255),
        ["fuchsia"] = new Color32(255, 0, 255, 255),
        ["magenta"] = new Color32(255, 0, 255, 255),
        ["white"] = new Color32(255, 255, 255, 255),
        ["silver"] = new Color32(192, 192, 192, 255),
        ["grey"] = new Color32(128, 128, 128, 255),
        ["gray"] = new Color32(128, 128, 128, 255),
        ["black"] = new Color32(0, 0, 0, 255),
        ["orange"] = new Color32(255, 165, 0, 255),
        ["brown"] = new Color32(165, 42, 42, 255),
        ["maroon"] = new Color32(128, 0, 0, 255),
        ["green"] = new Color32(0, 128, 0, 255),
        ["olive"] = new Color32(128, 128, 0, 255),
        ["navy"] = new Color32(0, 0, 128, 255),
        ["teal"] = new Color32(0, 128, 128, 255),
    };

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (hex digits in either case) or a colour name such as
    /// "red". Alpha defaults to opaque. On failure color is left as <see cref="Color.Clear"/>.
    /// </summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        // Set before any early return and assigned again only on success, so a bad digit midway
        // never leaks a partly parsed colour.
        color = default;
        if (string.IsNullOrEmpty(htmlString)) return false;
        if (htmlString[0] != '#')
        {
            if (!Named.TryGetValue(htmlString, out Color32 named)) return false;
            color = named;
            return true;
        }

        ReadOnlySpan<char> hex = htmlString.AsSpan(1);
        Span<byte> channels = stackalloc byte[4];
        // Preset because the 3 and 6 digit forms never write the alpha slot.
        channels[3] = 255;
        switch (hex.Length)
        {
            case 3:
            case 4:
                for (int i = 0; i < hex.Length; i++)
                {
                    int digit = HexValue(hex[i]);
                    if (digit < 0) return false;
                    // Multiplying by 17 repeats the digit, as in "#RGB" shorthand: A is 10, giving
                    // 170, which is AA, and F gives 255.
                    channels[i] = (byte)(digit * 17);
                }
                break;
            case 6:
            case 8:
                for (int i = 0; i < hex.Length / 2; i++)
                {
                    int hi = HexValue(hex[i * 2]), lo = HexValue(hex[i * 2 + 1]);
                    if (hi < 0 || lo < 0) return false;
                    // The first digit of each pair is the high one, so "80" becomes 8 * 16 + 0 =
                    // 128.
                    channels[i] = (byte)(hi * 16 + lo);
                }
                break;
            default:
                // Any other digit count is rejected, including a lone "#".
                return false;
        }
        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>"RRGGBB" in upper-case hex, without '#'.</summary>
    public static string ToHtmlStringRGB(Color color)
    {
        // The implicit conversion clamps and rounds each channel: 0.5 becomes 127.5, then 128,
        // written "80", while an HDR value of 2 is written "FF".
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>"RRGGBBAA" in upper-case hex, without '#'.</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }

    /// <summary>
    /// Returns -1 for a character that is not a hex digit, which the parser checks before building
    /// a byte.
    /// </summary>
    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
