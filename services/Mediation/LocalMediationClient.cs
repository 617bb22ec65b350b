/*
 * Runs the mediation service as a queue of timed steps on the main thread. Calls such as Load and
 * Show record themselves, check the state and queue their delayed work in _timeline through After.
 * Tick, registered by Attach as a frame callback, runs the steps that are due, then moves the
 * active full-screen advert and the views along. Notifications go through Deliver, which passes
 * them to the ordered worker or runs them at once. Load needs a finished Initialize, and Show
 * needs the advert a load left in its slot.
 */
using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// The local stand-in of the ad-mediation service. It answers loads after a set latency with a fill, a failure or
/// nothing at all, shows house adverts of our own in the game window (drawn above everything; headless they only
/// count down), pays a small made-up revenue per shown advert, and delivers every notification in order on a worker
/// of the services' scheduler. It never shows anything on its own: only the caller's show calls start an advert.
/// Time is the engine's real time, so tests step it.
/// </summary>
public sealed partial class LocalMediationClient : IMediationClient, IEngineService
{
    private static readonly string[] NetworkNames = { "EchoHouse", "ZooNet", "PawMedia" };

    private readonly Dictionary<MediationFormat, MediationFormatEvents> _events = new();
    private readonly Dictionary<(MediationFormat, string), FullScreenSlot> _slots = new();
    private readonly Dictionary<(MediationFormat, string), MediationAdView> _views = new();
    private readonly List<MediationAdView> _viewList = new();
    private readonly List<Scheduled> _timeline = new();
    private readonly List<Scheduled> _due = new();
    private readonly List<MediationCall> _calls = new();
    private readonly object _callsGate = new();
    private System.Random _random = new(1234);
    private EngineRuntime? _runtime;
    private MediationStage? _stage;
    /// <summary>
    /// Set at the first Initialize, while IsInitialized waits for the answer; it keeps a second
    /// call in between from starting the service twice.
    /// </summary>
    private bool _initializeRequested;
    private long _sequence;

    public LocalMediationClient()
    {
        foreach (var format in Enum.GetValues<MediationFormat>()) _events[format] = new MediationFormatEvents();
    }

    /// <summary>How the service behaves; change it before the calls it should affect.</summary>
    public MediationSettings Settings { get; set; } = MediationSettings.FromServicesFile();

    public event Action<MediationConfiguration>? SdkInitialized;

    /// <summary>Every call made, in order (the journal's in-memory copy).</summary>
    public IReadOnlyList<MediationCall> Calls
    {
        get
        {
            lock (_callsGate) return _calls.ToArray();
        }
    }

    /// <summary>Service name of the mediation calls in the services journal.</summary>
    public const string JournalService = "mediation";

    /// <summary>Calls kept in memory at most.</summary>
    public const int CallMemoryLimit = 10_000;

    public bool IsInitialized { get; private set; }
    public MediationConfiguration? Configuration { get; private set; }

    /// <summary>The full-screen advert on screen, or null.</summary>
    public MediationFullScreenShow? ActiveShow { get; private set; }

    /// <summary>The banner and MREC views the service keeps.</summary>
    public IReadOnlyList<MediationAdView> Views => _viewList;

    /// <summary>Adverts shown so far (full-screen adverts displayed, view impressions counted).</summary>
    public int Impressions { get; private set; }

    public float ScreenDensity => Screen.Dpi / 160f;

    public MediationFormatEvents Events(MediationFormat format) => _events[format];

