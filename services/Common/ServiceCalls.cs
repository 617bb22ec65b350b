namespace EchoZoo.Services;

/// <summary>
/// Delivers the answer of a stand-in's call the way a real service does: on a worker of
/// <see cref="MobileServices.Scheduler"/>, after the latency set for its kind in <see cref="ServiceSettings"/>, as a
/// success or a failure with the set message, or never.
/// </summary>
public static class ServiceCalls
{
    /// <summary>
    /// Answers one call of <paramref name="kind"/>: <paramref name="onSuccess"/> or <paramref name="onFailure"/>
    /// (with the failure message) runs on a worker after the latency; with "never answers" neither runs.
    /// A callback that throws is logged.
    /// </summary>
    public static void Answer(string kind, Action onSuccess, Action<string> onFailure)
    {
        var behaviour = ServiceSettings.Current.For(kind);
        if (behaviour.Outcome == ServiceOutcome.NeverAnswers) return;
        Later(behaviour.LatencyMs, () =>
        {
            if (behaviour.Outcome == ServiceOutcome.Success) onSuccess();
            else onFailure(behaviour.Message.Length > 0 ? behaviour.Message : kind + " failed");
        });
    }

    /// <summary>Runs <paramref name="action"/> on a worker after <paramref name="latencyMs"/> milliseconds.</summary>
    public static void Later(int latencyMs, Action action) => MobileServices.Scheduler.After(latencyMs, action);
}
