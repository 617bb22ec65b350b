/*
 * Checks how a network manager starts and which units it builds. The tests boot the facade and
 * then look at the active manager Max, or at the inactive ones obtained from AdsManager.
 * HalfStartedClient replaces the simulated client where a contradictory start is needed, one that
 * announces success and then denies it.
 */
using System.Reflection;
using EchoZoo.Services;
using Ludrik.Data;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public sealed class MediationManagerTests : AdsTest
{
    /// <summary>A client that says it started but reports itself not initialised.</summary>
    public class HalfStartedClient : DispatchProxy
    {
        /// <summary>
        /// Holds the handlers that the manager adds through the event, so that Initialize can call
        /// them.
        /// </summary>
        private Action<MediationConfiguration>? _started;

        /// <summary>
        /// Receives each call on the client interface. Event subscriptions arrive as methods too,
        /// under the names add_ and remove_ plus the event name.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            switch (method!.Name)
            {
                case "add_SdkInitialized": _started += (Action<MediationConfiguration>)args![0]!; return null;
                case "remove_SdkInitialized": _started -= (Action<MediationConfiguration>)args![0]!; return null;
                // Announces the start inside the call itself, without waiting for a frame.
                case "Initialize": _started?.Invoke(new MediationConfiguration("US")); return null;
                case "get_IsInitialized": return false;
                // Needs a real object, since the general answer below would be null.
                case "Events": return new MediationFormatEvents();
            }
            // bool and float results need a boxed value of their own type; other calls get null.
            return method.ReturnType == typeof(bool) ? false : method.ReturnType == typeof(float) ? 0f : null;
        }
    }

    [Fact]
    public void The_start_handler_reports_what_the_client_says()
    {
        // Must precede BootAds, which starts the network on the client it finds here. The proxy
        // derives from HalfStartedClient, so that class may not be sealed.
        MobileServices.Mediation = DispatchProxy.Create<IMediationClient, HalfStartedClient>();
        BootAds();
        Assert.False(Max.IsInitialized);
        // The facade needs an answer from its network, not a positive one: false starts it, while
        // a missing answer leaves it uninitialised.
        Assert.True(AdsManager.IsInitialized);
    }

    [Fact]
    public void Units_are_built_per_format_and_other_kinds_are_skipped()
    {
        BootAds(AdSettings(Unit("m", AdUnitType.Banner, AdUnitSize.MREC), Unit("b", AdUnitType.Banner, AdUnitSize.Adaptive),
            Unit("i", AdUnitType.Interstitial), Unit("r", AdUnitType.Reward), Unit("o", AdUnitType.OpenAd),
            Unit("n", AdUnitType.Native), Unit("ir", AdUnitType.InterstitialReward)));
        Assert.NotNull(Max.GetMRecByName("m"));
        Assert.NotNull(Max.GetBannerByName("b"));
        // MREC and banner units are kept apart although both have the type Banner; a lookup in the
        // wrong group gives null.
        Assert.Null(Max.GetBannerByName("m"));
        Assert.NotNull(Max.GetInterstitialByName("i"));
        Assert.NotNull(Max.GetRewardedByName("r"));
        Assert.NotNull(Max.GetOpenAdByName("o"));
        // Seven units are configured; Native and InterstitialReward are left out, which leaves
        // five.
        Assert.Equal(5, Max.AllUnits().Count());
    }

    [Fact]
    public void Starting_a_started_network_again_warns_and_runs_the_new_callback_next_frame()
    {
        BootAds();
        using var capture = EchoEngine.Log.Capture();
        bool called = false;
        // Unlike the facade, which calls back at once, the manager holds the callback until the
        // next frame.
        Max.Initialize(() => called = true);
        Assert.Contains(capture.Entries, e => e.Message.ToString()!.Contains("AppLovinManager: Was previously initialized"));
        Assert.False(called);
        Host.Step();
        Assert.True(called);
    }

    [Fact]
    public void The_inactive_networks_answer_false_at_once_and_build_nothing()
    {
        BootAds();
        var admob = AdsManager.Instance!.GetNetworkManager(AdNetwork.Admob)!;
        var ironSource = AdsManager.Instance.GetNetworkManager(AdNetwork.IronSource)!;
        // False and not null: an inactive network has given its answer, so the facade does not
        // wait for it.
        Assert.Equal((false, false), (admob.IsInitialized, ironSource.IsInitialized));
        Assert.Empty(admob.AllUnits());
        // There are no units to work on; the two calls pass if they do not throw.
        admob.DismissBannerMRecs();
        admob.RestoreBannerMRecs();
    }
}
