using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// The game's scheduler: delayed answers on thread-pool threads after real milliseconds, ordered notifications on
/// one background thread of their own.
/// </summary>
public sealed class WorkerServiceScheduler : IServiceScheduler
{
    private readonly Lazy<OrderedWorker> _ordered = new(() => new OrderedWorker("Service callbacks"));

    /// <summary>The one the game uses.</summary>
    public static WorkerServiceScheduler Shared { get; } = new();

    /// <inheritdoc />
    public void After(int latencyMs, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _ = Task.Run(async () =>
        {
            if (latencyMs > 0) await Task.Delay(latencyMs).ConfigureAwait(false);
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        });
    }

    /// <inheritdoc />
    public void InOrder(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _ordered.Value.Post(action);
    }
}
