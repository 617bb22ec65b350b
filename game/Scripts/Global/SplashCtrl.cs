using System.Globalization;
using EchoEngine;

/// <summary>
/// Carries the player from the start of the application into the game: waits for the SDK, shows the age consent
/// when due, loads the play scene in the background, shows the splash advert, then hands over to the game manager
/// and destroys itself. The percentage only grows, by each stage's share.
/// </summary>
public sealed class SplashCtrl : Behaviour
{
    public const float SdkShare = 0.3f, MrecShare = 0.25f, LoadShare = 0.1f, PauseShare = 0.1f, AdShare = 0.25f;
    public const float SdkLimit = 15f, MrecLimit = 3f, PauseLimit = 3f, AdLoadLimit = 5f, AdShowLimit = 3f;

    private CanvasScaler? _canvasScaler;
    private CanvasGroup? _canvasGroup;
    private Text? _percentText;
    private Image? _bar;
    private float _curPercent;
    private float _shown;

    /// <summary>The loading screen's parts; the splash builder hands them in.</summary>
    public void SetParts(CanvasScaler scaler, CanvasGroup group, Text percent, Image? bar)
    {
        _canvasScaler = scaler;
        _canvasGroup = group;
        _percentText = percent;
        _bar = bar;
    }

    /// <summary>The progress shown last, from 0 to 1.</summary>
    public float Progress => _shown;

    /// <summary>Whether the hand-over has happened.</summary>
    public static bool HandedOver { get; private set; }

    /// <summary>
    /// Whether the splash is only waiting: for the services to answer, for the consent advert, its minimum display
    /// time, the splash advert or the player's answer. Not while the play scene loads. Start-up timing leaves
    /// these frames out.
    /// </summary>
    public static bool IsWaiting { get; private set; }

    protected override void OnCreate()
    {
        SceneObject.SurviveSceneLoads();
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 30;
        ScreenSettings.ApplyStored();
        if (_canvasScaler is not null) _canvasScaler.MatchWidthOrHeight = IsTablet() ? 0f : 1f;
        HandedOver = false;
        IsWaiting = false;
        LoadingProccess(0f);
        GlobalManager.IsSplashEnded = false;
    }

    protected override void OnStart()
    {
        StartRoutine(CoLoading());
        TrackingManager.SetScreenName(EScreenName.Splash);
    }

    /// <summary>The percentage text of a progress: rounded to the nearest whole (halves to even) and "%".</summary>
    public static string PercentText(float progress) =>
        Math.Round(progress * 100d, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";

    public void LoadingProccess(float progress)
    {
        _shown = progress;
        if (_percentText is not null) _percentText.Text = PercentText(progress);
        if (_bar is not null) _bar.FillAmount = Math.Clamp(progress, 0f, 1f);
    }

    private static bool IsTablet() => Screen.Width > 0 && (float)Screen.Height / Screen.Width < 1.5f;

    private System.Collections.IEnumerator CoLoading()
    {
        var sdk = SplashSdk.Current;
        double start = Time.RealtimeSinceStartupAsDouble;
        sdk.SetCanShowBackOpenAd(false);

        float timer = 0f;
        IsWaiting = true;
        while (!(sdk.AdsInitialized.HasValue && sdk.RemoteConfigInitialized.HasValue) && timer < SdkLimit)
        {
            yield return null;
            timer += Time.DeltaTime;
            LoadingProccess(_curPercent + SdkShare * (timer / SdkLimit));
        }
        IsWaiting = false;
        Add(SdkShare);

        bool consentDue = sdk.IsAgeConsentDue;
        if (consentDue && sdk.HasConsentMrec)
        {
            bool requested = false;
            timer = 0f;
            IsWaiting = true;
            while (timer < MrecLimit)
            {
                if (!requested && sdk.AdsInitialized == true)
                {
                    sdk.LoadConsentMrec();
                    requested = true;
                }
                yield return null;
                timer += Time.DeltaTime;
                LoadingProccess(_curPercent + MrecShare * (timer / MrecLimit));
            }
        }
        IsWaiting = false;
        Add(MrecShare);

        Application.BackgroundLoadingPriority = LoadingPriority.High;
        var load = SceneManager.LoadSceneAsync(1);
        while (load is not null && !load.IsDone)
        {
            LoadingProccess(_curPercent + Math.Min(1f, load.Progress / 0.9f) * LoadShare);
            yield return null;
        }
        sdk.PreloadPrefabResources();
        Application.BackgroundLoadingPriority = LoadingPriority.Normal;
        Add(LoadShare);

        timer = 0f;
        IsWaiting = true;
        while (timer < PauseLimit)
        {
            yield return null;
            timer += Time.DeltaTime;
            LoadingProccess(_curPercent + PauseShare * (timer / PauseLimit));
        }
        Add(PauseShare);

        bool splashAd = sdk.PrepareSplashAd();
        if (splashAd)
        {
            timer = 0f;
            while (timer < AdLoadLimit && !sdk.IsSplashAdReady)
            {
                yield return null;
                timer += Time.DeltaTime;
                LoadingProccess(_curPercent + AdShare * (timer / AdLoadLimit));
            }
        }
        Add(AdShare);
        sdk.PreloadAds();

        if (consentDue)
        {
            bool submitted = false;
            if (sdk.ShowAgeConsent(() => submitted = true))
            {
                while (!submitted) yield return null;
                sdk.HideAgeConsent();
                yield return null;
            }
        }

        if (splashAd)
        {
            bool done = false;
            sdk.ShowSplashAd(() => done = true);
            float left = AdShowLimit;
            while (!done && left > 0f)
            {
                yield return null;
                left -= Time.UnscaledDeltaTime;
            }
        }

        IsWaiting = false;
        Application.TargetFrameRate = 60;
        int duration = (int)(Time.RealtimeSinceStartupAsDouble - start);
        GameAnalytics.LogEvent("splash_loading_end", "duration", duration.ToString(CultureInfo.InvariantCulture));
        GlobalManager.IsSplashEnded = true;
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0f;
            _canvasGroup.BlocksRaycasts = false;
        }
        yield return null;

        sdk.SetCanShowBackOpenAd(true);
        if (GameManager.HasInstance) GameManager.Instance!.LoadTransition();
        if (UIManager.HasInstance) UIManager.Instance!.StartAdBreak();
        HandedOver = true;
        Destroy(SceneObject);
    }

    private void Add(float share)
    {
        _curPercent += share;
        LoadingProccess(_curPercent);
    }
}
