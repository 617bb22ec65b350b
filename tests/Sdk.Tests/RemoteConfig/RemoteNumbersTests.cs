/*
 * Plants raw text in the preference that caches a remote value, then reads it back through the
 * typed getters, so no fetch and no SDK boot takes part. Each getter is handed a default unlike
 * the bad input, so getting that default back shows the text was refused.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.RemoteConfig;

/// <summary>Remote numbers that are not finite, or do not fit where they are kept, count as missing.</summary>
public sealed class RemoteNumbersTests : SdkTest
{
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e400")]
    public void A_remote_number_that_is_not_finite_counts_as_missing(string text)
    {
        Preferences.SetString(SdkKeys.Prefs.ConvertKeyRemote("probe"), text);
        Assert.Equal(2.5, RemoteConfigManager.GetDouble("probe", 2.5));
        Assert.Equal(2.5f, SdkNumberUtils.ConvertStringToFloat(text, 2.5f));
        Assert.Equal(7L, RemoteConfigManager.GetInt64("probe", 7));
    }

    [Theory]
    [InlineData("4294967297", 3)]
    [InlineData("-4294967297", 3)]
    [InlineData("2147483647", 2147483647)]
    public void A_remote_whole_number_kept_in_an_int_counts_as_missing_when_it_does_not_fit(string text, int expected)
    {
        // 4294967297 is 2^32 + 1, which a wrapping cast to int would turn into 1; the expected 3
        // shows the range is checked instead. 2147483647 is the largest int and must still pass.
        Preferences.SetString(SdkKeys.Prefs.ConvertKeyRemote("probe"), text);
        Assert.Equal(expected, RemoteConfigManager.GetInt32("probe", 3));
    }
}
