using EchoZoo.Services;
using Ludrik.Data;

/// <summary>An app-open unit served by the mediation client.</summary>
public sealed class MaxOpenAd : AbstractOpenAd
{
    public MaxOpenAd(AdUnitConfig config) : base(config) { }

    public override bool IsReadyToShow =>
        MobileServices.Mediation.IsAppOpenAdReady(Config.AdUnitIdAndroid ?? "") && AdClock.Now < ExpiredTime;

    public override void DestroyAd() { }
}

/// <summary>An interstitial unit served by the mediation client.</summary>
public sealed class MaxInterstitial : AbstractInterstitial
{
    public MaxInterstitial(AdUnitConfig config) : base(config) { }

    public override bool IsReadyToShow =>
        MobileServices.Mediation.IsInterstitialReady(Config.AdUnitIdAndroid ?? "") && AdClock.Now < ExpiredTime;

    public override void DestroyAd() { }
}

/// <summary>A rewarded unit served by the mediation client.</summary>
public sealed class MaxRewarded : AbstractRewarded
{
    public MaxRewarded(AdUnitConfig config) : base(config) { }

    public override bool IsReadyToShow =>
        MobileServices.Mediation.IsRewardedAdReady(Config.AdUnitIdAndroid ?? "") && AdClock.Now < ExpiredTime;

    public override void DestroyAd() { }
}
