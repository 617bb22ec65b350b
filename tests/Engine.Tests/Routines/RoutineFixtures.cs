using System.Collections;
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

/// <summary>A behaviour whose routines write to the journal.</summary>
public class RoutineOwner : Behaviour
{
    /// <summary>Journals the label once per frame, forever.</summary>
    public IEnumerator Count(string label)
    {
        while (true)
        {
            Journal.Add(label);
            yield return null;
        }
    }

    private IEnumerator Tick()
    {
        Journal.Add("tick");
        yield return null;
        Journal.Add("tock");
    }

    public IEnumerator Frames(int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
    }
}

/// <summary>Inherits the routine methods, to show that lookup by name reaches private base methods.</summary>
public sealed class DerivedRoutineOwner : RoutineOwner
{
}

/// <summary>A custom wait that the test releases.</summary>
internal sealed class ManualInstruction : IYieldInstruction
{
    public bool Released;

    public bool KeepWaiting => !Released;
}
