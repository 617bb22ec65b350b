using Ludrik.Data;

/// <summary>A network this build does not use: it reports at once that it did not start.</summary>
public sealed class AdmobNetworkManager : InactiveNetworkManager
{
    private readonly List<AdmobNativeAd> _nativeAdList = new();

    public override string NetworkName => "Admob";

    public override void Initialize(Action? onInitialized)
    {
        base.Initialize(onInitialized);
        if (IsInitialized != true) OnInitializeCompleted(false);
    }

    public override float GetAdaptiveBannerHeight(int width) => 0.1f;
    protected override void ShowNetworkInterstitial(AbstractInterstitial unit) => OnInterstitialClosed(unit);

    protected override void ShowNetworkRewarded(AbstractRewarded unit)
    {
        unit.IsCanClaimReward = true;
        OnRewardedClosed(unit);
    }

    internal int NativeUnitCount => _nativeAdList.Count;
}
