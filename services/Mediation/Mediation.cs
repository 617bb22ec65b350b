using EchoEngine;

namespace EchoZoo.Services;

/// <summary>Where the SDK finds its mediation client: the local stand-in of the current run unless one was set.</summary>
public static class Mediation
{
    private static IMediationClient? s_override;

    /// <summary>The client in use.</summary>
    public static IMediationClient Client => s_override ?? Local;

    /// <summary>The local stand-in of the current engine run (made on first use).</summary>
    public static LocalMediationClient Local => EngineRuntime.Current.GetService<LocalMediationClient>();

    /// <summary>Puts another client in place of the local stand-in; null goes back to it.</summary>
    public static void Use(IMediationClient? client) => s_override = client;
}
