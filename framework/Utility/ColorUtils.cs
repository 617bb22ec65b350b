using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Named colours, packed (0xAARRGGBB) and hexadecimal colour conversions, and colouring of images and sprites from
/// hexadecimal text.
/// </summary>
public static partial class ColorUtils
{
    /// <summary>The colour in 8-bit channels packed as alpha, red, green, blue from the high byte down.</summary>
    public static uint ToUInt(Color color)
    {
        Color32 c = color;
        return ((uint)c.a << 24) | ((uint)c.r << 16) | ((uint)c.g << 8) | c.b;
    }

    public static Color32 ToColor32(uint packed) =>
        new((byte)(packed >> 16), (byte)(packed >> 8), (byte)packed, (byte)(packed >> 24));

    public static Color ToColor(uint packed) => ToColor32(packed);

    /// <summary>"#RRGGBB" in upper-case hexadecimal; alpha is not written.</summary>
    public static string ToHex(Color32 color) => "#" + color.r.ToString("X2", CultureInfo.InvariantCulture) + color.g.ToString("X2", CultureInfo.InvariantCulture) +
                                                 color.b.ToString("X2", CultureInfo.InvariantCulture);

    public static string ToHex(Color color) => ToHex((Color32)color);

    /// <summary>The text wrapped in a colour tag with the colour as RRGGBBAA.</summary>
    public static string GetColorHtml(string str, Color color) =>
        "<color=#" + ColorUtility.ToHtmlStringRGBA(color) + ">" + str + "</color>";

    /// <summary>
    /// Reads a hexadecimal colour ("#" optional; 3, 4, 6 or 8 digits). Unreadable text gives white, a warning and
    /// false.
    /// </summary>
    public static bool TryGetColorFromHex(string? hex, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrWhiteSpace(hex))
        {
            Log.Warning("Hex string rỗng!");
            return false;
        }
        if (!hex.StartsWith('#')) hex = "#" + hex;
        if (ColorUtility.TryParseHtmlString(hex, out var parsed))
        {
            color = parsed;
            return true;
        }
        Log.Warning("Hex không hợp lệ: " + hex);
        color = Color.White;
        return false;
    }

    public static void SetImageColor(Image? img, string hex)
    {
        if (img is not null && TryGetColorFromHex(hex, out var color)) img.Color = color;
    }

    public static void SetSpriteColor(SpriteRenderer? sr, string hex)
    {
        if (sr is not null && TryGetColorFromHex(hex, out var color)) sr.Color = color;
    }

    /// <summary>Sets the material's colour property from hexadecimal text; nothing without the property.</summary>
    public static void SetMaterialColor(Material? mat, string hex, string propertyName = Shader.MainColorName)
    {
        if (mat is not null && mat.HasProperty(propertyName) && TryGetColorFromHex(hex, out var color))
            mat.SetColor(propertyName, color);
    }
}
