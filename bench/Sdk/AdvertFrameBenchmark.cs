/*
 * Measures what the advert layer adds to a frame by stepping the same headless host with and
 * without it. Setup makes the mediation service answer with success, boots the scene, then
 * initialises the ads manager, loads the full-screen formats and shows the banners, waiting in
 * Until after each stage. Settings supplies the unit names that those calls look up. Frame only
 * steps the host, so the loading has to be finished before Setup returns.
 */
using BenchmarkDotNet.Attributes;
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;

namespace EchoZoo.Bench.Sdk;

/// <summary>
/// One steady frame of the advert layer: the SDK root with every unit of every format loaded on the local
/// mediation service, two banners and an MREC on screen and the advert analytics subscribed, against the same
/// frame with an empty scene. Headless, so the figure is the layer's own work, not drawing.
/// </summary>
[MemoryDiagnoser]
public class AdvertFrameBenchmark
{
    private HeadlessHost? _host;

    /// <summary>
    /// BenchmarkDotNet runs Setup and Frame once per value; false gives the empty scene to compare
    /// against.
    /// </summary>
    [Params(false, true)]
    public bool Adverts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The scene callback reads Adverts when the scene is built, so the SDK root exists only in
        // the true case.
        _host = new HeadlessHost(new HostOptions
        {
            Scenes = { new SceneDefinition("Splash", _ => { if (Adverts) SdkRoot.Create(Settings()); }) },
            Reachability = NetworkReachability.ReachableViaLocalAreaNetwork,
        });
        // The reset comes first so that the settings below are not lost to it, and all of them are
        // in place before Boot creates the SDK root.
        MobileServices.Reset();
        ServiceSettings.Current.SetAll(CallBehaviour.Succeed());
        ServiceSettings.Current.ConsentStatus = ConsentStatus.NotRequired;
        var mediation = MobileServices.LocalMediation.Settings;
        mediation.CallbacksOnWorkerThread = false;
        foreach (var format in Enum.GetValues<MediationFormat>()) mediation.For(format).RefreshSeconds = 0;
        _host.Boot();
        // Without the SDK root there is no advert layer to wait for, so the empty case ends here.
        if (!Adverts) return;
        // Started by hand because Settings turns SDK_AUTO_INIT off; the loads wait until
        // initialisation is reported.
        AdsManager.Instance!.Initialize();
        Until(() => AdsManager.IsInitialized == true);
        AdsManager.LoadOpenAd("open");
        AdsManager.LoadInterstitial("inter");
        AdsManager.LoadRewarded("reward");
        AdsManager.ShowBanner("bench", "banner_top");
        AdsManager.ShowBanner("bench", "banner_bottom");
        AdsManager.ShowMRec("bench", "mrec");
        Until(() => AdsManager.GetOpenAdByName("open")!.IsReadyToShow && AdsManager.GetInterstitialByName("inter")!.IsReadyToShow &&
                    AdsManager.GetRewardedByName("reward")!.IsReadyToShow && AdsManager.GetMRecByName("mrec")!.IsReadyToShow &&
                    AdsManager.GetBannerByName("banner_bottom")!.IsReadyToShow);
        // Runs 600 more frames so that work left over from loading and showing falls outside the
        // measurement.
        _host.Step(600);
    }

    private void Until(Func<bool> condition)
    {
        // Steps up to 5,000 frames, sleeping 1 ms on every eighth, at most 625 sleeps, which gives
        // work on other threads real time to finish.
        for (int i = 0; i < 5000 && !condition(); i++)
        {
            _host!.Step();
            if (i % 8 == 0) Thread.Sleep(1);
        }
        // Checked again because the loop also ends on its frame limit; a layer that is not ready
        // must stop the run, not be timed.
        if (!condition()) throw new InvalidOperationException("the advert layer did not get ready");
    }

    private static SdkSettings Settings()
    {
        // Name is the key the load and show calls in Setup use, so the two must match. Omitted
        // arguments fall back to the defaults: "banner_bottom" gets position Bottom and the id
        // "bench-banner_bottom".
        AdUnitConfig Unit(string name, AdUnitType type, AdUnitSize size = AdUnitSize.None, AdUnitPosition position = AdUnitPosition.Bottom) =>
            new() { Name = name, AdUnitIdAndroid = "bench-" + name, Type = type, Size = size, Position = position };
        return new SdkSettings
        {
            SDK_AUTO_INIT = false,
            SDK_AUTO_UMP = false,
            SDK_AUTO_ATT = false,
            AD_DEBUG_LOG_ENABLE = false,
            BANNER_NETWORK = AdNetwork.AppLovin,
            INTERS_NETWORK = AdNetwork.AppLovin,
            REWARD_NETWORK = AdNetwork.AppLovin,
            OPENAD_NETWORK = AdNetwork.AppLovin,
            APPLOVIN_AD_UNIT =
            [
                Unit("open", AdUnitType.OpenAd),
                Unit("inter", AdUnitType.Interstitial),
                Unit("reward", AdUnitType.Reward),
                Unit("banner_top", AdUnitType.Banner, AdUnitSize.Banner, AdUnitPosition.Top),
                Unit("banner_bottom", AdUnitType.Banner, AdUnitSize.Banner),
                Unit("mrec", AdUnitType.Banner, AdUnitSize.MREC, AdUnitPosition.Center),
            ],
        };
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "steady frame")]
    public void Frame() => _host!.Step();
}
