/*
 * Polls the device's reachability in a routine, adds a slower HTTP probe when the settings enable
 * it, and shows or hides one popup from the combined result. StartCheck runs Initialize, which
 * creates the popup once, then starts CoCheck, and each pass of that loop ends in UpdatePopup.
 * OpenPopup and HidePopup share _curTimeScale, so the pace saved at opening is the one put back.
 * StopInternetCheck ends the routine and hides the popup as well.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// Watches whether the device is online and, when it is not, covers the game with the no-internet popup, which
/// freezes play and takes the banners away until the connection is back or the player closes it. The watch runs
/// only between return-to-app advert flows, which stop and restart it.
/// </summary>
public sealed class InternetChecker : SdkMonoSingleton<InternetChecker>
{
    /// <summary>Where the server probe asks; it must answer 204 while the internet is reachable.</summary>
    public static string ProbeUrl { get; set; } = "https://connectivitycheck.gstatic.com/generate_204";

    private InternetCheckerObject? _popupNoInternet;
    private WaitForSecondsRealtime? _waitCheckLocal;
    /// <summary>
    /// Shorter pause for offline passes, so a returning connection is noticed quickly. It counts
    /// real time because the popup sets the time scale to 0, where a scaled wait would not end.
    /// </summary>
    private readonly WaitForSecondsRealtime _waitCheckLocalNoNetwork = new(0.15f);
    private bool _isReachable;
    private bool _isServerReachable;
    private float _timeCheckServer;
    /// <summary>
    /// Pace to put back on hiding; -1 means nothing was saved, so HidePopup leaves the time scale
    /// alone.
    /// </summary>
    private float _curTimeScale = -1f;
    private bool _isInitialized;
    private Routine? _coInternetCheck;

    /// <summary>
    /// Both the built-in setting and the remote value must be on; the remote one counts as true
    /// when absent.
    /// </summary>
    public static bool IsActive => DataSdkManager.NetworkChecker.IS_ENABLE && RemoteConfigManager.GetBoolean("internet_checker_active", true);

    public bool IsNetworkReachable => _isReachable && _isServerReachable;
    public bool IsPopupShown => _popupNoInternet is not null && _popupNoInternet.SceneObject.ActiveSelf;
    public bool IsWatching => _coInternetCheck is { IsRunning: true };

    public static void StartCheck(float timeDelay) => Instance?.StartInternetCheck(timeDelay);
    public static void StopCheck() => Instance?.StopInternetCheck();
    public static void ClosePopup() => Instance?.HidePopup();

    protected override void OnStart() => Initialize();

    private void Initialize()
    {
        // StartInternetCheck calls this again, so a feature that was off at start can still be set
        // up later. Once past this line it does not run twice, even if no template was found.
        if (!IsActive || _popupNoInternet is not null || _isInitialized) return;
        _isInitialized = true;
        _curTimeScale = -1f;
        string path = DataSdkManager.NetworkChecker.NOTIFY_PREFAB;
        var template = string.IsNullOrEmpty(path) ? null : Resources.Load<InternetCheckerObject>(path);
        if (template is not null)
        {
            _popupNoInternet = Instantiate(template, Transform);
            _popupNoInternet.SceneObject.SetActive(false);
            _waitCheckLocal = new WaitForSecondsRealtime(DataSdkManager.NetworkChecker.INTERVAL_LOCAL);
        }
        HidePopup();
    }

    /// <summary>
    /// Repeated calls are harmless to a running watch: it goes on and the new delay is ignored. If
    /// the feature has been turned off meanwhile, the call stops the watch instead.
    /// </summary>
    public void StartInternetCheck(float timeDelay)
    {
        Initialize();
        if (_popupNoInternet is null)
        {
            if (IsActive) SdkLogger.LogError("InternetCheck: popupNoInternet is null");
            return;
        }
        if (IsActive && !IsWatching) _coInternetCheck = StartRoutine(CoCheck(timeDelay));
        else if (!IsActive && IsWatching) StopInternetCheck();
    }

    public void StopInternetCheck()
    {
        if (_coInternetCheck is { IsRunning: true }) StopRoutine(_coInternetCheck);
        _coInternetCheck = null;
        HidePopup();
    }

    private IEnumerator CoCheck(float timeDelay)
    {
        if (timeDelay > 0f) yield return new WaitForSeconds(timeDelay);
        bool probe = DataSdkManager.NetworkChecker.SERVER_ENABLE;
        float local = DataSdkManager.NetworkChecker.INTERVAL_LOCAL, remote = DataSdkManager.NetworkChecker.INTERVAL_REMOTE;
        // Starting at the full interval makes the first online pass probe at once. With local 2
        // and remote 10 the counter reaches 12, probes and drops to 0, then probes again on the
        // fifth pass after that (2, 4, 6, 8, 10).
        _timeCheckServer = remote;
        while (true)
        {
            _isReachable = Application.InternetReachability != NetworkReachability.NotReachable;
            _isServerReachable = true;
            if (probe)
            {
                _timeCheckServer += local;
                if (_isReachable && _timeCheckServer >= remote)
                {
                    _timeCheckServer = 0f;
                    using var request = WebRequest.Head(ProbeUrl);
                    request.Timeout = 5f;
                    yield return request.Send();
                    // Only 204 counts, so a login page that answers 200 is treated as no internet,
                    // as is a request without an answer.
                    _isServerReachable = request.ResponseCode == 204;
                }
            }
            UpdatePopup();
            yield return _isReachable ? _waitCheckLocal : _waitCheckLocalNoNetwork;
        }
    }

    private void UpdatePopup()
    {
        bool reachable = _isReachable && _isServerReachable;
        if (reachable && IsPopupShown) HidePopup();
        else if (!reachable && !IsPopupShown) OpenPopup();
    }

    private void OpenPopup()
    {
        if (_popupNoInternet is null) return;
        AdsManager.DismissInternetBannerMRecs();
        // A second opening keeps the scale found by the first, so hiding restores the game's own pace.
        if (!IsPopupShown)
        {
            _curTimeScale = -1f;
            // A game already paused keeps -1 here, so closing the popup does not unpause it; a
            // game at 1 is frozen and later returns to 1.
            if (Time.TimeScale > 0f)
            {
                _curTimeScale = Time.TimeScale;
                Time.TimeScale = 0f;
            }
        }
        _popupNoInternet.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Reached from the close button, an online pass, StopInternetCheck and Initialize, so it must
    /// also work when the popup is not showing.
    /// </summary>
    private void HidePopup()
    {
        if (_popupNoInternet is null) return;
        AdsManager.RestoreInternetBannerMRecs();
        if (_curTimeScale >= 0f) Time.TimeScale = _curTimeScale;
        _curTimeScale = -1f;
        _popupNoInternet.SceneObject.SetActive(false);
    }
}
