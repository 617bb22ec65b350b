using EchoEngine;

/// <summary>
/// Counts the total play time, remembers when the game last went to the background or quit, and at the hand-over
/// pays gold for the time spent away as coins on the ground around the animals.
/// </summary>
public sealed class TimePlayGame : MonoSingleton<TimePlayGame>
{
    public const string LAST_EXIT_TIME_KEY = "LAST_EXIT_TIME_UTC";
    public const string TimePlayedKey = "TimePlayedInSeconds";
    public const string CoinPlayerNoneCollectKey = "CoinPlayerNoneCollect";

    private int _timePlayedInSeconds;
    private float _fraction;

    /// <summary>The map's earning animals and coins; set by the park's world piece.</summary>
    public IOfflineGoldField? Field { get; set; }

    /// <summary>Whole seconds between the last stored exit and when it was computed; 0 when there is none.</summary>
    public long OfflineSeconds { get; private set; }

    /// <summary>A running total of coins paid out on the map and for time away; stored at every exit.</summary>
    public int CoinPlayerNoneCollect { get; set; }

    /// <summary>The coins laid for time away at the hand-over.</summary>
    public long LastOfflinePayout { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CalculateOfflineTime();
    }

    public int GetTimePlayedInSeconds() => _timePlayedInSeconds;

    public void CalculateOfflineTime()
    {
        _timePlayedInSeconds = Preferences.GetInt(TimePlayedKey, 0);
        OfflineSeconds = 0;
        if (!Preferences.HasKey(LAST_EXIT_TIME_KEY)) return;
        if (!SimplePrefsList.TryParseStamp(Preferences.GetString(LAST_EXIT_TIME_KEY, ""), out var exit)) return;
        double seconds = (GameClock.UtcNow - exit).TotalSeconds;
        OfflineSeconds = seconds <= 0 ? 0 : (long)Math.Min(int.MaxValue, Math.Truncate(seconds));
    }

    public void SaveExitTime()
    {
        Preferences.SetString(LAST_EXIT_TIME_KEY, SimplePrefsList.ToStamp(GameClock.UtcNow));
        Preferences.SetInt(CoinPlayerNoneCollectKey, CoinPlayerNoneCollect);
        Preferences.SetInt(TimePlayedKey, _timePlayedInSeconds);
    }

    /// <summary>The offline coin count of the map's active animals.</summary>
    public long CalGoldOffline(float offlineSeconds) =>
        Field is null ? 0 : OfflineGold.Total(Field.GetActiveIncomeSources(), offlineSeconds);

    /// <summary>Pays the gold for the time away; called once by the hand-over.</summary>
    public void CallOfflineTime()
    {
        LastOfflinePayout = 0;
        var sources = Field?.GetActiveIncomeSources() ?? Array.Empty<OfflineIncomeSource>();
        var split = OfflineGold.Split(sources, OfflineSeconds);
        long total = split.Sum(n => (long)n);
        CoinPlayerNoneCollect = (int)Math.Min(int.MaxValue, Preferences.GetInt(CoinPlayerNoneCollectKey, 0) + total);
        if (total == 0 || Field is null) return;
        for (int i = 0; i < split.Length; i++)
            if (split[i] > 0) Field.SpawnGroundGold(sources[i].Source, split[i]);
        LastOfflinePayout = total;
        Log.Info($"[Offline] Away {OfflineSeconds} s: {total} coins laid around {sources.Count} animals.");
    }

    protected override void OnUpdate()
    {
        _fraction += Time.DeltaTime;
        if (_fraction < 1f) return;
        int whole = (int)_fraction;
        _timePlayedInSeconds += whole;
        _fraction -= whole;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveExitTime();
        else CalculateOfflineTime();
    }

    protected override void OnApplicationQuit() => SaveExitTime();
}
