using System.Collections;

namespace EchoEngine;

/// <summary>
/// A frame routine started with <see cref="Behaviour.StartRoutine(IEnumerator)"/>. Yield it from another routine
/// to wait until it ends; a routine that runs to its end or fails resumes the routines waiting on it at once, one
/// that is stopped lets them go on in the next routines pass.
/// </summary>
public sealed class Routine
{
    // Clock sums of float frame lengths drift by far less than this; it keeps exact-multiple waits on their frame.
    private const double ClockTolerance = 1e-6;

    /// <summary>The handle answered when a routine could not start or ended inside the start call.</summary>
    internal static readonly Routine Finished = new();

    private readonly RoutineScheduler? _scheduler;
    private IEnumerator? _top;
    private IEnumerator?[]? _parents;
    private int _depth;
    private bool _stepping;
    private RoutineWait _wait;
    private double _deadline;
    private Func<bool>? _condition;
    private Routine? _awaited;
    private AsyncOperation? _operation;
    private IYieldInstruction? _instruction;
    private Routine? _waiter;
    private List<Routine>? _moreWaiters;

    private Routine() => IsDone = true;

    internal Routine(RoutineScheduler scheduler, Behaviour owner, IEnumerator body, string? methodName)
    {
        _scheduler = scheduler;
        Owner = owner;
        Body = body;
        MethodName = methodName;
        _top = body;
    }

    /// <summary>True until the routine ends, fails or is stopped.</summary>
    public bool IsRunning => !IsDone;

    /// <summary>True once the routine ended, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The behaviour that started the routine; null for the handle of a routine that never started.</summary>
    public Behaviour? Owner { get; }

    /// <summary>The enumerator the routine was started with.</summary>
    internal IEnumerator? Body { get; }

    /// <summary>The method name when started by name, else null.</summary>
    internal string? MethodName { get; }

    /// <summary>The frame in which the routine last suspended; the routines pass resumes it in a later frame.</summary>
    internal int SuspendFrame { get; private set; }

    internal RoutineWait Wait => _wait;

    /// <summary>Resumes the routine if its wait is over; called once per frame by the routines pass.</summary>
    internal void ResumeIfDue(double scaledNow, double realNow)
    {
        bool due;
        try
        {
            due = _wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledTime => scaledNow + ClockTolerance >= _deadline,
                RoutineWait.RealTime => realNow + ClockTolerance >= _deadline,
                RoutineWait.Until => _condition!(),
                RoutineWait.While => !_condition!(),
                RoutineWait.Routine => _awaited!.IsDone,
                RoutineWait.Operation => _operation!.IsDone,
                RoutineWait.Instruction => !_instruction!.KeepWaiting,
                _ => false,
            };
        }
        catch (Exception e)
        {
            Fail(e);
            return;
        }
        if (due) Resume();
    }

    /// <summary>Ends the wait and runs the routine up to its next suspension.</summary>
    internal void Resume()
    {
        _wait = RoutineWait.None;
        _condition = null;
        _awaited = null;
        _operation = null;
        _instruction = null;
        Step();
    }

    /// <summary>Ends the routine without running any more of it.</summary>
    internal void Stop()
    {
        if (!IsDone) Finish();
    }

    /// <summary>Runs the routine up to its next suspension; nested routines run inside the same step.</summary>
    internal void Step()
    {
        if (IsDone || _stepping) return;
        _stepping = true;
        try
        {
            while (true)
            {
                bool moved;
                object? yielded;
                try
                {
                    moved = _top!.MoveNext();
                    yielded = moved ? _top.Current : null;
                }
                catch (Exception e)
                {
                    Fail(e);
                    return;
                }
                if (IsDone) return;
                if (!moved)
                {
                    if (_depth == 0)
                    {
                        Complete();
                        return;
                    }
                    _top = _parents![--_depth];
                    _parents[_depth] = null;
                    continue;
                }
                if (yielded is null)
                {
                    SuspendFor(RoutineWait.NextFrame);
                    return;
                }
                if (Suspend(yielded)) return;
            }
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>Records what the yielded value waits for; false when the routine goes on at once.</summary>
    private bool Suspend(object? yielded)
    {
        var scheduler = _scheduler!;
        switch (yielded)
        {
            case null:
                return SuspendFor(RoutineWait.NextFrame);
            case IEnumerator nested:
                Push(nested);
                return false;
            case Routine other:
                if (other.IsDone) return false;
                _awaited = other;
                other.AddWaiter(this);
                return SuspendFor(RoutineWait.Routine);
            case WaitForSeconds seconds:
                _deadline = scheduler.ScaledNow + seconds.Seconds;
                return SuspendFor(RoutineWait.ScaledTime);
            case WaitForSecondsRealtime seconds:
                _deadline = scheduler.RealNow + seconds.Seconds;
                return SuspendFor(RoutineWait.RealTime);
            case WaitUntil until:
                _condition = until.Condition;
                return SuspendFor(RoutineWait.Until);
            case WaitWhile whileTrue:
                _condition = whileTrue.Condition;
                return SuspendFor(RoutineWait.While);
            case WaitForEndOfFrame:
                scheduler.QueueEndOfFrame(this);
                return SuspendFor(RoutineWait.EndOfFrame);
            case WaitForFixedUpdate:
                scheduler.QueueFixedStep(this);
                return SuspendFor(RoutineWait.FixedStep);
            case IYieldInstruction instruction:
                _instruction = instruction;
                return SuspendFor(RoutineWait.Instruction);
            case AsyncOperation operation:
                _operation = operation;
                return SuspendFor(RoutineWait.Operation);
            default:
                return SuspendFor(RoutineWait.NextFrame);
        }
    }

    private bool SuspendFor(RoutineWait wait)
    {
        _wait = wait;
        SuspendFrame = _scheduler!.Frame;
        return true;
    }

    private void Push(IEnumerator nested)
    {
        _parents ??= new IEnumerator?[4];
        if (_depth == _parents.Length) Array.Resize(ref _parents, _depth * 2);
        _parents[_depth++] = _top;
        _top = nested;
    }

    private void AddWaiter(Routine waiter)
    {
        if (_waiter is null) _waiter = waiter;
        else (_moreWaiters ??= new List<Routine>()).Add(waiter);
    }

    private void Complete()
    {
        var first = _waiter;
        var more = _moreWaiters;
        Finish();
        ResumeWaiters(first, more);
    }

    private void Fail(Exception exception)
    {
        var first = _waiter;
        var more = _moreWaiters;
        var owner = Owner;
        Finish();
        Log.Exception(exception, owner);
        ResumeWaiters(first, more);
    }

    private void ResumeWaiters(Routine? first, List<Routine>? more)
    {
        first?.ResumeAfter(this);
        if (more is null) return;
        for (int i = 0; i < more.Count; i++) more[i].ResumeAfter(this);
    }

    private void ResumeAfter(Routine awaited)
    {
        if (!IsDone && _wait == RoutineWait.Routine && _awaited == awaited) Resume();
    }

    private void Finish()
    {
        IsDone = true;
        _wait = RoutineWait.None;
        _top = null;
        if (_parents is not null) Array.Clear(_parents);
        _depth = 0;
        _condition = null;
        _awaited = null;
        _operation = null;
        _instruction = null;
        _waiter = null;
        _moreWaiters = null;
        Owner?.ForgetRoutine(this);
        _scheduler?.RoutineEnded();
    }
}
