/*
 * Converts colours between float channels, byte channels and packed byte arrays in r, g, b(, a)
 * order; the array methods allocate their result and keep the pixel order.
 */
namespace EchoEngine;

/// <summary>Conversions between the pixel formats of textures, colours and image codecs.</summary>
internal static class PixelConvert
{
    public static Color ToColor(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static Color32 ToColor32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping comes before the byte cast, so out-of-range channels saturate instead of wrapping:
    /// 1.5 gives 382, then 255. 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public static byte[] ToRgba(Color32[] pixels)
    {
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0, j = 0; i < pixels.Length; i++, j += 4)
        {
            var p = pixels[i];
            bytes[j] = p.r;
            bytes[j + 1] = p.g;
            bytes[j + 2] = p.b;
            bytes[j + 3] = p.a;
        }
        return bytes;
    }

    /// <summary>
    /// Alpha is dropped, not blended in.
    /// </summary>
    public static byte[] ToRgb(Color32[] pixels)
    {
        var bytes = new byte[pixels.Length * 3];
        for (int i = 0, j = 0; i < pixels.Length; i++, j += 3)
        {
            var p = pixels[i];
            bytes[j] = p.r;
            bytes[j + 1] = p.g;
            bytes[j + 2] = p.b;
        }
        return bytes;
    }

    /// <summary>
    /// Needs at least count * 4 bytes, or indexing throws; bytes beyond that are ignored.
    /// </summary>
    public static Color32[] FromRgba(byte[] bytes, int count)
    {
        var pixels = new Color32[count];
        for (int i = 0, j = 0; i < count; i++, j += 4)
            pixels[i] = new Color32(bytes[j], bytes[j + 1], bytes[j + 2], bytes[j + 3]);
        return pixels;
    }
}
