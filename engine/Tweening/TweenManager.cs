namespace EchoEngine;

/// <summary>
/// Drives every top-level tween: normal and unscaled tweens after the behaviours' updates, fixed tweens at each
/// physics step. Tweens added during a pass first advance in the next one; killed tweens leave at the end of a pass.
/// </summary>
public sealed class TweenManager : IEngineService
{
    private Tween?[] _tweens = new Tween?[64];
    private int _count;
    private int _walkDepth;
    private bool _hasDead;
    private bool _mayHaveFixed;
    private EngineRuntime? _runtime;
    private TimeState? _time;
    private Action? _update;
    private Action? _fixedStep;

    /// <summary>Frame-callback order of the tween pass inside <see cref="FramePhase.Update"/>.</summary>
    public const int UpdateOrder = 100;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _time = runtime.Time;
        _update = UpdateTweens;
        _fixedStep = FixedStepTweens;
        runtime.RegisterFrameCallback(FramePhase.Update, UpdateOrder, _update);
        runtime.RegisterFrameCallback(FramePhase.FixedStep, UpdateOrder, _fixedStep);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null)
        {
            if (_update is not null) _runtime.UnregisterFrameCallback(FramePhase.Update, _update);
            if (_fixedStep is not null) _runtime.UnregisterFrameCallback(FramePhase.FixedStep, _fixedStep);
        }
        // Shutting down: no callbacks, but awaiters are released.
        for (int i = 0; i < _count; i++)
        {
            var tween = _tweens[i];
            if (tween is { Parent: null }) tween.KillInternal(false);
        }
        Array.Clear(_tweens, 0, _count);
        _count = 0;
        _runtime = null;
    }

    /// <summary>Number of tweens held, including ones killed during the current pass.</summary>
    internal int Count => _count;

    internal Tween? this[int index] => _tweens[index];

    internal void Add(Tween tween)
    {
        if (_count == _tweens.Length) Array.Resize(ref _tweens, _count * 2);
        _tweens[_count++] = tween;
    }

    private void UpdateTweens()
    {
        var time = _time!;
        Walk(false, time.EffectiveDeltaTime, time.UnscaledDeltaTime);
    }

    /// <summary>Notes that a tween of this manager is driven by the physics step.</summary>
    internal void FixedTweenSeen() => _mayHaveFixed = true;

    private void FixedStepTweens()
    {
        // Until a tween is set to the fixed clock the physics steps have nothing to drive.
        if (!_mayHaveFixed) return;
        float step = _time!.FixedDeltaTime;
        Walk(true, step, step);
    }

    // One guarded region around the whole walk, re-entered after the tween that threw: a failing tween is logged
    // and killed, and the walk goes on with the next one.
    private void Walk(bool fixedStep, float scaled, float unscaled)
    {
        _walkDepth++;
        int n = _count;
        int i = 0;
        while (i < n)
        {
            Tween? current = null;
            try
            {
                for (; i < n; i++)
                {
                    var tween = _tweens[i];
                    if (tween is null) continue;
                    if (tween.IsKilled || tween.Parent is not null)
                    {
                        _hasDead = true;
                        continue;
                    }
                    if ((tween.UpdateMode == TweenUpdate.Fixed) != fixedStep || !tween.IsPlaying()) continue;
                    if (tween.HasDeadTarget)
                    {
                        tween.KillInternal(true);
                        _hasDead = true;
                        continue;
                    }
                    current = tween;
                    tween.Tick(tween.UpdateMode == TweenUpdate.Unscaled ? unscaled : scaled);
                    current = null;
                    if (tween.IsKilled) _hasDead = true;
                }
            }
            catch (Exception e) when (current is not null)
            {
                Log.Exception(e, current.Target as EngineObject);
                current.KillInternal(true);
                _hasDead = true;
                i++;
            }
        }
        if (--_walkDepth == 0 && _hasDead) Compact();
    }

    /// <summary>Drops killed tweens and tweens now driven by a sequence.</summary>
    internal void Compact()
    {
        if (_walkDepth > 0) return;
        int write = 0;
        bool anyFixed = false;
        for (int read = 0; read < _count; read++)
        {
            var tween = _tweens[read];
            if (tween is null || tween.IsKilled || tween.Parent is not null) continue;
            anyFixed |= tween.UpdateMode == TweenUpdate.Fixed;
            _tweens[write++] = tween;
        }
        Array.Clear(_tweens, write, _count - write);
        _count = write;
        _hasDead = false;
        _mayHaveFixed = anyFixed;
    }

    /// <summary>Kills the top-level tweens matching the id or target (all when <paramref name="all"/>).</summary>
    internal int Kill(object? idOrTarget, bool all, bool complete)
    {
        int killed = 0;
        _walkDepth++;
        try
        {
            // Tweens created by kill callbacks are not part of this kill.
            int n = _count;
            for (int i = 0; i < n; i++)
            {
                var tween = _tweens[i];
                if (tween is null || tween.IsKilled || tween.Parent is not null) continue;
                if (!all && !Matches(tween, idOrTarget)) continue;
                tween.Kill(complete);
                killed++;
            }
        }
        finally
        {
            _walkDepth--;
        }
        _hasDead = true;
        Compact();
        return killed;
    }

    /// <summary>Completes every top-level tween that is alive and unfinished.</summary>
    internal void CompleteAll()
    {
        _walkDepth++;
        try
        {
            int n = _count;
            for (int i = 0; i < n; i++)
            {
                var tween = _tweens[i];
                if (tween is { Parent: null } && tween.IsActive() && !tween.IsComplete()) tween.Complete();
            }
        }
        finally
        {
            _walkDepth--;
        }
        _hasDead = true;
        Compact();
    }

    internal static bool Matches(Tween tween, object? idOrTarget) =>
        idOrTarget is not null && (Equals(tween.Id, idOrTarget) || Equals(tween.Target, idOrTarget));
}
