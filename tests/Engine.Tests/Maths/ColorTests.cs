/*
 * Checks colour arithmetic and conversions: between RGB and HSV, between float and byte channels,
 * between linear and gamma, and to and from HTML strings. Most conversions are tested in both
 * directions, so a mistake in one cannot hide behind the other. Float results go through
 * Near.Equal with a tolerance, while byte colours, strings and values that are only copied are
 * compared exactly.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class ColorTests
{
    /// <summary>
    /// Hue is a fraction of the full circle, so green is 1/3 and blue 2/3. In the last row the
    /// largest channel is 0.9 and the smallest 0.2: saturation is 0.7 / 0.9 = 0.7778, and hue, with
    /// blue largest, is (4 + (0.2 - 0.6) / 0.7) / 6 = 0.5714.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]  // greys have no hue or saturation
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.6f, 0.9f, 0.5714286f, 0.7777778f, 0.9f)]
    public void Hsv_conversions_round_trip(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out float hh, out float ss, out float vv);
        Near.Equal(h, hh);
        Near.Equal(s, ss);
        Near.Equal(v, vv);
        Near.Equal(new Color(r, g, b), Color.HSVToRGB(hh, ss, vv));
    }

    [Fact]
    public void Hsv_hue_wraps_and_hdr_controls_clamping()
    {
        Near.Equal(Color.Red, Color.HSVToRGB(1f, 1f, 1f));
        Near.Equal(Color.HSVToRGB(0.25f, 1f, 1f), Color.HSVToRGB(1.25f, 1f, 1f));
        // A value of 2 is kept with hdr on and cut to 1 with it off.
        Near.Equal(new Color(2f, 0f, 0f), Color.HSVToRGB(0f, 1f, 2f, hdr: true));
        Near.Equal(Color.Red, Color.HSVToRGB(0f, 1f, 2f, hdr: false));
    }

    /// <summary>
    /// The channel is limited to 0..1 and scaled by 255: 0.499 gives 127.245 and so 127. NaN must
    /// become 0 and not an arbitrary byte.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]         // 127.5 rounds up
    [InlineData(0.2f, 51)]
    [InlineData(0.499f, 127)]
    [InlineData(1.7f, 255)]         // clamped
    [InlineData(-0.3f, 0)]
    [InlineData(float.NaN, 0)]
    public void Color_to_Color32_rounds_and_clamps(float channel, byte expected)
    {
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Fact]
    public void Color32_to_Color_and_back_is_lossless()
    {
        // Red and green each pass through all 256 byte values, in opposite directions, so every
        // step must survive the trip through float.
        for (int i = 0; i < 256; i++)
        {
            var c32 = new Color32((byte)i, (byte)(255 - i), (byte)(i / 2), 255);
            Color c = c32;
            Assert.Equal(c32, (Color32)c);
        }
        Color white = new Color32(255, 255, 255, 255);
        Assert.Equal(1f, white.r);
    }

    [Fact]
    public void Channel_helpers()
    {
        var c = new Color(0.2f, 0.4f, 0.8f, 0.5f);
        Near.Equal(0.299f * 0.2f + 0.587f * 0.4f + 0.114f * 0.8f, c.Grayscale);
        Assert.Equal(0.8f, c.MaxColorComponent);
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f, 0.9f), c.WithAlpha(0.9f));
        Near.Equal(new Color(0.1f, 0.2f, 0.4f, 0.25f), c * new Color(0.5f, 0.5f, 0.5f, 0.5f));
        // Scaling by a number includes alpha, 0.5 to 1, and does not clamp: blue ends at 1.6.
        Near.Equal(new Color(0.4f, 0.8f, 1.6f, 1f), c * 2f);
        Near.Equal(new Color(0.6f, 0.7f, 0.9f, 0.75f), Color.Lerp(c, Color.White, 0.5f));
        // A factor of 4 is limited to 1, so the result stops at white.
        Near.Equal(Color.White, Color.Lerp(c, Color.White, 4f));
        Assert.Equal(Color.Gray, Color.Grey);
        Assert.Equal(0f, Color.Clear.a);
        Assert.Equal("RGBA(1.00, 0.50, 0.00, 1.00)", new Color(1f, 0.5f, 0f).ToString());
        Assert.Equal("RGBA(255, 128, 0, 255)", ((Color32)new Color(1f, 0.5f, 0f)).ToString());
    }

    [Fact]
    public void Linear_and_gamma_are_inverse_and_keep_alpha()
    {
        var c = new Color(0.5f, 0.02f, 1f, 0.3f);
        Color linear = c.Linear;
        // The sRGB curve has two parts: 0.5 lies on the power part, ((0.5 + 0.055) / 1.055)^2.4,
        // while 0.02 is below the threshold and is simply divided by 12.92.
        Near.Equal(0.21404114f, linear.r);
        Near.Equal(0.02f / 12.92f, linear.g);
        Assert.Equal(0.3f, linear.a);
        Near.Equal(c, linear.Gamma);
    }

    /// <summary>
    /// Short forms double each digit, so the 8 in "#0f08" becomes 0x88 = 136. Without alpha digits
    /// the colour is opaque, and neither hex digits nor names depend on case.
    /// </summary>
    public static TheoryData<string, Color32> HtmlColours => new()
    {
        { "#F00", new Color32(255, 0, 0, 255) },
        { "#0f08", new Color32(0, 255, 0, 136) },
        { "#12AB9c", new Color32(0x12, 0xAB, 0x9C, 255) },
        { "#FF000080", new Color32(255, 0, 0, 128) },
        { "red", new Color32(255, 0, 0, 255) },
        { "Yellow", new Color32(255, 255, 0, 255) },
        { "grey", new Color32(128, 128, 128, 255) },
        { "teal", new Color32(0, 128, 128, 255) },
    };

    [Theory]
    [MemberData(nameof(HtmlColours))]
    public void Html_strings_parse(string text, Color32 expected)
    {
        Assert.True(ColorUtility.TryParseHtmlString(text, out Color color));
        Assert.Equal(expected, (Color32)color);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("F00")]          // hex needs the '#'
    [InlineData("#")]
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("notacolour")]
    public void Bad_html_strings_are_rejected(string? text)
    {
        Assert.False(ColorUtility.TryParseHtmlString(text, out Color color));
        // A failed parse still sets the out value, to the fully transparent Clear.
        Assert.Equal(Color.Clear, color);
    }

    [Theory]
    [InlineData("12AB9C80")]
    [InlineData("000000FF")]
    [InlineData("FFFFFF00")]
    public void Html_strings_format_in_upper_case_and_round_trip(string hex)
    {
        // Parsing lower case and expecting upper case back shows that the formatter picks the case
        // itself. "FFFFFF00" also shows that zero alpha does not wipe the other channels.
        Assert.True(ColorUtility.TryParseHtmlString("#" + hex.ToLowerInvariant(), out Color color));
        Assert.Equal(hex, ColorUtility.ToHtmlStringRGBA(color));
        Assert.Equal(hex[..6], ColorUtility.ToHtmlStringRGB(color));
    }
}
