using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

/// <summary>Adverts are mostly asked for while the game is frozen (time scale 0): a request that waits still ends.</summary>
public sealed class FrozenGameShowTests : AdsTest
{
    [Theory]
    [InlineData(AdUnitType.Interstitial)]
    [InlineData(AdUnitType.Reward)]
    [InlineData(AdUnitType.OpenAd)]
    public void A_request_that_waits_for_its_advert_ends_and_frees_the_unit_at_time_scale_zero(AdUnitType type)
    {
        BootAds(AdSettings(Unit("u", type)));
        var format = type switch
        {
            AdUnitType.Interstitial => MediationFormat.Interstitial,
            AdUnitType.Reward => MediationFormat.Rewarded,
            _ => MediationFormat.AppOpen,
        };
        Client.Settings.For(format).LoadOutcome = MediationLoadOutcome.NeverAnswers;
        Host.SetTimeScale(0f);
        var statuses = new List<AdShowStatus>();
        Request(type, 1f, statuses.Add);
        // 1.5 s of waiting for the load, then at most the 1 s budget, all of it on real time.
        Run(2.4f);
        Assert.Empty(statuses);
        Run(0.6f);
        Assert.Equal([AdShowStatus.LoadTimeOut], statuses);

        Request(type, 0f, statuses.Add);
        Host.Step(2);
        Assert.NotEqual(AdShowStatus.AdBusyShowing, statuses[^1]);
    }

    private static void Request(AdUnitType type, float wait, Action<AdShowStatus> done)
    {
        switch (type)
        {
            case AdUnitType.Interstitial: Max.ShowInterstitial("here", "u", wait, 0f, done); break;
            case AdUnitType.Reward: Max.ShowRewarded("here", "u", wait, (status, _) => done(status)); break;
            default: Max.ShowOpenAd("here", "u", wait, done); break;
        }
    }
}
