using System.Collections;

namespace EchoEngine;

public abstract partial class Behaviour
{
    private List<Routine>? _routines;

    /// <summary>
    /// Starts a frame routine and runs it up to its first yield before returning. Routines keep running while the
    /// behaviour is disabled and end when its object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!CanStartRoutine(routine, null)) return Routine.Finished;
        return EngineRuntime.Current.GetService<RoutineScheduler>().Start(this, routine, null);
    }

    /// <summary>
    /// Starts the routine method of this name (returning IEnumerator, with no parameter or one that receives
    /// <paramref name="argument"/>). Only routines started this way can be stopped by name.
    /// </summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (!CanStartRoutine(null, methodName)) return Routine.Finished;
        var body = RoutineMethods.Create(this, methodName, argument);
        if (body is null) return Routine.Finished;
        return EngineRuntime.Current.GetService<RoutineScheduler>().Start(this, body, methodName);
    }

    /// <summary>Stops a routine this behaviour started; other handles are left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine this behaviour started by <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName)
    {
        var list = _routines;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && list[i].MethodName == methodName) list[i].Stop();
    }

    /// <summary>Stops the routine this behaviour started with this enumerator.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        var list = _routines;
        if (list is null || routine is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && list[i].Body == routine) list[i].Stop();
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines()
    {
        var list = _routines;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) list[i].Stop();
    }

    internal void RememberRoutine(Routine routine) => (_routines ??= new List<Routine>(2)).Add(routine);

    internal void ForgetRoutine(Routine routine)
    {
        var list = _routines;
        if (list is null) return;
        int index = list.LastIndexOf(routine);
        if (index >= 0) list.RemoveAt(index);
    }

    private bool CanStartRoutine(IEnumerator? body, string? methodName)
    {
        if (!IsDestroyed && SceneObject.ActiveInHierarchy) return true;
        string name = methodName ?? RoutineMethods.NameOf(body!);
        Log.Error(IsDestroyed
            ? $"Routine '{name}' couldn't be started because the behaviour '{Name}' is destroyed."
            : $"Routine '{name}' couldn't be started because the object '{SceneObject.Name}' is inactive.", this);
        return false;
    }

    partial void OnObjectDeactivated() => StopAllRoutines();

    partial void OnBehaviourDestroyed()
    {
        StopAllRoutines();
        SignalDestroyed();
    }
}
