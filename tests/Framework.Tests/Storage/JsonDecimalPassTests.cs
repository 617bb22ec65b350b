/*
 * Checks that FormatJsonDecimals rounds or pads numbers with a decimal point and leaves strings,
 * names and integers alone.
 */
using Vessom;

namespace Framework.Tests.Storage;

public sealed class JsonDecimalPassTests : StorageTest
{
    /// <summary>
    /// At four places 9.99999 carries to 10.0000. The largest double stays whole, because
    /// 1.7977E+308 would be out of range.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1.0}", 4, "{\"a\": 1.0000}")]
    [InlineData("[0.25, 3.14159, -2.5]", 4, "[0.2500, 3.1416, -2.5000]")]
    [InlineData("[3.14159, 0.5]", 2, "[3.14, 0.50]")]
    [InlineData("[1.5E-05, 2E+20, 42]", 4, "[1.5000E-05, 2E+20, 42]")]
    [InlineData("{\"v\": \"1.2.3\", \"d\": 2.5}", 4, "{\"v\": \"1.2.3\", \"d\": 2.5000}")]
    [InlineData("{\"s\": \"say \\\"1.5\\\" twice\", \"n\": 0.1}", 1, "{\"s\": \"say \\\"1.5\\\" twice\", \"n\": 0.1}")]
    [InlineData("{\"x1.5\": \"\\\\\", \"n\": 9.99999}", 4, "{\"x1.5\": \"\\\\\", \"n\": 10.0000}")]
    [InlineData("[1.7976931348623157E+308, -1.7976931348623157E+308, 1.79E+308]", 4, "[1.7976931348623157E+308, -1.7976931348623157E+308, 1.7900E+308]")]
    public void Rewrites_number_tokens_only(string json, int places, string expected)
    {
        Assert.Equal(expected, new JsonSystem().FormatJsonDecimals(json, places));
    }

    [Fact]
    public void Is_culture_independent()
    {
        // German formatting would write 1,5000, which JSON reads as two array elements.
        PinCulture("de-DE");
        Assert.Equal("[1.5000]", new JsonSystem().FormatJsonDecimals("[1.5]", 4));
    }
}
