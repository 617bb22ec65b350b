/*
 * Checks that an unusable remote advert-break period is ignored and the break view still appears
 * by the period from the settings.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class AdBreakPeriodTests : AdsTest
{
    /// <summary>
    /// 1e300 is finite as a double but overflows a float to infinity.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e300")]
    public void A_remote_period_that_is_not_a_finite_number_of_seconds_counts_as_missing(string remote)
    {
        SetRemote("ad_break_time_show", remote);
        var settings = AdSettings();
        settings.ADBREAK_ENABLE = true;
        settings.ADBREAK_AUTO_START = true;
        settings.ADBREAK_PREFAB = AdBreakObject.TemplatePath;
        settings.ADBREAK_AD_INTER_NAME = Inter;
        // This 4 s fallback must stay under the 8 s wait below.
        settings.ADBREAK_TIME_SHOW = 4f;
        BootAds(settings);
        var adBreak = AdsManager.Instance!.GetComponent<AdBreak>()!;
        AdsManager.LoadInterstitial(Inter);
        Assert.True(StepUntil(() => AdsManager.GetInterstitialByName(Inter)!.IsReadyToShow));
        Assert.True(StepUntil(() => adBreak.View!.SceneObject.ActiveSelf, 8f));
    }
}
