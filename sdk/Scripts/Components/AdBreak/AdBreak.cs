/*
 * Runs a repeating routine that waits a period, freezes the game, counts down on an AdBreakObject
 * and asks AdsManager for an interstitial. OnStart makes the view from a template and may start
 * the routine itself; StartAutoAd and StopAutoAd control it from then on. The routine and
 * StopAutoAd share the saved time scale, so whichever of them ends a break can give the game its
 * pace back.
 */
using System.Globalization;
using System.Collections;
using EchoEngine;

/// <summary>
/// The SDK's ad break: every period of play it freezes the game behind a "3, 2, 1, 0" countdown and shows an
/// interstitial, then restores the time scale it found. Off unless the settings enable it.
/// </summary>
public sealed class AdBreak : Behaviour
{
    public const string Placement = "ad_break";

    private AdBreakObject? _adBreak;
    private Routine? _coMain;
    /// <summary>
    /// The time scale to return to while a break is on; -1 means no break holds it. Zero is a valid
    /// saved scale, which is why StopAutoAd tests for &gt;= 0.
    /// </summary>
    private float _scaleBeforeBreak = -1f;

    public bool IsPaused { get; set; }

    /// <summary>The countdown view, once made.</summary>
    public AdBreakObject? View => _adBreak;

    public bool IsRunning => _coMain is { IsRunning: true };

    public static bool IsActive => DataSdkManager.IaaSettings.AdBreakEnable &&
        RemoteConfigManager.GetBoolean("ad_break_active", true) && !DataSdkManager.IsRemoveInters;

    private static bool Debug => DataSdkManager.IaaSettings.IsDebugLogEnabled;

    protected override void OnStart()
    {
        if (!IsActive) return;
        string? path = DataSdkManager.IaaSettings.AdBreakPrefab;
        var template = string.IsNullOrEmpty(path) ? null : Resources.Load<AdBreakObject>(path);
        if (template is not null)
        {
            _adBreak = Instantiate(template, Transform);
            _adBreak.SceneObject.SetActive(false);
        }
        if (DataSdkManager.IaaSettings.AdBreakAutoStart) StartAutoAd();
    }

    public void StartAutoAd()
    {
        // Without a view there is nothing to count down on, and a routine already running is left
        // alone, its IsPaused flag included.
        if (_coMain is { IsRunning: true } || _adBreak is null) return;
        IsPaused = false;
        _coMain = StartRoutine(CoMain());
    }

    public void StopAutoAd()
    {
        // This ends CoMain at whichever yield it has reached, so its own closing steps won't run
        // and the lines below restore the scale and hide the view instead.
        StopAllRoutines();
        _coMain = null;
        // Stopped during a countdown or the wait for its advert: the game gets its pace back.
        if (_scaleBeforeBreak >= 0f) Time.TimeScale = _scaleBeforeBreak;
        _scaleBeforeBreak = -1f;
        _adBreak?.SceneObject.SetActive(false);
        if (Debug) SdkLogger.Log("AdBreak: Stop");
    }

    private IEnumerator CoMain()
    {
        if (Debug) SdkLogger.Log("AdBreak: Start");
        string name = DataSdkManager.IaaSettings.AdBreakAdInterName ?? "";
        var unit = AdsManager.GetInterstitialByName(name);
        if (unit is null || _adBreak is null)
        {
            if (Debug) SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "AdBreak: Stop [Inter {0}] [AdBreakObject {1}]", unit is null, _adBreak is null));
            yield break;
        }
        float period = (float)RemoteConfigManager.GetDouble("ad_break_time_show", -1);
        // A remote period that is absent (-1), below one second or not finite gives way to the one
        // in the settings.
        if (!float.IsFinite(period) || period < 1f) period = DataSdkManager.IaaSettings.AdBreakTimeShow;
        var wait = new WaitForSeconds(period);
        // The countdown and the poll use real time, because game time stands still while the scale
        // is 0.
        var second = new WaitForSecondsRealtime(1f);
        var poll = new WaitForSecondsRealtime(0.25f);
        while (true)
        {
            yield return wait;
            // A pause skips this turn entirely; the next chance comes after another full period.
            if (IsPaused) continue;
            if (AdsManager.IsCanShowInterstitial(Placement, out string checkList) && unit.IsReadyToShow)
            {
                AdsManager.BannerCollapsibleDeactive();
                _scaleBeforeBreak = Time.TimeScale;
                Time.TimeScale = 0f;
                _adBreak.SetCountText("3");
                _adBreak.SceneObject.SetActive(true);
                yield return second;
                _adBreak.SetCountText("2");
                yield return second;
                _adBreak.SetCountText("1");
                yield return second;
                _adBreak.SetCountText("0");
                bool done = false;
                AdsManager.ShowInterstitial(Placement, unit.Config.Name ?? "", 0f, null, 0f, _ => done = true);
                // Waits for the advert's callback, but for twelve polls of 0.25 s (3 s) at most,
                // so a callback that never comes can't leave the game frozen.
                for (float t = 3f; t > 0f && !done; t -= 0.25f) yield return poll;
                Time.TimeScale = _scaleBeforeBreak;
                _scaleBeforeBreak = -1f;
                _adBreak.SceneObject.SetActive(false);
                AdsManager.BannerCollapsibleActive(DataSdkManager.IaaSettings.BannerCollTimeShow);
            }
            else if (Debug)
            {
                SdkLogger.Log(string.Format(CultureInfo.InvariantCulture, "AdBreak: [Loaded {0}] {1}", unit.IsReadyToShow, checkList));
            }
        }
    }
}
