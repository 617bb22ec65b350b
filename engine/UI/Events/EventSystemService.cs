namespace EchoEngine;

/// <summary>
/// The runtime's UI event state: the enabled event systems (the first is current) and the enabled raycasters.
/// Each frame, after input is read, the current event system processes its input module.
/// </summary>
internal sealed class EventSystemService : IEngineService
{
    /// <summary>Runs after the input system's early-update poll.</summary>
    public const int FrameOrder = InputSystem.CallbackOrder + 100;

    private readonly List<EventSystem> _systems = new();
    private EngineRuntime? _runtime;

    public static EventSystemService Current => EngineRuntime.Current.GetService<EventSystemService>();

    public EventSystem? Active => _systems.Count > 0 ? _systems[0] : null;

    public List<BaseRaycaster> Raycasters { get; } = new();

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, FrameOrder, Tick);
    }

    public void Detach()
    {
        _runtime?.UnregisterFrameCallback(FramePhase.EarlyUpdate, Tick);
        _systems.Clear();
        Raycasters.Clear();
    }

    /// <summary>Adds an enabled event system; false when another one is current already.</summary>
    public bool Add(EventSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
        return _systems[0] == system;
    }

    public void Remove(EventSystem system) => _systems.Remove(system);

    public void AddRaycaster(BaseRaycaster raycaster)
    {
        if (!Raycasters.Contains(raycaster)) Raycasters.Add(raycaster);
    }

    public void RemoveRaycaster(BaseRaycaster raycaster) => Raycasters.Remove(raycaster);

    private void Tick() => Active?.Process();
}
