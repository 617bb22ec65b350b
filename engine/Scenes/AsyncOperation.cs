namespace EchoEngine;

/// <summary>A piece of work that finishes over later frames (scene or resource load, web request).</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    /// <summary>Progress from 0 to 1.</summary>
    public float Progress { get; protected internal set; }

    /// <summary>True once the work has finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Loading priority, stored for the caller.</summary>
    public int Priority { get; set; }

    /// <summary>
    /// Raised on the main thread when the work finishes; a handler added after that runs at once.
    /// </summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the work finished and raises <see cref="Completed"/>.</summary>
    protected internal void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
