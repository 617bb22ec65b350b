/*
 * Drives the splash through its stages with a scripted SDK, so that each test decides which
 * answers arrive, which stay out and when the player submits consent. The constructor installs the
 * script in the static SplashSdk.Current before a test boots the host, and Dispose puts the empty
 * SDK back. Tests set the script's fields first, then boot, step simulated time and read the
 * static SplashCtrl flags, the active scene and the script's call log.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The splash's stages and its hand-over to the play scene, with a scripted SDK.</summary>
public sealed class SplashTests : GameTest
{
    private sealed class ScriptedSdk : ISplashSdk
    {
        /// <summary>
        /// Null means no answer yet and keeps the splash waiting, while false is an answer: the
        /// first test sets Remote to false and still moves on at once.
        /// </summary>
        public bool? Ads;
        public bool? Remote;
        public bool ConsentDue;
        public bool Mrec;
        public bool SplashAd;
        /// <summary>
        /// When false, ShowSplashAd accepts the advert but never calls onDone, which leaves the
        /// splash to its own time limit.
        /// </summary>
        public bool AdAnswers = true;
        public Action? Submit;
        public readonly List<string> Calls = new();

        public bool? AdsInitialized => Ads;
        public bool? RemoteConfigInitialized => Remote;
        public bool IsAgeConsentDue => ConsentDue;
        public bool HasConsentMrec => Mrec;
        public void LoadConsentMrec() => Calls.Add("mrec");
        public bool ShowAgeConsent(Action onSubmitted)
        {
            Calls.Add("consent");
            // The callback is kept instead of being called, so a test plays the part of the player
            // by invoking Submit when it chooses.
            Submit = onSubmitted;
            return true;
        }
        public void HideAgeConsent() => Calls.Add("hide consent");
        public void SetCanShowBackOpenAd(bool allowed) => Calls.Add("back ads " + allowed);
        public void PreloadPrefabResources() => Calls.Add("templates");
        public bool PrepareSplashAd() => SplashAd;
        /// <summary>
        /// Never ready, so a test that sets SplashAd runs through the whole load wait.
        /// </summary>
        public bool IsSplashAdReady => false;
        public bool ShowSplashAd(Action onDone)
        {
            Calls.Add("splash ad");
            if (AdAnswers) onDone();
            return true;
        }
        public void PreloadAds() => Calls.Add("preload");
    }

    private readonly ScriptedSdk _sdk = new();

    public SplashTests() : base(new List<SceneDefinition> { SplashScene.Definition(), PlayScene.Definition() })
    {
        SplashSdk.Current = _sdk;
    }

    public override void Dispose()
    {
        // The SDK is static and would otherwise carry this test's script into the next one.
        SplashSdk.Current = new SplashSdk.None();
        base.Dispose();
    }

    private SplashCtrl Splash => EngineObject.FindFirstObjectByType<SplashCtrl>()!;

    [Fact]
    public void Without_consent_or_advert_the_splash_loads_the_park_pauses_three_seconds_and_hands_over()
    {
        _sdk.Ads = true;
        _sdk.Remote = false;
        Host.Boot();
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == "PlayScene", 120));
        Assert.True(Host.StepUntil(() => Splash.Progress >= 0.65f, 120));
        Assert.False(SplashCtrl.HandedOver);
        Assert.InRange(Splash.Progress, 0.65f, 0.67f); // SDK, MREC and load shares are in; the pause has just begun
        // Music must still be silent during the pause: either the mixer has no such parameter or
        // it stands at -80 dB or lower. After the hand-over it is at 0 dB, full volume.
        Assert.False(SoundManager.Instance!.Mixer!.GetFloat(SoundManager.BGMParameter, out float db) && db > -80f);

        Host.StepSeconds(3.1f);
        Assert.True(SplashCtrl.HandedOver);
        Assert.True(GlobalManager.IsSplashEnded);
        // The comparison is exact and ordered: it also proves that no MREC, consent or splash
        // advert was asked for, since those flags are off.
        Assert.Equal(new[] { "back ads False", "templates", "preload", "back ads True" }, _sdk.Calls);
        Assert.True(UIManager.Instance!.IsAdBreakRunning);
        SoundManager.Instance.Mixer.GetFloat(SoundManager.BGMParameter, out float after);
        Assert.Equal(0f, after);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_the_pause_counts_as_waiting_when_nothing_else_is_due_not_the_park_load_or_the_hand_over()
    {
        _sdk.Ads = true;
        _sdk.Remote = false;
        Host.Boot();
        int waiting = 0, frames = 0;
        // The limit of 600 frames, ten seconds at 1/60 s, turns a stuck splash into a failed
        // assertion instead of an endless loop.
        while (!SplashCtrl.HandedOver && frames++ < 600)
        {
            Host.Step();
            if (!SplashCtrl.IsWaiting) continue;
            waiting++;
            Assert.Equal("PlayScene", SceneManager.ActiveScene.Name); // the load itself is never a wait
        }

        Assert.True(SplashCtrl.HandedOver);
        Assert.False(SplashCtrl.IsWaiting);
        Assert.InRange(waiting, 179, 181); // three seconds of 1/60 s frames
    }

    [Fact]
    public void A_silent_sdk_is_waited_for_fifteen_seconds_then_the_game_still_starts()
    {
        Host.Boot();
        // Both answers stay null here. At 14.5 s the limit has not passed; at 19.5 s the park is
        // loaded, and the last 3.5 s cover the three-second pause.
        Host.StepSeconds(14.5f);
        Assert.Equal("Splash", SceneManager.ActiveScene.Name);
        Host.StepSeconds(5f);
        Assert.Equal("PlayScene", SceneManager.ActiveScene.Name);
        Host.StepSeconds(3.5f);
        Assert.True(SplashCtrl.HandedOver);
    }

    [Fact]
    public void Due_consent_waits_for_the_player_and_a_silent_advert_is_left_after_three_real_seconds()
    {
        _sdk.Ads = true;
        _sdk.Remote = true;
        _sdk.ConsentDue = true;
        _sdk.Mrec = true;
        _sdk.SplashAd = true;
        _sdk.AdAnswers = false;
        Host.Boot();
        Host.StepSeconds(3.2f);
        Assert.Contains("mrec", _sdk.Calls);
        Host.StepSeconds(9f); // the pause and the advert's five-second load wait
        Assert.Contains("consent", _sdk.Calls);
        Host.StepSeconds(10f);
        Assert.False(SplashCtrl.HandedOver); // still waiting for the player

        _sdk.Submit!();
        // One second after the answer the advert is up and still being waited for; 2.5 s more make
        // 3.5 s, past the three-second limit.
        Host.StepSeconds(1f);
        Assert.Contains("splash ad", _sdk.Calls);
        Assert.False(SplashCtrl.HandedOver);
        Host.StepSeconds(2.5f);
        Assert.True(SplashCtrl.HandedOver);
        // Progress is read only while the splash object still exists, as the hand-over may have
        // destroyed it.
        Assert.Equal(1f, Splash.IsAlive() ? Splash.Progress : 1f, 3);
    }
}
