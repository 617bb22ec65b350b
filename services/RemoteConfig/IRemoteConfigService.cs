namespace EchoZoo.Services;

/// <summary>How an asynchronous call of a service ended.</summary>
public enum ServiceTaskStatus
{
    RanToCompletion,
    Faulted,
    Canceled,
}

/// <summary>Outcome of the last fetch.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>What the service knows of its last fetch.</summary>
/// <param name="LastFetchStatus">Outcome of the last fetch.</param>
/// <param name="FetchTime">UTC time of the last successful fetch.</param>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);

/// <summary>
/// Remote configuration: defaults, fetch, activate and values as text. Completions may arrive on any thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>What is known of the last fetch; null before any.</summary>
    FetchInfo? Info { get; }

    /// <summary>Sets the default values (texts, 64-bit integers, doubles, booleans).</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ServiceTaskStatus> onDone);

    /// <summary>Fetches values, reusing ones fetched less than <paramref name="cacheExpiration"/> ago.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<ServiceTaskStatus> onDone);

    /// <summary>Makes the fetched values the active ones; the flag tells whether anything changed.</summary>
    void Activate(Action<ServiceTaskStatus, bool> onDone);

    /// <summary>The active (else default) text of <paramref name="key"/>; null when the key is unknown.</summary>
    string? GetValue(string key);

    /// <summary>Every key with its active (else default) text.</summary>
    IReadOnlyDictionary<string, string> AllValues { get; }
}
