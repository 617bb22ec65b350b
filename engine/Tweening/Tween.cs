namespace EchoEngine;

/// <summary>
/// A running animation: a <see cref="Tweener{T}"/> that drives one value, or a <see cref="Sequence"/> of tweens.
/// A tween plays as soon as it is created and first advances in the next tween update pass. Configure it with the
/// Set*/On* extension methods of <see cref="TweenSettings"/>, which return the tween itself for chaining.
/// </summary>
public abstract partial class Tween
{
    // Frame times rarely add up exactly; a loop this close to its end counts as finished.
    private const float EndTolerance = 1e-5f;

    internal Ease EaseKind;
    internal AnimationCurve? EaseCurve;
    internal float EaseParameter = float.NaN;
    internal float EasePeriod;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal float DelaySeconds;
    internal TweenUpdate UpdateMode;
    internal bool Relative;
    internal bool AutoKill = true;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>The manager the tween was added to when it was made.</summary>
    internal readonly TweenManager Manager;

    /// <summary>The sequence that drives this tween, or null for a tween driven by the manager.</summary>
    internal Sequence? Parent;

    private bool _killed;
    private bool _paused;
    private bool _complete;
    private bool _initialized;
    private bool _startFired;
    private bool _finishAfterLoop;
    private float _delayElapsed;
    private int _loopIndex;
    private float _loopTime;
    private TaskCompletionSource? _completion;

    private protected Tween(Ease ease)
    {
        EaseKind = ease;
        Manager = EngineRuntime.Current.GetService<TweenManager>();
        Manager.Add(this);
    }

    /// <summary>The id given with <c>SetId</c>; used by <see cref="Tweens.Kill"/> and friends.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object the tween animates. An engine object that is destroyed stops the tween quietly.</summary>
    public object? Target { get; internal set; }

    internal bool IsKilled => _killed;
    internal bool IsInitialized => _initialized;
    internal bool HasDeadTarget => Target is EngineObject o && !o.IsAlive();

    /// <summary>Length of one loop in seconds, without delay.</summary>
    private protected abstract float LoopLength { get; }

    /// <summary>Captures start values; runs once, when the tween first advances.</summary>
    private protected abstract void Initialize();

    /// <summary>Shows the state at <paramref name="linear"/> (0..1) of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void Apply(int loopIndex, float linear, bool fire);

    /// <summary>Shows the start state again, without callbacks.</summary>
    private protected abstract void Rewind();

    /// <summary>Called when loop <paramref name="loopIndex"/> (1 or more) begins.</summary>
    private protected virtual void BeginLoop(int loopIndex)
    {
    }

    /// <summary>Called once when the tween is killed, before the kill callback.</summary>
    private protected virtual void OnKilled(bool fireKill)
    {
    }

    /// <summary>Seconds into the current loop.</summary>
    private protected float LoopTime => _loopTime;

    private bool IsLastLoop => _finishAfterLoop || (LoopCount >= 0 && _loopIndex >= LoopCount - 1);

    /// <summary>The eased value of <paramref name="progress"/> (0..1) with this tween's ease settings.</summary>
    private protected float Eased(float progress)
    {
        if (EaseCurve is not null) return EaseCurve.Evaluate(progress);
        // The default ease and Linear take no parameter; they skip the general formula table.
        if (EaseKind == Ease.OutQuad)
            return progress <= 0f ? 0f : progress >= 1f ? 1f : -progress * (progress - 2f);
        if (EaseKind == Ease.Linear) return progress <= 0f ? 0f : progress >= 1f ? 1f : progress;
        return float.IsNaN(EaseParameter)
            ? EaseFunctions.Evaluate(EaseKind, progress)
            : EaseFunctions.Evaluate(EaseKind, progress, EaseParameter, EasePeriod);
    }

