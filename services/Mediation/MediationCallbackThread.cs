using System.Collections.Concurrent;

namespace EchoZoo.Services;

/// <summary>One background thread that delivers the service's notifications in the order they fell due.</summary>
internal sealed class MediationCallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;

    public MediationCallbackThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Mediation callbacks" };
        _thread.Start();
    }

    public void Post(Action action) => _queue.Add(action);

    private void Run()
    {
        foreach (var action in _queue.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // A faulty subscriber must not stop the delivery of later notifications.
                EchoEngine.Log.Exception(e);
            }
        }
    }

    public void Dispose() => _queue.CompleteAdding();
}
