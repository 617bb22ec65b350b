using EchoEngine;

namespace Vessom;

/// <summary>
/// Base of work that runs on a thread of its own: <see cref="Begin"/> once, then <see cref="DoWork"/> over and over
/// until <see cref="Stop"/> is asked. The stop request, the stopped state and the progress may be read from any thread.
/// </summary>
public abstract class Worker
{
    private readonly object stopLock = new();
    private readonly object progressLock = new();
    private bool stopping;
    private bool stopped;
    private float progress;

    /// <summary>Called on the worker's thread once it has stopped.</summary>
    public Action? OnStopped;

    /// <summary>Whether a stop was asked for.</summary>
    public bool Stopping
    {
        get
        {
            lock (stopLock) return stopping;
        }
    }

    /// <summary>Whether the worker's loop has ended.</summary>
    public bool Stopped
    {
        get
        {
            lock (stopLock) return stopped;
        }
    }

    /// <summary>A progress value the subclass keeps up to date.</summary>
    public float Progress
    {
        get
        {
            lock (progressLock) return progress;
        }
        protected set
        {
            lock (progressLock) progress = value;
        }
    }

    /// <summary>One unit of work.</summary>
    protected abstract void DoWork();

    /// <summary>Runs once, before the first unit of work.</summary>
    protected abstract void Begin();

    /// <summary>Runs the loop on a new thread and returns at once.</summary>
    public virtual void StartWorker()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = GetType().Name };
        thread.Start();
    }

    /// <summary>Asks the loop to end after the unit of work in progress.</summary>
    public void Stop()
    {
        lock (stopLock) stopping = true;
    }

    /// <summary>The loop: <see cref="Begin"/>, then <see cref="DoWork"/> until a stop is asked; always ends stopped.</summary>
    public void Run()
    {
        try
        {
            Begin();
            while (!Stopping) DoWork();
        }
        catch (Exception e)
        {
            // A failure ends this worker only, never the program.
            Log.Exception(e);
        }
        finally
        {
            SetStopped();
        }
    }

    /// <summary>Marks the worker stopped and calls <see cref="OnStopped"/>.</summary>
    protected virtual void SetStopped()
    {
        lock (stopLock) stopped = true;
        OnStopped?.Invoke();
    }
}
