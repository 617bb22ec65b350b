using EchoEngine;
using Ludrik.Data;

/// <summary>
/// Base of every mediation network's manager: it owns the network's ad-unit records per format, its
/// initialisation state and the load, retry, expiry and show machinery; a subclass supplies the network calls and
/// reports the network's notifications back through the notification operations, from any thread.
/// </summary>
public abstract partial class AbstractNetworkManager : Behaviour
{
    protected List<AbstractOpenAd> _openAdList = new();
    protected List<AbstractBanner> _bannerAdList = new();
    protected List<AbstractBanner> _mrecAdList = new();
    protected List<AbstractInterstitial> _interAdList = new();
    protected List<AbstractRewarded> _rewardAdList = new();

    // Created empty on every manager (also an inactive one), so dismiss and restore always have their lists.
    protected List<AbstractBanner> _dismissBannerList = new();
    protected List<AbstractBanner> _dismissOpenBannerList = new();
    protected List<AbstractBanner> _dismissNoInternetBannerList = new();

    private readonly object _initGate = new();
    private bool? _isInitialized;

    /// <summary>No value until the network answered its start; then whether it started.</summary>
    public bool? IsInitialized
    {
        get
        {
            lock (_initGate) return _isInitialized;
        }
        protected set
        {
            lock (_initGate) _isInitialized = value;
        }
    }

    /// <summary>Callbacks waiting for the start; emptied each time it is raised. Adding and removing are atomic, as
    /// for every field-like event.</summary>
    public event Action? OnInitialized;

    public abstract string NetworkName { get; }
    public abstract bool IsActive { get; }

    protected static bool IsDebug => DataSdkManager.IaaSettings.IsDebugLogEnabled;

    protected override void OnCreate() => InitializeAdUnit();

    /// <summary>Rebuilds the unit lists; a subclass calls this first, then creates its records.</summary>
    public virtual void InitializeAdUnit()
    {
        if (!IsActive) return;
        _dismissBannerList = new List<AbstractBanner>();
        _dismissOpenBannerList = new List<AbstractBanner>();
        _dismissNoInternetBannerList = new List<AbstractBanner>();
        Rebuild(ref _openAdList, u => u.DestroyAd());
        Rebuild(ref _bannerAdList, u => u.DestroyAd());
        Rebuild(ref _mrecAdList, u => u.DestroyAd());
        Rebuild(ref _interAdList, u => u.DestroyAd());
        Rebuild(ref _rewardAdList, u => u.DestroyAd());
    }

    private static void Rebuild<T>(ref List<T> list, Action<T> destroy)
    {
        list ??= new List<T>();
        foreach (var unit in list) destroy(unit);
        list.Clear();
    }

    /// <summary>Starts the network; a subclass calls this first and then starts its network unless it already
    /// answered true.</summary>
    public virtual void Initialize(Action? onInitialized)
    {
        if (IsDebug && IsActive) SdkLogger.Log(NetworkName + "Manager: Initializing");
        if (onInitialized is not null) OnInitialized += onInitialized;
        if (IsInitialized == true)
        {
            SdkLogger.LogWarning(NetworkName + "Manager: Was previously initialized");
            OnInitializeCompleted();
        }
    }

    /// <summary>The network answered its start; callable from any thread.</summary>
    protected void OnInitializeCompleted(bool isSuccess)
    {
        if (IsDebug && IsActive) SdkLogger.Log(NetworkName + "Manager: Initialization " + (isSuccess ? "successed" : "failed"));
        IsInitialized = isSuccess;
        OnInitializeCompleted();
    }

    protected void OnInitializeCompleted()
    {
        if (Volatile.Read(ref OnInitialized) is null) return;
        MainThreadExecutor.Execute(() =>
        {
            var handlers = Interlocked.Exchange(ref OnInitialized, null);
            handlers?.Invoke();
        });
    }

    public abstract void OpenDebuggerMenu();
    public abstract float GetAdaptiveBannerHeight(int width);

