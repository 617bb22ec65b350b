using EchoEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoZoo.Services;

/// <summary>
/// How the local mediation service behaves: start-up, per-format outcomes and the thread its notifications come on.
/// Read from the "mediation" section of "services.json" in the data folder, for example
/// <code>
/// { "mediation": { "initLatency": 0.2, "countryCode": "DE",
///                  "interstitial": { "fillRate": 0.5, "loadLatency": 1.0, "countdown": 3 },
///                  "rewarded": { "loadOutcome": "Fail", "failMessage": "No fill" },
///                  "banner": { "refreshSeconds": 0 } } }
/// </code>
/// Left-out values keep their defaults, which fill within a fraction of a second. Tests change it directly.
/// </summary>
public sealed class MediationSettings
{
    /// <summary>Seconds from <c>Initialize</c> to the started notification.</summary>
    public double InitLatency { get; set; } = 0.1;

    /// <summary>When set, the service never reports that it started.</summary>
    public bool InitNeverAnswers { get; set; }

    public string CountryCode { get; set; } = "US";

    /// <summary>Seed of the fill and revenue draws, so runs repeat.</summary>
    public int Seed { get; set; } = 1234;

    /// <summary>
    /// True: notifications come in order on a worker of the services' scheduler, as the real service's may. False: on
    /// the main thread during the frame in which they fall due.
    /// </summary>
    public bool CallbacksOnWorkerThread { get; set; } = true;

    /// <summary>
    /// Builds the adverts' screens also when the engine runs without a window, so that scripted input can press
    /// their buttons; full-screen adverts then wait for their close button there too.
    /// </summary>
    public bool DrawWithoutWindow { get; set; }

    public MediationFormatSettings AppOpen { get; set; } = new();
    public MediationFormatSettings Interstitial { get; set; } = new();
    public MediationFormatSettings Rewarded { get; set; } = new();
    public MediationFormatSettings Banner { get; set; } = new() { RefreshSeconds = 30 };
    public MediationFormatSettings MRec { get; set; } = new() { RefreshSeconds = 30 };

    public MediationFormatSettings For(MediationFormat format) => format switch
    {
        MediationFormat.AppOpen => AppOpen,
        MediationFormat.Interstitial => Interstitial,
        MediationFormat.Rewarded => Rewarded,
        MediationFormat.Banner => Banner,
        _ => MRec,
    };

    /// <summary>The settings of the data folder's "services.json"; the defaults when it has none or is damaged.</summary>
    public static MediationSettings FromServicesFile()
    {
        var settings = new MediationSettings();
        string path = Path.Combine(Application.PersistentDataPath, ServiceSettings.FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            if (JObject.Parse(SafeFileRead.ReadAllText(path, ServiceSettings.MaxFileBytes))["mediation"] is JObject section)
                JsonConvert.PopulateObject(section.ToString(), settings);
            settings.CheckFinite();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException
                                      or OverflowException or FormatException)
        {
            Log.Warning($"[Services] the mediation settings in {ServiceSettings.FileName} could not be read ({e.Message}); the defaults apply.");
            return new MediationSettings();
        }
        return settings;
    }

    private void CheckFinite()
    {
        Finite(nameof(InitLatency), InitLatency);
        foreach (var format in Enum.GetValues<MediationFormat>())
        {
            var f = For(format);
            Finite(nameof(f.FillRate), f.FillRate);
            Finite(nameof(f.LoadLatency), f.LoadLatency);
            Finite(nameof(f.Countdown), f.Countdown);
            Finite(nameof(f.AutoClose), f.AutoClose);
            Finite(nameof(f.RefreshSeconds), f.RefreshSeconds);
            Finite(nameof(f.Revenue), f.Revenue);
        }
    }

    private static void Finite(string name, double value)
    {
        if (!double.IsFinite(value)) throw new FormatException($"{name} is not a finite number");
    }
}
