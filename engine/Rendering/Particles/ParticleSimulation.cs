namespace EchoEngine;

/// <summary>
/// Steps every particle system that plays or has live particles, once per frame after the behaviours' updates.
/// Systems join when they start playing or emit and leave once stopped and empty.
/// </summary>
public sealed class ParticleSimulation : IEngineService
{
    /// <summary>Order of the particles' pass within the update phase (after animators).</summary>
    public const int UpdateOrder = 300;

    private ParticleSystem[] _systems = new ParticleSystem[16];
    private int _count;
    private EngineRuntime? _runtime;
    private Action? _callback;

    /// <summary>Systems being stepped now.</summary>
    public int Count => _count;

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

    internal void Add(ParticleSystem system)
    {
        if (system.SimulationSlot >= 0) return;
        if (_count == _systems.Length) Array.Resize(ref _systems, _count * 2);
        system.SimulationSlot = _count;
        _systems[_count++] = system;
    }

    internal void Remove(ParticleSystem system)
    {
        int slot = system.SimulationSlot;
        if (slot < 0 || slot >= _count || _systems[slot] != system) return;
        var last = _systems[--_count];
        _systems[slot] = last;
        last.SimulationSlot = slot;
        _systems[_count] = null!;
        system.SimulationSlot = -1;
    }

    private void Tick()
    {
        // Backwards, so a system that leaves swaps in one already stepped.
        for (int i = _count - 1; i >= 0; i--)
        {
            if (i >= _count) continue;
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
