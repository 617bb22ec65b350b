/// <summary>A network this build does not use: it is never started and does nothing.</summary>
public sealed class IronSourceNetworkManager : AbstractNetworkManager
{
    public override string NetworkName => "ironSource";
    public override bool IsActive => false;

    public override void Initialize(Action? onInitialized)
    {
        base.Initialize(onInitialized);
        IsInitialized = false;
        onInitialized?.Invoke();
    }

    public override void OpenDebuggerMenu() { }
    public override float GetAdaptiveBannerHeight(int width) => 50f;
    protected override void LoadNetworkOpenAd(AbstractOpenAd unit) { }
    protected override void ShowNetworkOpenAd(AbstractOpenAd unit) { }
    protected override void LoadNetworkBanner(AbstractBanner unit) { }
    protected override void ShowNetworkBanner(AbstractBanner unit) { }
    protected override void HideNetworkBanner(AbstractBanner unit) { }
    protected override void LoadNetworkInterstitial(AbstractInterstitial unit) { }
    protected override void ShowNetworkInterstitial(AbstractInterstitial unit) { }
    protected override void LoadNetworkRewarded(AbstractRewarded unit) { }
    protected override void ShowNetworkRewarded(AbstractRewarded unit) { }
}
