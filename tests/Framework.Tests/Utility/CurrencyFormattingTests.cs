/*
 * Pins how CurrencyUtils.FormatCurrency shortens amounts with unit letters, in separate groups for
 * the int, float and generic calls. Each row names a culture that the test installs through a
 * CultureScope before formatting, so the expected decimal separator does not depend on the
 * machine. The generic rows travel as boxed objects and reach the typed call through FormatBoxed.
 * Negative amounts keep their full digits and get no unit in all three groups.
 */
namespace Framework.Tests.Utility;

public sealed class CurrencyFormattingTests
{
    /// <summary>
    /// The unit is chosen before rounding to at most one decimal: 999_999 / 1000 = 999.999 rounds
    /// up and prints as 1000K, not 1M. int.MinValue has no positive int counterpart, so its row
    /// would expose code that negates the amount first.
    /// </summary>
    [Theory]
    [InlineData(0, "en-US", "0")]
    [InlineData(999, "en-US", "999")]
    [InlineData(1000, "en-US", "1K")]
    [InlineData(1500, "en-US", "1.5K")]
    [InlineData(12345, "en-US", "12.3K")]
    [InlineData(999_999, "en-US", "1000K")]
    [InlineData(1_000_000, "en-US", "1M")]
    [InlineData(2_000_000, "en-US", "2M")]
    [InlineData(999_999_999, "en-US", "1000M")]
    [InlineData(1_000_000_000, "en-US", "1B")]
    [InlineData(int.MaxValue, "en-US", "2.1B")]
    [InlineData(-5000, "en-US", "-5000")]
    [InlineData(int.MinValue, "en-US", "-2147483648")]
    [InlineData(1500, "de-DE", "1,5K")]
    [InlineData(2_500_000, "fr-FR", "2,5M")]
    [InlineData(-5000, "de-DE", "-5000")]
    public void Integer_amounts_switch_units_from_a_thousand(int number, string culture, string expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, CurrencyUtils.FormatCurrency(number));
    }

    /// <summary>
    /// Floats stay plain up to 99_999, and their quotient is not cut to one decimal: 1_234_567
    /// gives 1.234567M where an int would give 1.2M.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "en-US", "0.1")]
    [InlineData(999.5f, "en-US", "999.5")]
    [InlineData(99_999f, "en-US", "99999")]
    [InlineData(100_000f, "en-US", "100K")]
    [InlineData(150_500f, "en-US", "150.5K")]
    [InlineData(999_999f, "en-US", "999.999K")]
    [InlineData(1_000_000f, "en-US", "1M")]
    [InlineData(1_500_000f, "en-US", "1.5M")]
    [InlineData(1_234_567f, "en-US", "1.234567M")]
    [InlineData(2.5e9f, "en-US", "2.5B")]
    [InlineData(-200_000f, "en-US", "-200000")]
    [InlineData(999.5f, "de-DE", "999,5")]
    [InlineData(1_500_000f, "de-DE", "1,5M")]
    public void Float_amounts_switch_units_from_a_hundred_thousand(float number, string culture, string expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, CurrencyUtils.FormatCurrency(number));
    }

    /// <summary>
    /// The pattern shapes only amounts that get a unit: 1000 becomes 1.00K, while 999 stays 999
    /// under the same "0.00". E is the largest unit here, so 5e20 prints as 500.00E.
    /// </summary>
    public static TheoryData<object, string, string, string> GenericCases => new()
    {
        { 999, "0.00", "en-US", "999" },
        { 1000, "0.00", "en-US", "1.00K" },
        { 1500, "0.00", "en-US", "1.50K" },
        { 1500, "0.#", "en-US", "1.5K" },
        { 999_999L, "0.00", "en-US", "1000.00K" },
        { 3_000_000_000L, "0.00", "en-US", "3.00B" },
        { 1.5e12, "0.00", "en-US", "1.50T" },
        { 1e15, "0.00", "en-US", "1.00Q" },
        { 2e18, "0.00", "en-US", "2.00E" },
        { 5e20, "0.00", "en-US", "500.00E" },
        { -1500, "0.00", "en-US", "-1500" },
        { -2e18, "0.00", "en-US", "-2E+18" },
        { 999.5, "0.00", "en-US", "999.5" },
        { 0.25f, "0.00", "en-US", "0.25" },
        { (byte)200, "0.00", "en-US", "200" },
        { 12.5m, "0.00", "en-US", "12.5" },
        { 1500, "0.00", "de-DE", "1,50K" },
        { 999.5, "0.00", "de-DE", "999,5" },
    };

    [Theory]
    [MemberData(nameof(GenericCases))]
    public void Generic_amounts_use_the_callers_pattern_and_the_current_culture(object number, string format,
        string culture, string expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, FormatBoxed(number, format));
    }

    [Fact]
    public void A_value_type_that_is_not_a_number_is_refused()
    {
        // The call compiles for TimeSpan, so the refusal can only show at run time.
        Assert.Throws<InvalidCastException>(() => CurrencyUtils.FormatCurrency(TimeSpan.FromSeconds(1)));
    }

    /// <summary>
    /// The explicit type arguments keep int and float away from their own overloads. A new number
    /// type in GenericCases needs an arm here, or its row ends in the ArgumentException.
    /// </summary>
    private static string FormatBoxed(object number, string format) => number switch
    {
        int i => CurrencyUtils.FormatCurrency<int>(i, format),
        long l => CurrencyUtils.FormatCurrency<long>(l, format),
        double d => CurrencyUtils.FormatCurrency<double>(d, format),
        float f => CurrencyUtils.FormatCurrency<float>(f, format),
        byte b => CurrencyUtils.FormatCurrency<byte>(b, format),
        decimal m => CurrencyUtils.FormatCurrency<decimal>(m, format),
        _ => throw new ArgumentException(number.GetType().Name),
    };
}
