namespace EchoEngine;

/// <summary>
/// Fluent settings for tweens. Each returns the tween itself, typed as it was, so calls chain. Set them right after
/// creating the tween (before it first advances, and before adding it to a sequence); callbacks replace earlier ones.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the ease (default <see cref="Tweens.DefaultEase"/>; sequences default to Linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseKind = ease;
        tween.EaseCurve = null;
        tween.EaseParameter = float.NaN;
        tween.EasePeriod = 0f;
        return tween;
    }

    /// <summary>Sets the ease with its parameter: the Back overshoot, the Elastic amplitude or the Flash count.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween =>
        tween.SetEase(ease, overshootOrAmplitude, 0f);

    /// <summary>Sets the ease with its parameters; <paramref name="period"/> is the Elastic period (0 = default).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period) where T : Tween
    {
        tween.EaseKind = ease;
        tween.EaseCurve = null;
        tween.EaseParameter = overshootOrAmplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Eases with a curve evaluated over 0..1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 for endless; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.LoopCount = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopKind = type;
        return tween;
    }

    /// <summary>Waits this many seconds (on the tween's clock) before starting.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        tween.DelaySeconds = Math.Max(0f, delay);
        return tween;
    }

    /// <summary>Chooses the clock that drives the tween.</summary>
    public static T SetUpdate<T>(this T tween, TweenUpdate mode) where T : Tween
    {
        tween.UpdateMode = mode;
        if (mode == TweenUpdate.Fixed) tween.Manager.FixedTweenSeen();
        return tween;
    }

    /// <summary>True: real frame time (runs at time scale 0); false: scaled frame time.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween =>
        tween.SetUpdate(ignoreTimeScale ? TweenUpdate.Unscaled : TweenUpdate.Normal);

    /// <summary>Sets an id to find, kill or test the tween by.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Sets the animated object; a destroyed engine object stops the tween quietly.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With true, the end value is an offset added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.Relative = relative;
        return tween;
    }

    /// <summary>With false, a completed tween stays alive (it can be restarted) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs when the tween first advances after its delay (and again after a restart).</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs each time the tween advances.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween dies: killed, auto-killed after completion, or stopped by a destroyed target.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