    void IEngineService.Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, 100, Tick);
    }

    void IEngineService.Detach()
    {
        _runtime?.UnregisterFrameCallback(FramePhase.EarlyUpdate, Tick);
    }

    private static double Now => Time.RealtimeSinceStartupAsDouble;

    private MediationStage? Stage()
    {
        // A stage that is no longer alive is forgotten so that a new one is made. The result may
        // be null, hence the null checks at the callers; the next call then tries again.
        if (_stage is { IsAlive: false }) _stage = null;
        return _stage ??= MediationStage.Create(this);
    }

    // ---- start-up -------------------------------------------------------------------------------------------

    public void Initialize()
    {
        Record("initialize", null, Settings.CountryCode);
        if (_initializeRequested) return;
        _initializeRequested = true;
        // Seeding here makes a run repeatable: the same calls in the same order, under the same
        // settings, draw the same fills, networks and revenues.
        _random = new System.Random(Settings.Seed);
        if (Settings.InitNeverAnswers) return;
        After(Settings.InitLatency, () =>
        {
            var configuration = new MediationConfiguration(Settings.CountryCode);
            // The state is set before the notification, so a handler already finds the service
            // started and configured.
            Configuration = configuration;
            IsInitialized = true;
            Deliver(() => SdkInitialized?.Invoke(configuration));
        });
    }

    public void ShowMediationDebugger() => Record("show_mediation_debugger", null);

    // ---- full-screen adverts --------------------------------------------------------------------------------

    public void LoadAppOpenAd(string adUnitId) => Load(MediationFormat.AppOpen, adUnitId);
    public void ShowAppOpenAd(string adUnitId) => Show(MediationFormat.AppOpen, adUnitId);
    public bool IsAppOpenAdReady(string adUnitId) => IsReady(MediationFormat.AppOpen, adUnitId);
    public void LoadInterstitial(string adUnitId) => Load(MediationFormat.Interstitial, adUnitId);
    public void ShowInterstitial(string adUnitId) => Show(MediationFormat.Interstitial, adUnitId);
    public bool IsInterstitialReady(string adUnitId) => IsReady(MediationFormat.Interstitial, adUnitId);
    public void LoadRewardedAd(string adUnitId) => Load(MediationFormat.Rewarded, adUnitId);
    public void ShowRewardedAd(string adUnitId) => Show(MediationFormat.Rewarded, adUnitId);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(MediationFormat.Rewarded, adUnitId);

    private bool IsReady(MediationFormat format, string adUnitId) =>
        _slots.TryGetValue((format, adUnitId), out var slot) && slot.Ready is not null;

    private void Load(MediationFormat format, string adUnitId)
    {
        Record("load_" + Label(format), adUnitId);
        // A load before start-up is complete is only recorded: no notification follows, so the
        // caller has to ask again after SdkInitialized.
        if (!IsInitialized) return;
        var slot = Slot(format, adUnitId);
        // Calls during a load share its one answer. When loads are set never to answer, the flag
        // stays up and the unit's later loads end here too.
        if (slot.IsLoading) return;
        var events = _events[format];
        if (slot.Ready is { } held)
        {
            // An advert already held is reported loaded again.
            After(Settings.For(format).LoadLatency, () => Deliver(() => events.RaiseLoaded(adUnitId, held)));
            return;
        }
        slot.IsLoading = true;
        double requestedAt = Now;
        var settings = Settings.For(format);
        AnswerLoad(settings, format, adUnitId, requestedAt, () => slot.IsLoading,
            info =>
            {
                slot.IsLoading = false;
                slot.Ready = info;
            },
            () => slot.IsLoading = false);
    }

    private void Show(MediationFormat format, string adUnitId)
    {
        Record("show_" + Label(format), adUnitId);
        var settings = Settings.For(format);
        var slot = Slot(format, adUnitId);
        var info = slot.Ready ?? Info(format, adUnitId, "", 0);
        var events = _events[format];
        // Refusal comes before the slot is emptied, so an advert that met another on screen is
        // still held and can be shown later.
        if (ActiveShow is not null || slot.Ready is null)
        {
            string message = ActiveShow is not null ? "Another ad is already showing" : "Ad not ready";
            var error = new MediationErrorInfo(MediationErrorInfo.NotReady, message, 0);
            After(0.05, () => Deliver(() => events.RaiseDisplayFailed(adUnitId, error, info)));
            return;
        }
        // From here on the advert is spent, even when the show then fails or never answers; the
        // caller must load a new one.
        slot.Ready = null;
        switch (settings.ShowOutcome)
        {
            case MediationShowOutcome.NeverAnswers:
                return;
            case MediationShowOutcome.Fail:
                var error = new MediationErrorInfo(MediationErrorInfo.Internal, settings.ShowFailMessage, 0);
                After(0.05, () => Deliver(() => events.RaiseDisplayFailed(adUnitId, error, info)));
                return;
        }
        var paid = info with { Revenue = Revenue(settings) };
        var show = new MediationFullScreenShow(format, adUnitId, paid, Now, Math.Max(0.0, settings.Countdown));
        ActiveShow = show;
        Impressions++;
        Stage()?.ShowFullScreen(show);
        Deliver(() =>
        {
            events.RaiseDisplayed(adUnitId, paid);
            events.RaiseRevenuePaid(adUnitId, paid);
        });
    }

    /// <summary>Closes the full-screen advert, as its close button does; a rewarded advert closed before the end of
    /// its countdown pays no reward.</summary>
    public void CloseFullScreen()
    {
        var show = ActiveShow;
        if (show is null) return;
        Record("close_" + Label(show.Format), show.AdUnitId);
        // Cleared before the notification: when handlers run at once, one may show the next advert
        // from inside it, and that would be refused while this one still counted as active. The
        // stage is emptied first too, so that it doesn't hide the new advert.
        ActiveShow = null;
        _stage?.HideFullScreen();
        var events = _events[show.Format];
        Deliver(() => events.RaiseHidden(show.AdUnitId, show.Info));
    }

    /// <summary>A click on the full-screen advert.</summary>
    public void ClickFullScreen()
    {
        var show = ActiveShow;
        if (show is null) return;
        show.Clicks++;
        var events = _events[show.Format];
        Deliver(() => events.RaiseClicked(show.AdUnitId, show.Info));
    }

    private void UpdateActiveShow()
    {
        var show = ActiveShow;
        if (show is null) return;
        double now = Now;
        if (!show.IsCountdownOver(now)) return;
        // The flag lets the reward be paid once, though this runs each frame. It comes before the
        // closing below, so the reward is notified ahead of the hidden event even when both fall
        // in one frame.
        if (show.IsRewarded && !show.RewardGranted)
        {
            show.RewardGranted = true;
            var reward = new MediationReward("coins", 1);
            var events = _events[show.Format];
            Deliver(() => events.RaiseReceivedReward(show.AdUnitId, reward, show.Info));
        }
        // Counted from the end of the countdown: with a countdown of 5 and an auto-close of 2 the
        // advert closes on the first tick 7 seconds or more after its start. A negative value
        // leaves it open until CloseFullScreen is called, except in a headless run that doesn't
        // draw, where it closes as soon as the countdown is over.
        double autoClose = Settings.For(show.Format).AutoClose;
        if (Application.IsHeadless && !Settings.DrawWithoutWindow && autoClose < 0) autoClose = 0;
        if (autoClose >= 0 && now - show.StartedAt >= show.Countdown + autoClose) CloseFullScreen();
    }

    private FullScreenSlot Slot(MediationFormat format, string adUnitId)
    {
        if (!_slots.TryGetValue((format, adUnitId), out var slot)) _slots[(format, adUnitId)] = slot = new FullScreenSlot();
        return slot;
    }

    // ---- shared ---------------------------------------------------------------------------------------------

    private void AnswerLoad(MediationFormatSettings settings, MediationFormat format, string adUnitId,
        double requestedAt, Func<bool> stillWanted, Action<MediationAdInfo> onFilled, Action onFailed)
    {
        if (settings.LoadOutcome == MediationLoadOutcome.NeverAnswers) return;
        // The draw lies from 0 up to but not including 1, so a rate of 1 always fills and 0 never
        // does. It is made at the request, not at the answer, so the results follow the order of
        // the calls.
        bool fills = settings.LoadOutcome == MediationLoadOutcome.Fill && _random.NextDouble() < settings.FillRate;
        string message = settings.LoadOutcome == MediationLoadOutcome.Fail ? settings.FailMessage : "No fill";
        string network = NetworkNames[_random.Next(NetworkNames.Length)];
        var events = _events[format];
        After(settings.LoadLatency, () =>
        {
            // A view replaced or destroyed during the latency gets neither a change nor a
            // notification.
            if (!stillWanted()) return;
            // Measured, not copied from the settings, so it includes the wait for the next Tick.
            // Asked at 10.0 and run at 10.516 gives 516.
            long latency = (long)Math.Round((Now - requestedAt) * 1000.0);
            if (fills)
            {
                var info = Info(format, adUnitId, network, latency);
                onFilled(info);
                Deliver(() => events.RaiseLoaded(adUnitId, info));
            }
            else
            {
                onFailed();
                int code = settings.LoadOutcome == MediationLoadOutcome.Fail ? MediationErrorInfo.Internal : MediationErrorInfo.NoFill;
                var error = new MediationErrorInfo(code, message, latency);
                Deliver(() => events.RaiseLoadFailed(adUnitId, error));
            }
        });
    }

    private static MediationAdInfo Info(MediationFormat format, string adUnitId, string network, long latency) =>
        new(adUnitId, format, network, network + "_" + adUnitId, null, 0.0, "estimated", latency);

    /// <summary>
    /// Varies the set revenue by a factor from 0.5 to just under 1.5: 0.01 gives between 0.005 and
    /// 0.015.
    /// </summary>
    private double Revenue(MediationFormatSettings settings) =>
        Math.Round(settings.Revenue * (0.5 + _random.NextDouble()), 6);

    private static string Label(MediationFormat format) => format switch
    {
        MediationFormat.AppOpen => "app_open",
        MediationFormat.Interstitial => "interstitial",
        MediationFormat.Rewarded => "rewarded",
        MediationFormat.Banner => "banner",
        _ => "mrec",
    };

    /// <summary>Keeps the call in memory and writes it to the services journal ("events.jsonl").</summary>
    private void Record(string call, string? adUnitId, string? detail = null)
    {
        var entry = new MediationCall(Now, call, adUnitId, detail);
        // At 10,000 entries the oldest 5,000 go in one cut, so a full list isn't shifted at each
        // call; the new entry then makes 5,001.
        lock (_callsGate)
        {
            // A long session keeps the latest calls; the journal file has them all.
            if (_calls.Count >= CallMemoryLimit) _calls.RemoveRange(0, CallMemoryLimit / 2);
            _calls.Add(entry);
        }
        ServiceJournal.Record(JournalService, call, new KeyValuePair<string, object?>[]
        {
            new("ad_unit_id", adUnitId),
            new("detail", detail),
        });
    }

    /// <summary>Runs a step of the service on the main thread once the delay in seconds of real time has passed.</summary>
    private void After(double seconds, Action step)
    {
        // A negative delay counts as zero, and even then the step waits for a Tick instead of
        // running inside the call.
        var item = new Scheduled(Now + Math.Max(0.0, seconds), _sequence++, step);
        // Searches from the back and stops behind equal times, so steps due together run in the
        // order they were added: into 1.0, 2.0, 2.0 a new 2.0 goes last and a 1.5 goes second.
        int i = _timeline.Count;
        while (i > 0 && _timeline[i - 1].Due > item.Due) i--;
        _timeline.Insert(i, item);
    }

    /// <summary>Hands a notification to the scheduler's ordered worker (or runs it now when the settings say so).</summary>
    private void Deliver(Action notify)
    {
        // Run at once, a handler may call back into this client, so callers must finish their
        // state changes before Deliver.
        if (!Settings.CallbacksOnWorkerThread)
        {
            notify();
            return;
        }
        MobileServices.Scheduler.InOrder(notify);
    }

    private void Tick()
    {
        if (_timeline.Count > 0)
        {
            double now = Now;
            int n = 0;
            while (n < _timeline.Count && _timeline[n].Due <= now) n++;
            if (n > 0)
            {
                // The due steps are moved out first, because a step may call After and change
                // _timeline. What it adds waits for the next Tick, even with no delay. The leading
                // Clear drops anything a throwing step left behind.
                _due.Clear();
                for (int i = 0; i < n; i++) _due.Add(_timeline[i]);
                _timeline.RemoveRange(0, n);
                foreach (var item in _due) item.Step();
                _due.Clear();
            }
        }
        UpdateActiveShow();
        UpdateViews();
        _stage?.Refresh(Now);
    }

    private sealed class FullScreenSlot
    {
        public bool IsLoading;
        public MediationAdInfo? Ready;
    }

    private readonly record struct Scheduled(double Due, long Order, Action Step);
}