    /// <summary>Advances a manager-driven tween by one frame's time: the delay first, then the loops.</summary>
    internal void Tick(float dt)
    {
        if (_delayElapsed < DelaySeconds)
        {
            _delayElapsed += dt;
            if (_delayElapsed < DelaySeconds - EndTolerance) return;
            dt = Math.Max(0f, _delayElapsed - DelaySeconds);
            _delayElapsed = DelaySeconds;
        }
        Step(dt, true);
    }

    /// <summary>
    /// Moves forward by <paramref name="dt"/> seconds through the loops, firing callbacks when
    /// <paramref name="fire"/> is set. Completion of a manager-driven tween always reports OnComplete.
    /// </summary>
    internal void Step(float dt, bool fire)
    {
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        if (!_initialized)
        {
            _initialized = true;
            Initialize();
        }
        if (fire && !_startFired)
        {
            _startFired = true;
            StartCallback?.Invoke();
            if (_killed) return;
        }

        bool finished = false;
        while (true)
        {
            float length = LoopLength;
            if (length <= 0f)
            {
                // Nothing to animate: every loop happens at once.
                if (LoopCount > 1) _loopIndex = LoopCount - 1;
                _loopTime = 0f;
                Apply(_loopIndex, 1f, fire);
                finished = true;
                break;
            }
            float next = _loopTime + dt;
            if (next < length - EndTolerance)
            {
                _loopTime = next;
                Apply(_loopIndex, next / length, fire);
                break;
            }
            dt = Math.Max(0f, next - length);
            _loopTime = length;
            Apply(_loopIndex, 1f, fire);
            if (_killed) return;
            if (fire) StepCompleteCallback?.Invoke();
            if (_killed) return;
            if (IsLastLoop)
            {
                finished = true;
                break;
            }
            _loopIndex++;
            _loopTime = 0f;
            BeginLoop(_loopIndex);
            if (_killed) return;
        }
        if (_killed) return;
        if (fire) UpdateCallback?.Invoke();
        if (_killed) return;
        if (finished) Finish(fire || Parent is null);
    }

    private void Finish(bool fireComplete)
    {
        _complete = true;
        var completion = _completion;
        _completion = null;
        try
        {
            if (fireComplete) CompleteCallback?.Invoke();
        }
        finally
        {
            completion?.TrySetResult();
        }
        // The completion callback may have restarted or killed the tween.
        if (Parent is null && AutoKill && _complete) KillInternal(true);
    }

    /// <summary>Marks the tween dead; the manager drops it on its next pass.</summary>
    internal void KillInternal(bool fireKill)
    {
        if (_killed) return;
        _killed = true;
        var completion = _completion;
        _completion = null;
        try
        {
            OnKilled(fireKill);
            if (fireKill) KillCallback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, Target as EngineObject);
        }
        finally
        {
            completion?.TrySetResult();
        }
    }

    /// <summary>Drives a nested tween forwards to <paramref name="time"/> (seconds after its start, no delay).</summary>
    internal void SeekForward(float time, bool fire)
    {
        if (_complete) return;
        float delta = time - (_initialized ? Elapsed() : 0f);
        if (_initialized && delta <= 0f) return;
        Step(delta, fire);
    }

    /// <summary>Drives a nested tween backwards to <paramref name="time"/>, without callbacks.</summary>
    internal void SeekBackward(float time)
    {
        if (!_initialized || time >= Elapsed()) return;
        _complete = false;
        _finishAfterLoop = false;
        float length = LoopLength;
        if (length <= 0f)
        {
            _loopIndex = 0;
            _loopTime = 0f;
            Apply(0, 0f, false);
            return;
        }
        int index = (int)(time / length);
        float within = time - index * length;
        if (LoopCount >= 0 && index > LoopCount - 1)
        {
            index = LoopCount - 1;
            within = length;
        }
        _loopIndex = index;
        _loopTime = within;
        Apply(index, within / length, false);
    }

    /// <summary>Puts a nested tween back at its start, without callbacks.</summary>
    internal void ResetToStart()
    {
        _loopIndex = 0;
        _loopTime = 0f;
        _complete = false;
        _finishAfterLoop = false;
        if (_initialized) Rewind();
    }
}
