using System.Collections.Concurrent;

namespace EchoZoo.Services;

/// <summary>One background thread that runs what it is given in the order given.</summary>
internal sealed class OrderedWorker : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();

    public OrderedWorker(string name) => new Thread(Run) { IsBackground = true, Name = name }.Start();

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
