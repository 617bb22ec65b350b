namespace EchoEngine;

/// <summary>
/// An engine-wide service created once per runtime on first use (routines, tasks, tweens, physics, input...).
/// </summary>
public interface IEngineService
{
    /// <summary>Called once when the service is created; register frame callbacks here.</summary>
    void Attach(EngineRuntime runtime);

    /// <summary>Called when the runtime shuts down.</summary>
    void Detach();
}
