/*
 * Converts colours between RGB and hue, saturation and value, with hue stored as a 0 to 1 turn
 * split into six sectors. Alpha is dropped on the way in and comes back as 1.
 */
namespace EchoEngine;

public partial struct Color
{
    /// <summary>Hue, saturation and value of a colour, each in [0, 1] (value may exceed 1 for HDR).</summary>
    public static void RGBToHSV(Color rgbColor, out float h, out float s, out float v)
    {
        float max = rgbColor.MaxColorComponent;
        float min = MathF.Min(MathF.Min(rgbColor.r, rgbColor.g), rgbColor.b);
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        // Greys have no dominant channel, so hue is reported as 0 before the divisions by delta
        // below.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        float hue;
        if (max == rgbColor.r) hue = (rgbColor.g - rgbColor.b) / delta;
        else if (max == rgbColor.g) hue = 2f + (rgbColor.b - rgbColor.r) / delta;
        else hue = 4f + (rgbColor.r - rgbColor.g) / delta;
        hue /= 6f;
        // Red-dominant colours with more blue than green come out negative: (1, 0, 0.5) gives -0.5
        // / 6, which wraps to about 0.917.
        if (hue < 0f) hue += 1f;
        h = hue;
    }

    /// <summary>
    /// An opaque colour from hue, saturation and value in [0, 1] (hue wraps). With hdr false the channels are
    /// clamped to [0, 1].
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v, bool hdr = true)
    {
        Color result = new(v, v, v, 1f);
        if (s != 0f)
        {
            float sector = (h - MathF.Floor(h)) * 6f;
            int i = (int)MathF.Floor(sector);
            float f = sector - i;
            float p = v * (1f - s);
            float q = v * (1f - s * f);
            float t = v * (1f - s * (1f - f));
            // A tiny negative h can round to sector 6, and the remainder brings it back to 0. For
            // h 0.5, s 1, v 1 the sector is 3 and the result is cyan (0, 1, 1).
            result = (i % 6) switch
            {
                0 => new Color(v, t, p),
                1 => new Color(q, v, p),
                2 => new Color(p, v, t),
                3 => new Color(p, q, v),
                4 => new Color(t, p, v),
                _ => new Color(v, p, q),
            };
        }
        if (!hdr)
        {
            result.r = Mathf.Clamp01(result.r);
            result.g = Mathf.Clamp01(result.g);
            result.b = Mathf.Clamp01(result.b);
        }
        return result;
    }
}
