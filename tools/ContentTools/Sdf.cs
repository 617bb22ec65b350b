/*
 * Supplies the geometry, colour and repeatable randomness that the painters build pictures from. A
 * shape function takes a sample point and returns a value that is negative inside, zero on the
 * edge and positive outside, so shapes combine with plain min and max before a canvas colours
 * them. Ring builds on Circle, and Star builds its corners and passes them to Polygon. Ink and Rng
 * produce the same values for the same input, and Rng is the one type here that keeps state
 * between calls.
 */
namespace EchoZoo.ContentTools;

/// <summary>Signed distances in pixels (negative inside) and small colour helpers.</summary>
public static class Sdf
{
    public static float Circle(float x, float y, float cx, float cy, float r) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float u = (x - cx) / rx, v = (y - cy) / ry;
        // The edge is exact, but away from it the value can be smaller than the true distance.
        // With radii 60 and 36, a point 10 px beyond the long end gives (70/60 - 1) * 36 = 6.
        return (MathF.Sqrt(u * u + v * v) - 1f) * MathF.Min(rx, ry);
    }

    public static float RoundedBox(float x, float y, float cx, float cy, float halfW, float halfH, float radius)
    {
        // The half sizes include the rounding, so radius should not exceed the smaller one. At the
        // middle of the right side qx equals radius, and the result is 0.
        float qx = MathF.Abs(x - cx) - halfW + radius, qy = MathF.Abs(y - cy) - halfH + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>A capsule around the segment a-b.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by, float r)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        // The clamp holds the nearest point between the two ends, which rounds the caps. The tiny
        // addend avoids 0/0 when both ends coincide, leaving a circle.
        float h = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy + 1e-6f), 0f, 1f);
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - r;
    }

    /// <summary>A closed polygon given as x0, y0, x1, y1, ...</summary>
    public static float Polygon(float x, float y, params float[] p)
    {
        int n = p.Length / 2;
        float d = float.MaxValue, s = 1f;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float vix = p[2 * i], viy = p[2 * i + 1], vjx = p[2 * j], vjy = p[2 * j + 1];
            float ex = vjx - vix, ey = vjy - viy, wx = x - vix, wy = y - viy;
            float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey + 1e-6f), 0f, 1f);
            float bx = wx - ex * h, by = wy - ey * h;
            d = MathF.Min(d, bx * bx + by * by);
            // Even-odd test: the sign flips at each edge crossing, so either winding works. The >=
            // and < pair makes a corner shared by two edges count once.
            bool c1 = y >= viy, c2 = y < vjy, c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>A ring of the given radius and thickness.</summary>
    public static float Ring(float x, float y, float cx, float cy, float r, float thickness) =>
        MathF.Abs(Circle(x, y, cx, cy, r)) - thickness * 0.5f;

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);

    public static float SmoothUnion(float a, float b, float k)
    {
        // Beyond a difference of k this is the plain minimum. Where a equals b the shape grows by
        // k/4, so k = 12 adds 3 px. k must not be zero.
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>A five-pointed star pointing up, of outer radius r and inner radius r·inner.</summary>
    public static float Star(float x, float y, float cx, float cy, float r, float inner = 0.45f, float degrees = 0f)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between outer and inner radius. Starting at
            // -90 points the star up because y grows downwards.
            float a = (degrees - 90f + i * 36f) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? r : r * inner;
            pts[2 * i] = cx + MathF.Cos(a) * rr;
            pts[2 * i + 1] = cy + MathF.Sin(a) * rr;
        }
        return Polygon(x, y, pts);
    }

    /// <summary>A five-pointed star pointing up (y up) of outer radius <paramref name="r"/>.</summary>
    public static float Star5(float x, float y, float r, float inner)
    {
        const float k1x = 0.809016994f, k1y = -0.587785252f;
        const float k2x = -k1x, k2y = k1y;
        x = MathF.Abs(x);
        // Mirrors the point across two lines at multiples of 36 degrees, so a single edge stands
        // for all ten.
        float d1 = 2f * MathF.Max(k1x * x + k1y * y, 0f);
        x -= d1 * k1x;
        y -= d1 * k1y;
        float d2 = 2f * MathF.Max(k2x * x + k2y * y, 0f);
        x -= d2 * k2x;
        y -= d2 * k2y;
        x = MathF.Abs(x);
        y -= r;
        float bax = inner * -k1y, bay = inner * k1x - 1f;
        float h = Math.Clamp((x * bax + y * bay) / (bax * bax + bay * bay), 0f, r);
        float ex = x - bax * h, ey = y - bay * h;
        return MathF.Sqrt(ex * ex + ey * ey) * MathF.Sign(y * bax - x * bay);
    }

    /// <summary>A four-pointed sparkle: a star with concave sides.</summary>
    public static float Star4(float x, float y, float r)
    {
        x = MathF.Abs(x) / r;
        y = MathF.Abs(y) / r;
        // Inside where sqrt(x) + sqrt(y) < 1: a curve with concave sides and pointed tips.
        return (MathF.Sqrt(x) + MathF.Sqrt(y) - 1f) * r * 0.5f;
    }
}

/// <summary>Colours by hex text and small shading helpers.</summary>
internal static class Ink
{
    public static EchoEngine.Color Hex(string hex, float alpha = 1f)
    {
        hex = hex.TrimStart('#');
        // Reads two digits per channel, so "#FF8A3D" gives 1, 0.541 and 0.239. Fewer than six
        // digits throws, and digits past the sixth are ignored.
        float C(int i) => Convert.ToInt32(hex.Substring(i, 2), 16) / 255f;
        return new EchoEngine.Color(C(0), C(2), C(4), alpha);
    }

    /// <summary>
    /// From 1 upwards f - 1 is the share of white mixed in, so 1.25 means 25 percent. Below 1 the
    /// channels are multiplied, and alpha stays as it was.
    /// </summary>
    public static EchoEngine.Color Shade(EchoEngine.Color c, float f) =>
        f >= 1 ? EchoEngine.Color.Lerp(c, new EchoEngine.Color(1, 1, 1, c.a), f - 1)
               : new EchoEngine.Color(c.r * f, c.g * f, c.b * f, c.a);

    public static EchoEngine.Color WithAlpha(EchoEngine.Color c, float a) => new(c.r, c.g, c.b, a);

    /// <summary>A repeatable hash in [0, 1) of two integers and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2246822519u);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // The low 24 bits fit a float exactly, so the result cannot round up to 1.
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}

/// <summary>A small seeded generator, so repeated runs paint the same pictures.</summary>
internal sealed class Rng(int seed)
{
    /// <summary>
    /// The added 1 starts seed 0 at state 1, since the shifts and xors in Next can never leave
    /// state 0.
    /// </summary>
    private uint _state = (uint)seed * 2654435761u + 1u;

    /// <summary>
    /// Each call advances the state, so adding, removing or reordering draws changes every later
    /// value from the same generator.
    /// </summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
