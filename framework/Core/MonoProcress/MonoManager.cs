using EchoEngine;

namespace Vessom;

/// <summary>
/// Per-frame dispatch: ticks registered <see cref="IUpdate"/>, <see cref="IFixedUpdate"/> and
/// <see cref="ILateUpdate"/> objects with the frame time times <see cref="SpeedGame"/>, runs actions that other
/// threads post for the main thread, raises the application's pause and quit events and hosts frame routines.
/// </summary>
public partial class MonoManager : GameFrameworkComponent
{
    // Scratch copies walked while ticking, so registrations made by a tick take effect next frame.
    private static readonly List<IUpdate> _tempTickList = new(1024);
    private static readonly List<IFixedUpdate> _tempFixedList = new(512);
    private static readonly List<ILateUpdate> _tempLateList = new(256);

    private readonly List<IUpdate> tickProcesses = new(1024);
    private readonly List<IFixedUpdate> fixedTickProcesses = new(512);
    private readonly List<ILateUpdate> lateTickProcesses = new(256);

    private bool _isPause;
    private float _timeScale = 1f;
    private float _speedGame = 1f;

    /// <summary>Whether every tick (and the main-thread queue) is held.</summary>
    public bool IsPause => _isPause;

    /// <summary>The time scale last set through <see cref="SetTimeScale"/>.</summary>
    public float TimeScale => _timeScale;

    /// <summary>Factor applied to every tick's time; 0 holds every tick.</summary>
    public float SpeedGame => _speedGame;

    /// <summary>Raised with the focus flag on focus changes and with the pause flag on pause and resume.</summary>
    internal event Action<bool>? OnGamePause;

    /// <summary>Raised when the application quits.</summary>
    internal event Action? OnGameQuit;

    /// <inheritdoc />
    public override void OnInit()
    {
        _isPause = false;
        _timeScale = 1f;
        AutoRegisterAll();
    }

    /// <summary>Adds the object to the list of every tick kind it implements, once.</summary>
    public void Register(object? obj)
    {
        if (obj is IUpdate update && !tickProcesses.Contains(update)) tickProcesses.Add(update);
        if (obj is IFixedUpdate fixedUpdate && !fixedTickProcesses.Contains(fixedUpdate))
            fixedTickProcesses.Add(fixedUpdate);
        if (obj is ILateUpdate lateUpdate && !lateTickProcesses.Contains(lateUpdate)) lateTickProcesses.Add(lateUpdate);
    }

    /// <summary>Removes the object from the list of every tick kind it implements.</summary>
    public void UnRegister(object? obj)
    {
        if (obj is IUpdate update) tickProcesses.Remove(update);
        if (obj is IFixedUpdate fixedUpdate) fixedTickProcesses.Remove(fixedUpdate);
        if (obj is ILateUpdate lateUpdate) lateTickProcesses.Remove(lateUpdate);
    }

    /// <summary>Empties the three tick lists.</summary>
    public void RemoveAllTickProcess()
    {
        tickProcesses.Clear();
        fixedTickProcesses.Clear();
        lateTickProcesses.Clear();
    }

    /// <summary>Registers every live, active component whose class carries <see cref="AutoRegisterUpdateAttribute"/>.</summary>
    public void AutoRegisterAll()
    {
        foreach (var component in EngineObject.FindObjectsByType<Component>())
            if (component.GetType().IsDefined(typeof(AutoRegisterUpdateAttribute), true)) Register(component);
    }

    /// <summary>Sets the factor applied to every tick's time.</summary>
    public MonoManager SetSpeed(float speed)
    {
        _speedGame = speed;
        return this;
    }

    /// <summary>Sets the stored time scale and the engine's global time scale.</summary>
    public MonoManager SetTimeScale(float timeScale)
    {
        _timeScale = timeScale;
        Time.TimeScale = timeScale;
        return this;
    }

    /// <summary>Holds or releases every tick and the main-thread queue.</summary>
    public MonoManager SetPause(bool isPause)
    {
        _isPause = isPause;
        return this;
    }

    private bool IsHeld => _isPause || _speedGame == 0f;

    protected override void OnUpdate()
    {
        if (IsHeld) return;
        float dt = Time.DeltaTime * _speedGame;
        _tempTickList.Clear();
        _tempTickList.AddRange(tickProcesses);
        for (int i = 0; i < _tempTickList.Count; i++) TickOne(_tempTickList[i], dt);
        _tempTickList.Clear();
        RunMainThreadQueue();
    }

    protected override void OnFixedUpdate()
    {
        if (IsHeld) return;
        float dt = Time.FixedDeltaTime * _speedGame;
        _tempFixedList.Clear();
        _tempFixedList.AddRange(fixedTickProcesses);
        for (int i = 0; i < _tempFixedList.Count; i++) FixedTickOne(_tempFixedList[i], dt);
        _tempFixedList.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (IsHeld) return;
        float dt = Time.DeltaTime * _speedGame;
        _tempLateList.Clear();
        _tempLateList.AddRange(lateTickProcesses);
        for (int i = 0; i < _tempLateList.Count; i++) LateTickOne(_tempLateList[i], dt);
        _tempLateList.Clear();
    }

    private static void TickOne(IUpdate? process, float dt) => Guarded(process, dt, static (p, t) => p.Tick(t));

    private static void FixedTickOne(IFixedUpdate? process, float dt) =>
        Guarded(process, dt, static (p, t) => p.FixedTick(t));

    private static void LateTickOne(ILateUpdate? process, float dt) =>
        Guarded(process, dt, static (p, t) => p.LateTick(t));

    // One failing tick is logged and never keeps the ticks behind it (or the main-thread queue) from running.
    private static void Guarded<T>(T? process, float dt, Action<T, float> step) where T : class
    {
        try
        {
            // Objects destroyed earlier in the frame count as missing until the engine removes them.
            if (process is null || (process is EngineObject obj && !obj.IsAlive())) return;
            step(process, dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, process as EngineObject);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => OnGamePause?.Invoke(hasFocus);

    protected override void OnApplicationPause(bool paused) => OnGamePause?.Invoke(paused);

    protected override void OnApplicationQuit() => OnGameQuit?.Invoke();
}
