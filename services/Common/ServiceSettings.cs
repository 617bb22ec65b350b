using EchoEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoZoo.Services;

/// <summary>
/// How the stand-ins behave: per call kind a latency and an outcome, the consent platform's state and the offline
/// switch. Read from "services.json" in the data folder, for example
/// <code>
/// { "calls": { "remote.fetch": { "latencyMs": 300, "outcome": "failure", "message": "Server busy" },
///              "consent.update": { "outcome": "never" } },
///   "consentStatus": "required", "offline": false }
/// </code>
/// Kinds the file leaves out keep <see cref="Defaults"/>. A damaged file is reported once and left as it is; the
/// defaults apply. Tests change the settings in place with <see cref="Set"/>. Safe from any thread.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "services.json";

    /// <summary>The largest settings file read; a longer one is passed over like a damaged one.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly object Gate = new();
    private static ServiceSettings? s_current;
    private static string? s_directory;

    private readonly Dictionary<string, CallBehaviour> _calls;
    private ConsentStatus _consentStatus = ConsentStatus.Required;
    private bool _offline;

    private ServiceSettings(Dictionary<string, CallBehaviour> calls) => _calls = calls;

    /// <summary>Answer of every call kind the file does not name: success after 100 ms.</summary>
    public static CallBehaviour Fallback { get; } = new(100);

    /// <summary>The documented defaults: every kind succeeds within 50 to 400 ms.</summary>
    public static IReadOnlyDictionary<string, CallBehaviour> Defaults { get; } = new Dictionary<string, CallBehaviour>
    {
        [CallKinds.ConsentUpdate] = new(150),
        [CallKinds.ConsentForm] = new(100),
        [CallKinds.ConsentPrivacyForm] = new(100),
        [CallKinds.AnalyticsDependencies] = new(200),
        [CallKinds.RemoteDefaults] = new(50),
        [CallKinds.RemoteFetch] = new(400),
        [CallKinds.RemoteActivate] = new(50),
        [CallKinds.AttributionStart] = new(150),
        [CallKinds.AttributionConversion] = new(300),
        [CallKinds.AppEventsInit] = new(150),
        [CallKinds.MeasurementInit] = new(200),
    };

    /// <summary>The settings of the current data folder, read on first use after the folder changed.</summary>
    public static ServiceSettings Current
    {
        get
        {
            lock (Gate)
            {
                string directory = Application.PersistentDataPath;
                if (s_current is null || s_directory != directory)
                {
                    s_directory = directory;
                    s_current = Load(Path.Combine(directory, FileName));
                }
                return s_current;
            }
        }
    }

    /// <summary>The consent platform's state before the player answered its form.</summary>
    public ConsentStatus ConsentStatus
    {
        get { lock (Gate) return _consentStatus; }
        set { lock (Gate) _consentStatus = value; }
    }

    /// <summary>Developer switch: the device reports no network while it is on.</summary>
    public bool Offline
    {
        get { lock (Gate) return _offline; }
        set
        {
            lock (Gate) _offline = value;
            Reachability.Apply(value);
        }
    }

    /// <summary>How calls of <paramref name="kind"/> are answered.</summary>
    public CallBehaviour For(string kind)
    {
        lock (Gate) return _calls.TryGetValue(kind, out var behaviour) ? behaviour : Fallback;
    }

    /// <summary>Changes how calls of <paramref name="kind"/> are answered from now on.</summary>
    public void Set(string kind, CallBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        lock (Gate) _calls[kind] = behaviour;
    }

    /// <summary>Answers every known kind the same way (tests: all at once, no latency).</summary>
    public void SetAll(CallBehaviour behaviour)
    {
        lock (Gate)
            foreach (var kind in Defaults.Keys) _calls[kind] = behaviour;
    }

    /// <summary>Forgets the settings, so the next use reads the file of the data folder again.</summary>
    public static void Reload()
    {
        lock (Gate) s_current = null;
    }

    private static ServiceSettings Load(string path)
    {
        var settings = new ServiceSettings(new Dictionary<string, CallBehaviour>(Defaults));
        if (!File.Exists(path)) return settings;
        try
        {
            settings.Read(JObject.Parse(SafeFileRead.ReadAllText(path, MaxFileBytes)));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException
                                      or FormatException or ArgumentException or OverflowException)
        {
            // Nothing of a file that fails part way applies.
            Log.Warning($"[Services] {FileName} could not be read ({e.Message}); the default answers apply.");
            return new ServiceSettings(new Dictionary<string, CallBehaviour>(Defaults));
        }
        if (settings._offline) Reachability.Apply(true);
        return settings;
    }

    private void Read(JObject root)
    {
        if (root["calls"] is JObject calls)
        {
            foreach (var (kind, token) in calls)
            {
                if (token is not JObject call) continue;
                var baseline = _calls.TryGetValue(kind, out var known) ? known : Fallback;
                _calls[kind] = new CallBehaviour(
                    call.Value<int?>("latencyMs") ?? baseline.LatencyMs,
                    ParseOutcome(call.Value<string>("outcome")) ?? baseline.Outcome,
                    call.Value<string>("message") ?? baseline.Message);
            }
        }
        if (root.Value<string>("consentStatus") is { } status)
            _consentStatus = ParseConsent(status) ?? throw new FormatException($"unknown consent status '{status}'");
        if (root.Value<bool?>("offline") is { } offline) _offline = offline;
    }

    private static ServiceOutcome? ParseOutcome(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        null => null,
        "success" => ServiceOutcome.Success,
        "failure" or "fail" => ServiceOutcome.Failure,
        "never" or "never_answers" or "neveranswers" => ServiceOutcome.NeverAnswers,
        _ => throw new FormatException($"unknown outcome '{text}'"),
    };

    private static ConsentStatus? ParseConsent(string text) => text.Trim().ToLowerInvariant() switch
    {
        "unknown" => ConsentStatus.Unknown,
        "not_required" or "notrequired" => ConsentStatus.NotRequired,
        "required" => ConsentStatus.Required,
        "obtained" => ConsentStatus.Obtained,
        _ => null,
    };
}
