using EchoEngine;

namespace EchoZoo.Services;

public static partial class MobileServices
{
    private static IMediationClient? s_mediation;

    /// <summary>The ad-mediation service: the local stand-in of the current engine run unless one was set.</summary>
    public static IMediationClient Mediation { get => s_mediation ?? LocalMediation; set => s_mediation = value; }

    /// <summary>The local mediation stand-in of the current engine run (made on first use).</summary>
    public static LocalMediationClient LocalMediation => EngineRuntime.Current.GetService<LocalMediationClient>();

    static partial void ResetOthers() => s_mediation = null;
}
