using EchoEngine;

namespace Engine.Tests.Routines;

/// <summary>Knows which frame phase is running: marks the start of every phase before any service runs in it.</summary>
internal sealed class PhaseProbe
{
    public PhaseProbe(EngineRuntime runtime)
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            string name = phase.ToString();
            runtime.RegisterFrameCallback(phase, int.MinValue, () => Current = name);
        }
    }

    public string Current { get; private set; } = "Outside";

    /// <summary>"frame phase", e.g. "3 Routines".</summary>
    public string Stamp => $"{Time.FrameCount} {Current}";
}
