namespace EchoEngine;

public abstract partial class Tween
{
    /// <summary>False once the tween was killed (auto-killed tweens die when they complete).</summary>
    public bool IsActive() => !_killed;

    /// <summary>Alive, not paused and not yet complete.</summary>
    public bool IsPlaying() => !_killed && !_paused && !_complete;

    /// <summary>Whether the tween reached its end.</summary>
    public bool IsComplete() => _complete;

    /// <summary>Seconds played, loops included, delay excluded.</summary>
    public float Elapsed() => _loopIndex * Math.Max(0f, LoopLength) + _loopTime;

    /// <summary>Seconds of one loop, or of all loops (infinity for endless loops); the delay is not included.</summary>
    public float Duration(bool includeLoops = true)
    {
        float length = Math.Max(0f, LoopLength);
        if (!includeLoops) return length;
        return LoopCount < 0 ? float.PositiveInfinity : length * LoopCount;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to the end and fires OnComplete.
    /// OnKill fires either way. Safe to call from any tween callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !_complete) Guarded(GuardedOperation.Complete, 0f);
        KillInternal(true);
    }

    /// <summary>
    /// Jumps to the end and fires OnComplete (callbacks of a sequence on the way fire too). An endless loop finishes
    /// its current loop.
    /// </summary>
    public void Complete()
    {
        if (_killed || _complete || IsNested("Complete")) return;
        Guarded(GuardedOperation.Complete, 0f);
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (!_killed && !IsNested("Pause")) _paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!_killed && !IsNested("Play")) _paused = false;
    }

    /// <summary>Goes back to the start (the delay runs again) and plays; start values stay as first captured.</summary>
    public void Restart()
    {
        if (_killed || IsNested("Restart")) return;
        _paused = false;
        _startFired = false;
        _delayElapsed = 0f;
        Guarded(GuardedOperation.Rewind, 0f);
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds (loops included, delay skipped) without firing callbacks; landing on
    /// the end completes the tween as usual. Play state is unchanged.
    /// </summary>
    public void Goto(float time)
    {
        if (_killed || IsNested("Goto")) return;
        Guarded(GuardedOperation.Goto, time);
    }

    /// <summary>A task that finishes when the tween completes or is killed.</summary>
    public Task AwaitCompletion()
    {
        if (_killed || _complete) return Task.CompletedTask;
        return (_completion ??= new TaskCompletionSource()).Task;
    }

    private enum GuardedOperation
    {
        Complete,
        Rewind,
        Goto,
    }

    // User-called controls run callbacks and setters; a failure there is logged and kills only this tween.
    private void Guarded(GuardedOperation operation, float time)
    {
        try
        {
            switch (operation)
            {
                case GuardedOperation.Complete:
                    _delayElapsed = DelaySeconds;
                    if (LoopCount < 0) _finishAfterLoop = true;
                    Step(float.PositiveInfinity, true);
                    break;
                case GuardedOperation.Rewind:
                    RewindToStart();
                    break;
                case GuardedOperation.Goto:
                    GotoTime(time);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, Target as EngineObject);
            KillInternal(true);
        }
    }

    private void RewindToStart()
    {
        _complete = false;
        _finishAfterLoop = false;
        _loopIndex = 0;
        _loopTime = 0f;
        if (_initialized) Rewind();
    }

    private void GotoTime(float time)
    {
        if (float.IsNaN(time) || time < 0f) time = 0f;
        float full = Duration();
        if (time > full) time = full;
        _delayElapsed = DelaySeconds;
        if (_complete || time < Elapsed()) RewindToStart();
        Step(time - Elapsed(), false);
    }

    private bool IsNested(string operation)
    {
        if (Parent is null) return false;
        Log.Warning($"Tween.{operation} ignored: the tween is driven by its sequence.");
        return true;
    }
}
