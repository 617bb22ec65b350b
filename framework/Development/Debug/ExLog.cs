using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>Wraps text in rich-text tags; an empty text stays empty.</summary>
public static class ExLog
{
    public static string Bold(string? str) => string.IsNullOrEmpty(str) ? "" : "<b>" + str + "</b>";

    public static string Italic(string? str) => string.IsNullOrEmpty(str) ? "" : "<i>" + str + "</i>";

    public static string Time(string? str) => string.IsNullOrEmpty(str) ? "" : "<time>" + str + "</time>";

    public static string Size(string? text, int size) =>
        string.IsNullOrEmpty(text) ? "" : string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, text);

    /// <summary>Colours the text; a colour with every channel near zero is taken as opaque white.</summary>
    public static string Color(string? text, Color color)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (color.r * color.r + color.g * color.g + color.b * color.b + color.a * color.a < 1e-10f)
            color = new Color(1f, 1f, 1f, 1f);
        return "<color=#" + Hex(color.r) + Hex(color.g) + Hex(color.b) + Hex(color.a) + ">" + text + "</color>";
    }

    private static string Hex(float channel) =>
        ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
