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
    private EngineRuntime? _runtime;
    private Action? _update;
    private Action? _fixedStep;

    /// <summary>Frame-callback order of the tween pass inside <see cref="FramePhase.Update"/>.</summary>
    public const int UpdateOrder = 100;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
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
        Walk(false, Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    private void FixedStepTweens()
    {
        float step = Time.FixedDeltaTime;
        Walk(true, step, step);
    }

    private void Walk(bool fixedStep, float scaled, float unscaled)
    {
        _walkDepth++;
        int n = _count;
        for (int i = 0; i < n; i++)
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
            try
            {
                tween.Tick(tween.UpdateMode == TweenUpdate.Unscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, tween.Target as EngineObject);
                tween.KillInternal(true);
            }
            if (tween.IsKilled) _hasDead = true;
        }
        if (--_walkDepth == 0 && _hasDead) Compact();
    }

    /// <summary>Drops killed tweens and tweens now driven by a sequence.</summary>
    internal void Compact()
    {
        if (_walkDepth > 0) return;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var tween = _tweens[read];
            if (tween is null || tween.IsKilled || tween.Parent is not null) continue;
            _tweens[write++] = tween;
        }
        Array.Clear(_tweens, write, _count - write);
        _count = write;
        _hasDead = false;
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
