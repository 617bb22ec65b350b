using EchoEngine;

/// <summary>
/// The SDK's process-wide state (initialisation flags, queued callbacks, the consent cache) belongs to one engine
/// runtime; when the runtime is replaced (a restarted host) it is forgotten.
/// </summary>
internal static class SdkRuntimeScope
{
    private static EngineRuntime? s_runtime;

    public static void Sync()
    {
        var current = EngineRuntime.Current;
        if (ReferenceEquals(current, s_runtime)) return;
        s_runtime = current;
        MainThreadExecutor.ClearQueue();
        RemoteConfigManager.ResetState();
        AnalyticsManager.ResetState();
        GoogleUmpManager.ResetState();
        AgeConsentGate.ResetState();
        LudrikSDK.ResetState();
        AdsManager.ResetStatics();
    }
}
