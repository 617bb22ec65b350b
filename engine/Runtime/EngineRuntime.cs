namespace EchoEngine;

/// <summary>
/// The engine's state for one run: behaviours, scenes, clocks, the frame loop and the services. There is one
/// current runtime per process; hosts replace it with <see cref="Reset"/>.
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? s_current;
    private readonly Dictionary<Type, IEngineService> _services = new();
    private readonly List<IEngineService> _serviceOrder = new();

    private EngineRuntime()
    {
        Loop = new FrameLoop(this);
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The current runtime, created on first use.</summary>
    public static EngineRuntime Current => s_current ?? CreateCurrent();

    // Kept out of line so that reading the current runtime inlines into per-frame paths such as Time.DeltaTime.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static EngineRuntime CreateCurrent() => s_current ??= new EngineRuntime();

    /// <summary>Shuts the current runtime down and starts a fresh one.</summary>
    public static EngineRuntime Reset(IRealClock? clock = null)
    {
        s_current?.Shutdown();
        s_current = new EngineRuntime();
        if (clock is not null) s_current.RealClock = clock;
        return s_current;
    }

    internal BehaviourRegistry Behaviours { get; } = new();
    internal DestructionQueue Destruction { get; } = new();
    internal SceneRegistry Scenes { get; } = new();
    internal TimeState Time { get; } = new();
    internal AppState App { get; } = new();
    internal ScreenState Screen { get; } = new();
    internal FrameLoop Loop { get; }

    /// <summary>The source of real time.</summary>
    public IRealClock RealClock { get; private set; } = new StopwatchClock();

    /// <summary>The thread that runs frames.</summary>
    public int MainThreadId { get; internal set; }

    /// <summary>Whether the caller runs on the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>True once <see cref="Application.Quit"/> was called or the host is closing.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>True once the quit notification went out.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>The service of type <typeparamref name="T"/>, created and attached on first use.</summary>
    public T GetService<T>() where T : class, IEngineService, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var service = new T();
        _services[typeof(T)] = service;
        _serviceOrder.Add(service);
        service.Attach(this);
        return service;
    }

    /// <summary>Whether the service exists already.</summary>
    public bool HasService<T>() where T : class, IEngineService => _services.ContainsKey(typeof(T));

    /// <summary>Adds a callback to a phase of every frame; lower order runs first.</summary>
    public void RegisterFrameCallback(FramePhase phase, int order, Action callback) =>
        Loop.Register(phase, order, callback);

    /// <summary>Removes a callback added with <see cref="RegisterFrameCallback"/>.</summary>
    public void UnregisterFrameCallback(FramePhase phase, Action callback) => Loop.Unregister(phase, callback);

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta) => Loop.RunFrame(unscaledDelta, RealClock.Now);

    /// <summary>Raised before the focus notification reaches the behaviours.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised before the pause notification reaches the behaviours.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, after the quit notification reached the behaviours.</summary>
    public event Action? Quitting;

    /// <summary>Raised before the low-memory notification reaches the behaviours.</summary>
    public event Action? LowMemory;

    /// <summary>Tells every live behaviour that focus changed.</summary>
    public void RaiseFocus(bool hasFocus)
    {
        Application.State.IsFocused = hasFocus;
        FocusChanged?.Invoke(hasFocus);
        Behaviours.BroadcastFocus(hasFocus);
    }

    /// <summary>Tells every live behaviour that the application paused or resumed.</summary>
    public void RaisePause(bool paused)
    {
        Application.State.IsPaused = paused;
        PauseChanged?.Invoke(paused);
        Behaviours.BroadcastPause(paused);
    }

    /// <summary>Tells every live behaviour that the application quits; only the first call does anything.</summary>
    public void RaiseQuit()
    {
        if (HasQuit) return;
        HasQuit = true;
        QuitRequested = true;
        Behaviours.BroadcastQuit();
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        Preferences.Save();
    }

    /// <summary>Tells every live behaviour that memory is low.</summary>
    public void RaiseLowMemory()
    {
        LowMemory?.Invoke();
        Behaviours.BroadcastLowMemory();
    }

    private void Shutdown()
    {
        for (int i = _serviceOrder.Count - 1; i >= 0; i--)
        {
            try
            {
                _serviceOrder[i].Detach();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _services.Clear();
        _serviceOrder.Clear();
    }
}
