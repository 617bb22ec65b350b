namespace EchoEngine;

/// <summary>
/// Steps every particle system that plays or has live particles, once per frame after the behaviours' updates.
/// Systems join when they start playing or emit and leave once stopped and empty.
/// </summary>
public sealed class ParticleSimulation : IEngineService
{
    /// <summary>Order of the particles' pass within the update phase (after animators).</summary>
    public const int UpdateOrder = 300;

    private readonly SlotList<ParticleSystem> _systems = new(x => ref x.SimulationSlot);
    private EngineRuntime? _runtime;
    private Action? _callback;

    /// <summary>Systems being stepped now.</summary>
    public int Count => _systems.Count;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = Tick;
        runtime.RegisterFrameCallback(FramePhase.Update, UpdateOrder, _callback);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _callback is not null) _runtime.UnregisterFrameCallback(FramePhase.Update, _callback);
        _runtime = null;
    }

    internal void Add(ParticleSystem system) => _systems.Add(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    private void Tick()
    {
        // Backwards, so a system that leaves swaps in one already stepped.
        for (int i = _systems.Count - 1; i >= 0; i--)
        {
            if (i >= _systems.Count) continue;
            var system = _systems[i];
            try
            {
                system.Tick();
            }
            catch (Exception e)
            {
                Log.Exception(e, system);
            }
        }
    }
}
