/*
 * Defines the Admob unit of each format as a thin shell over its abstract base, which receives the
 * config. The open, interstitial, rewarded and banner units add no state, so they report ready at
 * any time, and a loop that waits on IsReadyToShow ends at its first test.
 */
using Ludrik.Data;

public sealed class AdmobOpenAd : AbstractOpenAd
{
    public AdmobOpenAd(AdUnitConfig config) : base(config) { }
    public override bool IsReadyToShow => true;
    public override void DestroyAd() { }
}

public sealed class AdmobInterstitial : AbstractInterstitial
{
    public AdmobInterstitial(AdUnitConfig config) : base(config) { }
    public override bool IsReadyToShow => true;
    public override void DestroyAd() { }
}

public sealed class AdmobRewarded : AbstractRewarded
{
    public AdmobRewarded(AdUnitConfig config) : base(config) { }
    public override bool IsReadyToShow => true;
    public override void DestroyAd() { }
}

public sealed class AdmobBanner : AbstractBanner
{
    public AdmobBanner(AdUnitConfig config) : base(config) { }
    public override bool IsReadyToShow => true;
    public override void SetAutoRefresh(bool isActive) { }
    public override void DestroyAd() { }
}

/// <summary>Native adverts are not served by this build.</summary>
public sealed class AdmobNativeAd : AbstractNativeAd
{
    public AdmobNativeAd(AdUnitConfig config) : base(config) { }
    /// <summary>
    /// Unlike the other units this one throws when asked, so code that polls units alike must leave
    /// natives out.
    /// </summary>
    public override bool IsReadyToShow => throw new NotImplementedException();
    public override void DestroyAd() => throw new NotImplementedException();
}
