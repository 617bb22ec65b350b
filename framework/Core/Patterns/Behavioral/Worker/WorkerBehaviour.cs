using EchoEngine;

namespace Vessom;

/// <summary>Watches a worker from the main thread and, once it has stopped, hands it to a callback and removes itself.</summary>
public sealed class WorkerBehaviour : Behaviour
{
    private Worker? worker;
    private Action<Worker>? finishedCallback;

    /// <summary>Starts the worker, watched by a new "worker" scene object.</summary>
    public static WorkerBehaviour StartWorker(Worker worker, Action<Worker>? finishedCallback)
    {
        var watcher = new SceneObject("worker").AddComponent<WorkerBehaviour>();
        watcher.Run(worker, finishedCallback);
        return watcher;
    }

    /// <summary>Watches the worker and starts it.</summary>
    public void Run(Worker worker, Action<Worker>? finishedCallback)
    {
        this.worker = worker;
        this.finishedCallback = finishedCallback;
        worker.StartWorker();
    }

    protected override void OnUpdate()
    {
        var watched = worker;
        if (watched is null || !watched.Stopped) return;
        worker = null;
        finishedCallback?.Invoke(watched);
        EngineObject.Destroy(SceneObject);
    }
}
