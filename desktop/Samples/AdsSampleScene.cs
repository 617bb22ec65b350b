/*
 * Builds an on-screen bench for adverts, from the SDK settings down to the buttons and a live
 * status text. Build creates the camera, then the SDK root from Settings, then the canvas, whose
 * panel component receives the clicks and the status label. The unit names given in Settings are
 * the keys that the buttons and the panel later pass to AdsManager. Result callbacks only store a
 * line in the panel; its OnUpdate writes that line out with the units' states, and also starts the
 * first banner and the show requested by the environment variable once the SDK reports itself
 * initialised.
 */
using EchoEngine;
using EchoZoo.Services;
using Ludrik.Data;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The advert layer's developer scene: the SDK root with one unit of every format on the local mediation service,
/// and buttons that show an interstitial, a rewarded advert, an app-open advert, a banner and MRECs, hide the
/// views and run the return-to-app overlay. A status line follows every unit's state and the last result.
/// ECHOZOO_ADS_SHOW=interstitial|rewarded|openad|mrec|return shows that format as soon as it is ready, or runs the
/// return-to-app flow (screenshots).
/// </summary>
public static class AdsSampleScene
{
    public const string Name = "Ads";

    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static SdkSettings Settings()
    {
        // The name doubles as the lookup key and the tail of the ad unit id: "inter" gives
        // "sample-inter". Renaming a unit here means renaming it in the button actions and in the
        // panel's lookups too.
        AdUnitConfig Unit(string name, AdUnitType type, AdUnitSize size = AdUnitSize.None, AdUnitPosition position = AdUnitPosition.Bottom) => new()
        {
            Name = name,
            AdUnitIdAndroid = "sample-" + name,
            Type = type,
            Size = size,
            Position = position,
            IsPreload = true,
            IsReloadAfterShow = true,
            IsReloadIfFail = true,
            MaxRetryAttempts = 4,
        };
        return new SdkSettings
        {
            SDK_AUTO_UMP = false,
            BANNER_NETWORK = AdNetwork.AppLovin,
            INTERS_NETWORK = AdNetwork.AppLovin,
            REWARD_NETWORK = AdNetwork.AppLovin,
            OPENAD_NETWORK = AdNetwork.AppLovin,
            AD_AUTO_PRELOAD_ENABLE = true,
            SPLASH_LOADING_LITE_PREFAB = SplashLoadingLite.TemplatePath,
            APPLOVIN_AD_UNIT =
            [
                Unit("open", AdUnitType.OpenAd),
                Unit("inter", AdUnitType.Interstitial),
                Unit("reward", AdUnitType.Reward),
                Unit("banner", AdUnitType.Banner, AdUnitSize.Banner),
                Unit("mrec", AdUnitType.Banner, AdUnitSize.MREC, AdUnitPosition.Center),
                Unit("mrec_top", AdUnitType.Banner, AdUnitSize.MREC, AdUnitPosition.TopLeft),
            ],
        };
    }

    private static void Build()
    {
        SampleStage.CameraAndEvents(new Color(0.55f, 0.8f, 0.74f));
        SdkRoot.Create(Settings());

        var root = SampleStage.PortraitCanvas("Ads UI");

        var title = DefaultControls.CreateText(root, "Advert bench", 30, TextAnchor.MiddleCenter);
        title.RectTransform.SizeDelta = new Vector2(500f, 50f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 300f);
        var status = DefaultControls.CreateText(root, "Starting the SDK...", 15, TextAnchor.UpperLeft);
        status.RectTransform.SizeDelta = new Vector2(480f, 150f);
        status.RectTransform.AnchoredPosition = new Vector2(0f, -250f);
        // The panel has to exist before the button table below, which binds its methods. Status is
        // assigned after the component is added, so the panel treats it as nullable.
        var panel = root.SceneObject.AddComponent<AdsSamplePanel>();
        panel.Status = status;

        (string Label, Action Click)[] buttons =
        [
            ("Interstitial", panel.ShowInterstitial),
            ("Rewarded", panel.ShowRewarded),
            ("App open", panel.ShowOpenAd),
            ("Banner", () => AdsManager.ShowBanner("sample", "banner")),
            ("MREC centre", () => AdsManager.ShowMRec("sample", "mrec")),
            ("MREC corner", () => AdsManager.ShowMRec("sample", "mrec_top")),
            ("Hide views", AdsManager.HideAllBannerMrec),
            ("Return to app", panel.ReturnToApp),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = DefaultControls.CreateButton(root, buttons[i].Label, new Vector2(200f, 44f));
            var rect = button.GetComponent<RectTransform>()!;
            // Two columns filled row by row, with i / 2 as the integer row: index 0 lands at
            // (-110, 220) and index 7 at (110, 52). Buttons 44 high on a step of 56 leave a gap of
            // 12.
            rect.AnchoredPosition = new Vector2(i % 2 == 0 ? -110f : 110f, 220f - 56f * (i / 2));
            button.OnClick.AddListener(buttons[i].Click);
        }
    }
}

