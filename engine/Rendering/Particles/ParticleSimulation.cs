namespace EchoEngine;

/// <summary>
/// Steps every particle system that plays or has live particles, once per frame after the behaviours' updates.
/// Systems join when they start playing or emit and leave once stopped and empty.
/// </summary>
public sealed class ParticleSimulation : SteppedSet<ParticleSystem>
{
    /// <summary>Order of the particles' pass within the update phase (after animators).</summary>
    public const int UpdateOrder = 300;

    /// <summary>Made by the runtime on first use.</summary>
    public ParticleSimulation() : base(UpdateOrder, system => ref system.SimulationSlot)
    {
    }

    private protected override void Step(ParticleSystem system) => system.Tick();
}
