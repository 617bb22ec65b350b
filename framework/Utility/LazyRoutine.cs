using System.Collections;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Handle of a frame routine run on the framework's persistent routine driver: it can pause, resume and stop the
/// routine and tells its listeners once, when the routine ends, whether it was stopped.
/// </summary>
public sealed partial class LazyRoutine
{
    private IEnumerator? _routine;
    private bool _paused;
    private bool _running;
    private bool _stopped;
    private Action<bool>? _completed;

    /// <summary>An idle handle for <paramref name="routine"/>; call <see cref="Start"/> to run it.</summary>
    public LazyRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _routine = routine;
    }

    /// <summary>
    /// Starts the routine on the driver; its first step runs in the next frame. Only the first call counts, and a
    /// stopped handle stays stopped (its stepping routine is still winding down until the next frame).
    /// </summary>
    public void Start()
    {
        if (_running || _stopped || _routine is null) return;
        _running = true;
        RoutineDriver.Run(CallWrapper());
    }

    /// <summary>Ends the routine at its next step; listeners receive true.</summary>
    public void Stop()
    {
        _running = false;
        _stopped = true;
    }

    /// <summary>Holds the routine from its next step on.</summary>
    public void Pause() => _paused = true;

    /// <summary>Lets a held routine go on.</summary>
    public void Resume() => _paused = false;

    /// <summary>Adds a listener of the routine's end; it receives whether the routine was stopped.</summary>
    public void OnComplete(Action<bool> listener) => _completed += listener;

    // What the driver runs: one step of the wrapped routine per resumption, honouring stop and pause.
    private IEnumerator CallWrapper()
    {
        yield return null;
        var stepper = new RoutineStepper(_routine!);
        while (true)
        {
            if (!_running) break;
            if (_paused)
            {
                yield return null;
                continue;
            }
            bool moved;
            try
            {
                moved = stepper.MoveNext();
            }
            catch (Exception e)
            {
                // A failing routine still ends its handle, as a stopped one, so listeners are not left waiting.
                Log.Exception(e, RoutineDriver.Current);
                _stopped = true;
                moved = false;
            }
            if (!moved)
            {
                _running = false;
                break;
            }
            yield return stepper.Current;
        }
        Finish();
    }

    private void Finish()
    {
        var completed = _completed;
        _completed = null;
        _routine = null;
        completed?.Invoke(_stopped);
    }
}