/// <summary>Runs the sample's requests and writes the units' states into the status line.</summary>
internal sealed class AdsSamplePanel : Behaviour
{
    /// <summary>
    /// Last result reported by a full-screen show; it reaches the label at the next refresh, not at
    /// once.
    /// </summary>
    private string _last = "";
    private float _nextRefresh;
    private bool _bannerShown;
    /// <summary>
    /// Read once when the panel is constructed. Null means nothing is requested, or that the
    /// request has already run.
    /// </summary>
    private string? _showOnReady = Environment.GetEnvironmentVariable("ECHOZOO_ADS_SHOW");

    public Text? Status { get; set; }

    public void ShowInterstitial() => AdsManager.ShowInterstitialImmediately("sample", "inter", s => _last = "Interstitial: " + s);

    public void ShowRewarded() => AdsManager.ShowRewarded("sample", (s, earned) => _last = $"Rewarded: {s}, reward {(earned ? "earned" : "not earned")}", true);

    public void ShowOpenAd() => AdsManager.ShowOpenAd("sample", "open", s => _last = "App open: " + s);

    public void ReturnToApp()
    {
        AdsManager.IsCanShowBackOpenAd = true;
        // As if the player had been away: the facade runs its return-to-app flow on the resume.
        EngineRuntime.Current.RaisePause(true);
        EngineRuntime.Current.RaisePause(false);
    }

    private void ShowOnReady()
    {
        // A unit that is not found compares as not ready, so the request waits. "mrec", "return"
        // and unknown values count as ready straight away.
        bool ready = _showOnReady switch
        {
            "interstitial" => AdsManager.GetInterstitialByName("inter")?.IsReadyToShow == true,
            "rewarded" => AdsManager.GetRewardedByName("reward")?.IsReadyToShow == true,
            "openad" => AdsManager.GetOpenAdByName("open")?.IsReadyToShow == true,
            _ => true,
        };
        if (!ready) return;
        switch (_showOnReady)
        {
            case "interstitial": ShowInterstitial(); break;
            case "rewarded": ShowRewarded(); break;
            case "openad": ShowOpenAd(); break;
            case "return": ReturnToApp(); break;
            case "mrec":
                AdsManager.ShowMRec("sample", "mrec");
                AdsManager.ShowMRec("sample", "mrec_top");
                break;
        }
        // Cleared after one attempt, whatever its result, so the show isn't repeated every frame;
        // an unknown value ends here without doing anything.
        _showOnReady = null;
    }

    protected override void OnUpdate()
    {
        // IsInitialized is nullable, and both null and false mean wait. The flag makes this run
        // once, so a banner hidden by "Hide views" isn't brought back from here.
        if (!_bannerShown && AdsManager.IsInitialized == true)
        {
            _bannerShown = true;
            DataSdkManager.PreloadPrefabResources();
            AdsManager.ShowBanner("sample", "banner");
        }
        if (_showOnReady is not null && AdsManager.IsInitialized == true) ShowOnReady();
        // Returns only after the start-up steps above, so those are checked every frame while the
        // text is rebuilt about four times a second.
        if (Status is null || Time.RealtimeSinceStartup < _nextRefresh) return;
        _nextRefresh = Time.RealtimeSinceStartup + 0.25f;
        var max = AdsManager.Instance?.GetNetworkManager(AdNetwork.AppLovin);
        // Without a manager the label keeps its previous text, at first "Starting the SDK...", and
        // the next try comes a quarter of a second later.
        if (max is null) return;
        var text = new System.Text.StringBuilder();
        text.Append("SDK: ").Append(AdsManager.IsInitialized?.ToString() ?? "starting").Append("   impressions ")
            .Append(MobileServices.LocalMediation.Impressions).Append('\n');
        foreach (var unit in max.AllUnits())
        {
            (string? name, string state) = unit switch
            {
                AbstractFullScreenAd f => (f.Config.Name, f.Status + (f.IsReadyToShow ? " (ready)" : "")),
                AbstractBanner b => (b.Config.Name, b.LoadStatus + (b.IsShowing ? " (shown)" : "")),
                _ => ("?", ""),
            };
            text.Append(name).Append(": ").Append(state).Append('\n');
        }
        text.Append(_last);
        Status.Text = text.ToString();
    }
}
