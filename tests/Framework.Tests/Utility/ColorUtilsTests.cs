/*
 * Checks conversions between packed integers, hex text and engine colours, along with the named
 * colours and two helpers that use them. Parsing reports failure through its return value and a
 * warning, not an exception, and callers such as SetImageColor depend on that.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class ColorUtilsTests : Support.FrameworkTest
{
    /// <summary>
    /// Alpha is the top byte and blue the lowest: 0x0112AB7F splits into a = 1, r = 0x12, g = 0xAB,
    /// b = 0x7F. The way back passes through float channels, which must not shift a byte.
    /// </summary>
    [Theory]
    [InlineData(0xFFFF0000u, 255, 0, 0, 255)]
    [InlineData(0x80FF0000u, 255, 0, 0, 128)]
    [InlineData(0x0112AB7Fu, 0x12, 0xAB, 0x7F, 1)]
    public void PackedColours_RoundTrip(uint packed, int r, int g, int b, int a)
    {
        var c = ColorUtils.ToColor32(packed);
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), (c.r, c.g, c.b, c.a));
        Assert.Equal(packed, ColorUtils.ToUInt(ColorUtils.ToColor(packed)));
    }

    /// <summary>
    /// Short text doubles each digit, so #abc becomes #AABBCC. Eight digits are accepted, but ToHex
    /// writes no alpha, so the final 80 is lost.
    /// </summary>
    [Theory]
    [InlineData("FF0000", "#FF0000")]
    [InlineData("#00ff00", "#00FF00")]
    [InlineData("1e90ff", "#1E90FF")]
    [InlineData("#abc", "#AABBCC")]
    [InlineData("#12345680", "#123456")]
    public void Hex_RoundTrips_WithOrWithoutNumberSign(string text, string hex)
    {
        Assert.True(ColorUtils.TryGetColorFromHex(text, out var color));
        Assert.Equal(hex, ColorUtils.ToHex(color));
    }

    /// <summary>
    /// The number sign is added before parsing, so the warning for xyz shows #xyz. Null and blank
    /// text share a separate message.
    /// </summary>
    [Theory]
    [InlineData("xyz", "Hex không hợp lệ: #xyz")]
    [InlineData("  ", "Hex string rỗng!")]
    [InlineData(null, "Hex string rỗng!")]
    public void UnreadableHex_GivesWhiteFalseAndAWarning(string? text, string warning)
    {
        using var logs = Log.Capture();
        Assert.False(ColorUtils.TryGetColorFromHex(text, out var color));
        Assert.Equal(Color.White, color);
        Assert.True(logs.Contains(LogLevel.Warning, warning));
    }

    /// <summary>
    /// Green is the web's 008000, not full green. Transparent is white with zero alpha, while Empty
    /// has zero in all four channels.
    /// </summary>
    [Fact]
    public void NamedColours_FollowTheWebValues_ExceptTransparent()
    {
        Assert.Equal("#FF0000", ColorUtils.ToHex(ColorUtils.Red));
        Assert.Equal("#008000", ColorUtils.ToHex(ColorUtils.Green));
        Assert.Equal("#808080", ColorUtils.ToHex(ColorUtils.Gray));
        Assert.Equal(ColorUtils.Gray, ColorUtils.Grey);
        Assert.Equal("#DC143C", ColorUtils.ToHex(ColorUtils.Crimson));
        Assert.Equal(new Color(1f, 1f, 1f, 0f), ColorUtils.Transparent);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), ColorUtils.Empty);
    }

    [Fact]
    public void GetColorHtml_WrapsTheTextInARgbaTag() =>
        Assert.Equal("<color=#FF000080>hi</color>", ColorUtils.GetColorHtml("hi", new Color(1f, 0f, 0f, 128f / 255f)));

    [Fact]
    public void SetImageColor_IgnoresUnreadableText()
    {
        var image = new SceneObject("Image").AddComponent<Image>();
        ColorUtils.SetImageColor(image, "00FF00");
        Assert.Equal("#00FF00", ColorUtils.ToHex(image.Color));
        ColorUtils.SetImageColor(image, "nope");
        Assert.Equal("#00FF00", ColorUtils.ToHex(image.Color));
        // A null image must be ignored; the test passes if this call doesn't throw.
        ColorUtils.SetImageColor(null, "00FF00");
    }
}
