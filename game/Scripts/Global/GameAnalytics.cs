using EchoEngine;

/// <summary>
/// The game's one road to analytics: every event goes through <see cref="Sink"/>, which the SDK set-up points at
/// the analytics facade. Without a sink the events are written to the log.
/// </summary>
public static class GameAnalytics
{
    /// <summary>Receives (event name, parameters); values are sent as text.</summary>
    public static Action<string, IReadOnlyDictionary<string, string>>? Sink { get; set; }

    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        parameters ??= new Dictionary<string, string>();
        if (Sink is { } sink) sink(name, parameters);
        else Log.Info($"[Analytics] {name} {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}");
    }

    public static void LogEvent(string name, string parameter, string value) =>
        LogEvent(name, new Dictionary<string, string> { [parameter] = value });

    /// <summary>Logs a "ui_click" with the button's name.</summary>
    public static void LogButton(string buttonName) =>
        LogEvent(TrackingManager.EventName.ui_click, TrackingManager.Parameter.btn_name, buttonName);
}
