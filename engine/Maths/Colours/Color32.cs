namespace EchoEngine;

/// <summary>An RGBA colour with one byte per channel.</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>Channels, 0..255.</summary>
    public byte r, g, b, a;

    /// <summary>Creates a colour from its channels.</summary>
    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Channel by index 0..3 (r, g, b, a).</summary>
    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Color32 index must be 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Color32 index must be 0..3.");
            }
        }
    }

    /// <summary>Interpolates from a to b by t limited to [0, 1].</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Interpolates from a to b by t; results outside 0..255 are clamped.</summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) =>
        new(Channel(a.r + (b.r - a.r) * t), Channel(a.g + (b.g - a.g) * t), Channel(a.b + (b.b - a.b) * t),
            Channel(a.a + (b.a - a.a) * t));

    /// <summary>Each channel rounded to the nearest byte after clamping to [0, 1].</summary>
    public static implicit operator Color32(Color c) =>
        new(Channel(c.r * 255f), Channel(c.g * 255f), Channel(c.b * 255f), Channel(c.a * 255f));

    /// <summary>Each channel divided by 255.</summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    private static byte Channel(float value)
    {
        if (!(value > 0f)) return 0; // also NaN
        if (value >= 255f) return 255;
        return (byte)MathF.Round(value, MidpointRounding.AwayFromZero);
    }

    /// <summary>Exact channel equality.</summary>
    public static bool operator ==(Color32 x, Color32 y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
    /// <summary>Exact channel inequality.</summary>
    public static bool operator !=(Color32 x, Color32 y) => !(x == y);

    /// <inheritdoc />
    public readonly bool Equals(Color32 other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Color32 other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <summary>"RGBA(255, 0, 0, 255)".</summary>
    public override readonly string ToString() => "RGBA" + VectorText.Format(r, g, b, a);
}
