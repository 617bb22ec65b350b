namespace Vessom;

/// <summary>Sets up one scene load of <see cref="DirectorManager"/>; nothing loads before <see cref="Build"/>.</summary>
public sealed class SceneLoadBuilder
{
    private readonly DirectorManager _manager;
    private readonly DataScene[] _sceneNames;
    private bool _async = true;
    private float _fakeDuration;
    private Action? _onStart;
    private Action? _onComplete;

    /// <summary>A builder for these requests; at least one request is needed, and none may be null.</summary>
    /// <exception cref="ArgumentException">No request, or a null request.</exception>
    public SceneLoadBuilder(DirectorManager manager, DataScene[] sceneNames)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (sceneNames is null || sceneNames.Length == 0)
            throw new ArgumentException("You must provide at least one scene name.", nameof(sceneNames));
        if (Array.IndexOf(sceneNames, null) is var missing and >= 0)
            throw new ArgumentException("Scene request " + missing + " is null.", nameof(sceneNames));
        _manager = manager;
        _sceneNames = sceneNames;
    }

    /// <summary>Loads over several frames with activation held until every scene is ready (default), or at once.</summary>
    public SceneLoadBuilder Async(bool value)
    {
        _async = value;
        return this;
    }

    /// <summary>The shortest time, in seconds of scaled frame time, an asynchronous load takes; negative counts as 0.</summary>
    public SceneLoadBuilder FakeDuration(float seconds)
    {
        _fakeDuration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>The action run when the load begins.</summary>
    public SceneLoadBuilder OnStart(Action? action)
    {
        _onStart = action;
        return this;
    }

    /// <summary>The action run when the load has finished (or at once when a scene is unknown).</summary>
    public SceneLoadBuilder OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Starts the load; a load of the module still in progress is abandoned.</summary>
    public void Build() => _manager.StartLoad(_sceneNames, _async, _fakeDuration, _onStart, _onComplete);

    internal bool IsAsync => _async;

    internal float FakeSeconds => _fakeDuration;
}
