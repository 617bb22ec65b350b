using EchoEngine;

/// <summary>
/// The game's one road to analytics: every event goes to the SDK's analytics facade once the SDK runs; before that
/// (and in a scene without the SDK) it is written to the log as "[Analytics] name key=value, ...".
/// </summary>
public static class GameAnalytics
{
    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        parameters ??= new Dictionary<string, string>();
        if (AnalyticsManager.Instance.IsAlive())
            AnalyticsManager.LogEvent(name, parameters.ToDictionary(p => p.Key, p => (object?)p.Value));
        else Log.Info($"[Analytics] {name} {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}");
    }

    public static void LogEvent(string name, string parameter, string value) =>
        LogEvent(name, new Dictionary<string, string> { [parameter] = value });

    /// <summary>Logs a "ui_click" with the button's name.</summary>
    public static void LogButton(string buttonName) =>
        LogEvent(TrackingManager.EventName.ui_click, TrackingManager.Parameter.btn_name, buttonName);
}
