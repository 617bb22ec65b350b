/// <summary>
/// A network this build does not use: it never loads or shows anything. A subclass says how it reports its start
/// and what a show call hands back.
/// </summary>
public abstract class InactiveNetworkManager : AbstractNetworkManager
{
    public sealed override bool IsActive => false;

    public sealed override void OpenDebuggerMenu() { }
    protected sealed override void LoadNetworkOpenAd(AbstractOpenAd unit) { }
    protected sealed override void ShowNetworkOpenAd(AbstractOpenAd unit) { }
    protected sealed override void LoadNetworkBanner(AbstractBanner unit) { }
    protected sealed override void ShowNetworkBanner(AbstractBanner unit) { }
    protected sealed override void HideNetworkBanner(AbstractBanner unit) { }
    protected sealed override void LoadNetworkInterstitial(AbstractInterstitial unit) { }
    protected override void ShowNetworkInterstitial(AbstractInterstitial unit) { }
    protected sealed override void LoadNetworkRewarded(AbstractRewarded unit) { }
    protected override void ShowNetworkRewarded(AbstractRewarded unit) { }
}
