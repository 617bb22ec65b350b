using Ludrik.Data;

/// <summary>A network this build does not use: it reports at once that it did not start.</summary>
public sealed class AdmobNetworkManager : AbstractNetworkManager
{
    private readonly List<AdmobNativeAd> _nativeAdList = new();

    public override string NetworkName => "Admob";
    public override bool IsActive => false;

    public override void Initialize(Action? onInitialized)
    {
        base.Initialize(onInitialized);
        if (IsInitialized != true) OnInitializeCompleted(false);
    }

    public override void OpenDebuggerMenu() { }
    public override float GetAdaptiveBannerHeight(int width) => 0.1f;
    protected override void LoadNetworkOpenAd(AbstractOpenAd unit) { }
    protected override void ShowNetworkOpenAd(AbstractOpenAd unit) { }
    protected override void LoadNetworkBanner(AbstractBanner unit) { }
    protected override void ShowNetworkBanner(AbstractBanner unit) { }
    protected override void HideNetworkBanner(AbstractBanner unit) { }
    protected override void LoadNetworkInterstitial(AbstractInterstitial unit) { }
    protected override void ShowNetworkInterstitial(AbstractInterstitial unit) => OnInterstitialClosed(unit);
    protected override void LoadNetworkRewarded(AbstractRewarded unit) { }

    protected override void ShowNetworkRewarded(AbstractRewarded unit)
    {
        unit.IsCanClaimReward = true;
        OnRewardedClosed(unit);
    }

    internal int NativeUnitCount => _nativeAdList.Count;
}