    protected abstract void LoadNetworkOpenAd(AbstractOpenAd unit);
    protected abstract void ShowNetworkOpenAd(AbstractOpenAd unit);
    protected abstract void LoadNetworkBanner(AbstractBanner unit);
    protected abstract void ShowNetworkBanner(AbstractBanner unit);
    protected abstract void HideNetworkBanner(AbstractBanner unit);
    protected abstract void LoadNetworkInterstitial(AbstractInterstitial unit);
    protected abstract void ShowNetworkInterstitial(AbstractInterstitial unit);
    protected abstract void LoadNetworkRewarded(AbstractRewarded unit);
    protected abstract void ShowNetworkRewarded(AbstractRewarded unit);

    // ---- lookups ---------------------------------------------------------------------------------------------

    public AbstractOpenAd? GetOpenAdByName(string? adName) => ByName(_openAdList, adName, u => u.Config);
    public AbstractBanner? GetBannerByName(string? adName) => ByName(_bannerAdList, adName, u => u.Config);
    public AbstractBanner? GetMRecByName(string? adName) => ByName(_mrecAdList, adName, u => u.Config);
    public AbstractInterstitial? GetInterstitialByName(string? adName) => ByName(_interAdList, adName, u => u.Config);
    public AbstractRewarded? GetRewardedByName(string? adName) => ByName(_rewardAdList, adName, u => u.Config);

    public AbstractOpenAd? GetOpenAdById(string? adUnitId) => ById(_openAdList, adUnitId, u => u.Config);
    public AbstractBanner? GetBannerById(string? adUnitId) => ById(_bannerAdList, adUnitId, u => u.Config);
    public AbstractBanner? GetMRecById(string? adUnitId) => ById(_mrecAdList, adUnitId, u => u.Config);
    public AbstractInterstitial? GetInterstitialById(string? adUnitId) => ById(_interAdList, adUnitId, u => u.Config);
    public AbstractRewarded? GetRewardedById(string? adUnitId) => ById(_rewardAdList, adUnitId, u => u.Config);

    private static T? ByName<T>(List<T>? list, string? adName, Func<T, AdUnitConfig> config) where T : class
    {
        if (list is null || list.Count == 0) return null;
        if (string.IsNullOrEmpty(adName)) return list[0];
        foreach (var unit in list)
            if (string.Equals(config(unit).Name, adName, StringComparison.Ordinal)) return unit;
        return null;
    }

    private static T? ById<T>(List<T>? list, string? adUnitId, Func<T, AdUnitConfig> config) where T : class
    {
        if (list is null || list.Count == 0) return null;
        foreach (var unit in list)
            if (string.Equals(config(unit).AdUnitIdAndroid, adUnitId, StringComparison.Ordinal)) return unit;
        return null;
    }

    public bool IsOpenAdReadyToShow(string? adName) => IsReady(GetOpenAdByName(adName), adName, "Manager:IsOpenAdReadyToShow: No ad unit found with the name '");
    public bool IsInterstitialReadyToShow(string? adName) => IsReady(GetInterstitialByName(adName), adName, "Manager:IsInterstitialReadyToShow: No ad unit found with the name '");
    public bool IsOpenAdReadyToShow(AbstractOpenAd unit) => unit.IsReadyToShow;
    public bool IsInterstitialReadyToShow(AbstractInterstitial unit) => unit.IsReadyToShow;

    private bool IsReady(AbstractFullScreenAd? unit, string? adName, string notFound)
    {
        if (unit is not null) return unit.IsReadyToShow;
        if (IsDebug) SdkLogger.LogError(NetworkName + notFound + adName + "'");
        return false;
    }

    /// <summary>Every unit of every format; for diagnostics and the developer scene.</summary>
    public IEnumerable<object> AllUnits()
    {
        foreach (var u in _openAdList) yield return u;
        foreach (var u in _interAdList) yield return u;
        foreach (var u in _rewardAdList) yield return u;
        foreach (var u in _bannerAdList) yield return u;
        foreach (var u in _mrecAdList) yield return u;
    }

    protected override void OnUpdate()
    {
        SweepExpired();
        SweepUnansweredShows();
    }

    private void Info(string text)
    {
        if (IsDebug) SdkLogger.Log(text);
    }

    private void Error(string text)
    {
        if (IsDebug) SdkLogger.LogError(text);
    }
}
