namespace EchoZoo.Services;

/// <summary>
/// When and where the stand-ins' answers run. The game's scheduler (<see cref="WorkerServiceScheduler"/>) uses
/// worker threads and real delays, as a real service's client does; <see cref="SteppedServiceScheduler"/> runs them
/// by the engine's clock, so that a headless run answers at the same frames however busy the machine is.
/// </summary>
public interface IServiceScheduler
{
    /// <summary>Runs <paramref name="action"/> on a worker once <paramref name="latencyMs"/> milliseconds have
    /// passed (at once for 0 or less). An action that throws is logged.</summary>
    void After(int latencyMs, Action action);

    /// <summary>Runs <paramref name="action"/> on a worker that runs what it is given one at a time and in the
    /// order given (notifications whose order matters). An action that throws is logged and the next still runs.</summary>
    void InOrder(Action action);
}
