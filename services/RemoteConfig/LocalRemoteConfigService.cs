/*
 * Serves remote configuration from local JSON files, keeping three sets of texts: defaults,
 * fetched values and active values. SetDefaults stores the first set, Fetch reads files into the
 * second, and Activate copies the second over the third, so fetched values stay invisible to
 * readers until activation. GetValue and AllValues look in the active set first and fall back to
 * the defaults. ServiceCalls.Answer picks the success or failure action of each asynchronous call,
 * and the files are read only on success. One lock guards all this state, and the callers'
 * callbacks run outside it.
 */
using System.Globalization;
using EchoEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoZoo.Services;

/// <summary>
/// Stand-in remote configuration. A fetch reads "remote_config.json" (an object of key to value) from the game's
/// content folder and lets the one of the same name in the data folder override it key by key; fetch, defaults and
/// activation answer as the settings say. A damaged file is reported and skipped.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    /// <summary>File name of the served values, in the content folder and in the data folder.</summary>
    public const string FileName = "remote_config.json";

    private const string Service = "remote_config";
    /// <summary>
    /// Guards the dictionaries, the fetch time and the fetch info below, because completions may
    /// run on a different thread from the readers.
    /// </summary>
    private readonly object _gate = new();
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    /// <summary>
    /// Null until a fetch succeeds; activation copies it and does not clear it.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    private DateTime _fetchedAt;
    private FetchInfo? _info;

    /// <summary>Folder of the shipped content; "Content" beside the program unless set.</summary>
    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <inheritdoc />
    public FetchInfo? Info
    {
        get { lock (_gate) return _info; }
    }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, string> AllValues
    {
        get
        {
            lock (_gate)
            {
                // Builds a new dictionary per call, so the caller holds a snapshot. Defaults {a:1,
                // b:2} with active {b:3} give {a:1, b:3}.
                var all = new Dictionary<string, string>(_defaults);
                foreach (var (key, value) in _active) all[key] = value;
                return all;
            }
        }
    }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ServiceTaskStatus> onDone)
    {
        // Converting to text before taking the lock gives the service its own copy, so later
        // changes to the caller's dictionary have no effect.
        var texts = defaults.ToDictionary(pair => pair.Key, pair => Text(pair.Value));
        lock (_gate) _defaults = texts;
        ServiceJournal.Record(Service, "set_defaults", [new("count", texts.Count)]);
        ServiceCalls.Answer(CallKinds.RemoteDefaults,
            () => onDone(ServiceTaskStatus.RanToCompletion),
            _ => onDone(ServiceTaskStatus.Faulted));
    }

    /// <inheritdoc />
    public void Fetch(TimeSpan cacheExpiration, Action<ServiceTaskStatus> onDone)
    {
        ServiceJournal.Record(Service, "fetch", [new("cache_expiration_s", cacheExpiration.TotalSeconds)]);
        ServiceCalls.Answer(CallKinds.RemoteFetch, () =>
        {
            lock (_gate)
            {
                // With an expiration of one hour, values read ten minutes ago are reused, while
                // TimeSpan.Zero normally forces a new read.
                if (_fetched is null || DateTime.UtcNow - _fetchedAt >= cacheExpiration)
                {
                    _fetched = ReadServedValues();
                    _fetchedAt = DateTime.UtcNow;
                }
                // When the cached values are reused, the reported time stays that of the read that
                // produced them.
                _info = new FetchInfo(LastFetchStatus.Success, _fetchedAt);
            }
            onDone(ServiceTaskStatus.RanToCompletion);
        }, message =>
        {
            // A failure leaves the fetched values and their time alone, so values from an earlier
            // fetch can still be activated.
            lock (_gate) _info = new FetchInfo(LastFetchStatus.Failure, _fetchedAt);
            ServiceJournal.Record(Service, "fetch_failed", [new("message", message)]);
            onDone(ServiceTaskStatus.Faulted);
        });
    }

    /// <inheritdoc />
    public void Activate(Action<ServiceTaskStatus, bool> onDone)
    {
        ServiceJournal.Record(Service, "activate");
        ServiceCalls.Answer(CallKinds.RemoteActivate, () =>
        {
            bool changed;
            lock (_gate)
            {
                changed = _fetched is not null;
                // Replaces the whole active set instead of merging, so a key absent from the
                // latest fetch falls back to its default.
                if (_fetched is not null) _active = new Dictionary<string, string>(_fetched);
            }
            onDone(ServiceTaskStatus.RanToCompletion, changed);
        }, _ => onDone(ServiceTaskStatus.Faulted, false));
    }

    /// <inheritdoc />
    public string? GetValue(string key)
    {
        // A key that is active with an empty text still wins over its default; only an absent key
        // falls through, and one unknown to both sets gives null.
        lock (_gate)
            return _active.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key);
    }

    private Dictionary<string, string> ReadServedValues()
    {
        var values = new Dictionary<string, string>();
        // The order decides precedence: the data folder is merged last and overwrites equal keys
        // from the content folder.
        Merge(values, Path.Combine(ContentFolder, FileName));
        Merge(values, Path.Combine(Application.PersistentDataPath, FileName));
        return values;
    }

    private static void Merge(Dictionary<string, string> into, string path)
    {
        if (!File.Exists(path)) return;
        // A file that fails part way applies none of its values.
        var read = new Dictionary<string, string>();
        try
        {
            // Objects and arrays become compact JSON, and scalars go through Text, so a JSON null
            // becomes an empty text. The cast to JValue throws for any other kind of token, which
            // the catch below turns into a skipped file.
            foreach (var (key, token) in JObject.Parse(SafeFileRead.ReadAllText(path, ServiceSettings.MaxFileBytes)))
                if (token is not null) read[key] = token.Type == JTokenType.String ? token.Value<string>()! :
                    token.Type is JTokenType.Object or JTokenType.Array ? token.ToString(Formatting.None) :
                    Text(((JValue)token).Value);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException)
        {
            Log.Warning($"[Services] Remote values in '{path}' could not be read ({e.Message}); they are skipped.");
            return;
        }
        foreach (var (key, value) in read) into[key] = value;
    }

    /// <summary>
    /// Booleans are spelled out because .NET would write "True". The invariant culture keeps 0.5 as
    /// "0.5" on systems that use a decimal comma.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
