/*
 * Builds ad units from the AppLovin settings and carries out their load, show and hide requests on
 * the mediation client. InitializeAdUnit must fill the lists before the client reports its start,
 * because event wiring skips formats that have no units. Initialize subscribes and starts the
 * client; its answer arrives in OnSdkInitialized, which wires the events and passes the outcome to
 * the inherited OnInitializeCompleted. Results of later loads and shows come back through
 * MaxCallbacks, not as return values.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;

/// <summary>The live network: binds the manager's network operations to the mediation client.</summary>
public sealed class MaxNetworkManager : AbstractNetworkManager
{
    /// <summary>
    /// Prevents a second subscription when Initialize is called again, and tells OnDestroyed
    /// whether there is one to remove.
    /// </summary>
    private bool _isSubscribed;
    /// <summary>
    /// Set at the first successful start and not cleared, so a repeated start notification cannot
    /// attach the unit handlers twice.
    /// </summary>
    private bool _isWired;

    public override string NetworkName => "AppLovin";
    public override bool IsActive => true;

    private static IMediationClient Client => MobileServices.Mediation;

    public override void InitializeAdUnit()
    {
        base.InitializeAdUnit();
        foreach (var config in DataSdkManager.Applovin.AdUnits)
        {
            if (config is null) continue;
            switch (config.Type)
            {
                case AdUnitType.OpenAd: _openAdList.Add(new MaxOpenAd(config)); break;
                // An MREC is configured as a Banner with size MREC, so this guarded case must stay
                // above the plain Banner case. A Banner of size Adaptive fails the guard and goes
                // to the banner list.
                case AdUnitType.Banner when config.Size == AdUnitSize.MREC: _mrecAdList.Add(new MaxBanner(config)); break;
                case AdUnitType.Banner: _bannerAdList.Add(new MaxBanner(config)); break;
                case AdUnitType.Interstitial: _interAdList.Add(new MaxInterstitial(config)); break;
                case AdUnitType.Reward: _rewardAdList.Add(new MaxRewarded(config)); break;
            }
        }
    }

    public override void Initialize(Action? onInitialized)
    {
        base.Initialize(onInitialized);
        // Only true ends the call here, so after a failed start another call asks the client
        // again.
        if (IsInitialized == true) return;
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            // Subscribed before the client is started, so an answer raised during Initialize is
            // not missed.
            Client.SdkInitialized += OnSdkInitialized;
        }
        Client.Initialize();
    }

    protected override void OnDestroyed()
    {
        if (_isSubscribed) Client.SdkInitialized -= OnSdkInitialized;
        _isSubscribed = false;
    }

    // Comes on the client's thread: wire the units, then report what the client says about its start.
    private void OnSdkInitialized(MediationConfiguration configuration)
    {
        bool started = Client.IsInitialized && configuration is not null;
        if (started && !_isWired)
        {
            // Wiring precedes OnInitializeCompleted so that loads begun on completion already have
            // their handlers. A failed start skips it and leaves the flag clear for a later
            // success.
            _isWired = true;
            MaxCallbacks.Wire(this, Client);
        }
        OnInitializeCompleted(started);
    }

    internal string CountryCode => Client.Configuration?.CountryCode ?? "";

    public override void OpenDebuggerMenu() => Client.ShowMediationDebugger();
    public override float GetAdaptiveBannerHeight(int width) => Client.GetAdaptiveBannerHeight(width);

    protected override void LoadNetworkOpenAd(AbstractOpenAd unit) => Client.LoadAppOpenAd(Id(unit.Config));
    protected override void ShowNetworkOpenAd(AbstractOpenAd unit) => Client.ShowAppOpenAd(Id(unit.Config));
    protected override void LoadNetworkInterstitial(AbstractInterstitial unit) => Client.LoadInterstitial(Id(unit.Config));
    protected override void ShowNetworkInterstitial(AbstractInterstitial unit) => Client.ShowInterstitial(Id(unit.Config));
    protected override void LoadNetworkRewarded(AbstractRewarded unit) => Client.LoadRewardedAd(Id(unit.Config));
    protected override void ShowNetworkRewarded(AbstractRewarded unit) => Client.ShowRewardedAd(Id(unit.Config));

    protected override void LoadNetworkBanner(AbstractBanner unit)
    {
        if (unit is not MaxBanner banner) return;
        // With IsNewAdViewRequired cleared below, this makes the banner's IsReadyToShow true as
        // soon as its view is requested, before any ad has arrived. Clearing IsBannerViewShowed
        // lets the next ShowNetworkBanner reach the client.
        banner.IsInitialized = true;
        banner.IsBannerViewShowed = false;
        banner.IsNewAdViewRequired = false;
        string id = Id(unit.Config);
        if (banner.IsMrec)
        {
            // The old view is dropped first, so the new one is built at the current position.
            Client.DestroyMRec(id);
            var options = banner.CurrentAdViewOptions;
            // Both offsets at zero mean no custom position: X = 0 with Y = 50 still counts as
            // custom. Small screens use the named position when the unit allows optimizing.
            if ((options.X == 0f && options.Y == 0f) || (unit.Config.IsAutoOptimizePos && SdkScreenUtils.IsSmallScreen))
            {
                Client.CreateMRec(id, banner.GetAdViewPosition());
                return;
            }
            float density = Client.ScreenDensity;
            // Falls back to the Android baseline of 160 dpi, so 320 dpi gives a density of 2.
            if (density <= 0f) density = SdkScreenUtils.ScreenDpi / 160f;
            var p = banner.GetMRecCustomPosition();
            var safe = Screen.SafeArea;
            float topInset = Screen.Height - (safe.y + safe.height);
            // Turns screen pixels into density-independent units measured from the safe area's
            // top-left corner. With height 2400, safe y 60 and safe height 2240, the top inset is
            // 100; at density 2, p.y = 400 becomes (400 - 100) / 2 = 150.
            Client.CreateMRec(id, (p.x - safe.x) / density, (p.y - topInset) / density);
            return;
        }
        Client.DestroyBanner(id);
        Client.CreateBanner(id, banner.GetBannerPosition());
        if (unit.Config.Size == AdUnitSize.Adaptive) Client.SetBannerExtraParameter(id, "adaptive_banner", "True");
    }

    protected override void ShowNetworkBanner(AbstractBanner unit)
    {
        // Repeated shows stop here until a hide or a new load clears the flag.
        if (unit.IsBannerViewShowed) return;
        unit.IsBannerViewShowed = true;
        if (unit.IsMrec) Client.ShowMRec(Id(unit.Config));
        else Client.ShowBanner(Id(unit.Config));
    }

    protected override void HideNetworkBanner(AbstractBanner unit)
    {
        unit.IsBannerViewShowed = false;
        if (unit.IsMrec) Client.HideMRec(Id(unit.Config));
        else Client.HideBanner(Id(unit.Config));
    }

    private static string Id(AdUnitConfig config) => config.AdUnitIdAndroid ?? "";

    /// <summary>
    /// The last arm answers for MRec and for any format not named above it.
    /// </summary>
    internal bool HasUnits(MediationFormat format) => format switch
    {
        MediationFormat.AppOpen => _openAdList.Count > 0,
        MediationFormat.Interstitial => _interAdList.Count > 0,
        MediationFormat.Rewarded => _rewardAdList.Count > 0,
        MediationFormat.Banner => _bannerAdList.Count > 0,
        _ => _mrecAdList.Count > 0,
    };
}
