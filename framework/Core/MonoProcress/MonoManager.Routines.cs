using System.Collections;
using EchoEngine;

namespace Vessom;

public partial class MonoManager
{
    /// <summary>Runs a frame routine on this module; null for a null routine.</summary>
    public Routine? StartRoutineImpl(IEnumerator? routine) => routine is null ? null : StartRoutine(routine);

    /// <summary>Runs the named routine method of this module; null for an empty name.</summary>
    public Routine? StartRoutineImpl(string? methodName) =>
        string.IsNullOrEmpty(methodName) ? null : StartRoutine(methodName);

    /// <summary>Runs the named routine method of this module with one argument; null for an empty name.</summary>
    public Routine? StartRoutineImpl(string? methodName, object? value) =>
        string.IsNullOrEmpty(methodName) ? null : StartRoutine(methodName, value);

    /// <summary>Stops a routine started with this enumerator.</summary>
    public void StopRoutineImpl(IEnumerator? routine)
    {
        if (routine is not null) StopRoutine(routine);
    }

    /// <summary>Stops the routine of this handle.</summary>
    public void StopRoutineImpl(Routine? routine)
    {
        if (routine is not null) StopRoutine(routine);
    }

    /// <summary>Stops the routines started by this method name.</summary>
    public void StopRoutineImpl(string? methodName)
    {
        if (!string.IsNullOrEmpty(methodName)) StopRoutine(methodName);
    }

    /// <summary>Stops every routine running on this module.</summary>
    public void StopAllRoutinesImpl() => StopAllRoutines();
}
