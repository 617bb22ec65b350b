namespace EchoEngine;

/// <summary>Creates and manages tweens. Every tween starts playing on creation.</summary>
public static class Tweens
{
    /// <summary>The ease new tweeners get (sequences use Linear). OutQuad unless changed.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    private static TweenManager Manager => EngineRuntime.Current.GetService<TweenManager>();

    /// <summary>Tweens a float from its current value to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(null, getter, setter, end, duration, FloatLerp.Instance);

    /// <summary>Tweens an int; in-between values are rounded.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To(null, getter, setter, end, duration, IntLerp.Instance);

    /// <summary>Tweens a 2D vector.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(null, getter, setter, end, duration, Vector2Lerp.Instance);

    /// <summary>Tweens a 3D vector.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(null, getter, setter, end, duration, Vector3Lerp.Instance);

    /// <summary>Tweens a colour, alpha included.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(null, getter, setter, end, duration, ColorLerp.Instance);

    /// <summary>
    /// The general factory: tweens any value with a registered blend (see <see cref="TweenLerp"/>) or the given
    /// <paramref name="lerp"/>, with <paramref name="target"/> as the tween's target. Extension methods for other
    /// components build on this.
    /// </summary>
    public static Tweener<T> To<T>(object? target, Func<T> getter, Action<T> setter, T end, float duration,
        ITweenLerp<T>? lerp = null)
    {
        lerp ??= TweenLerp.Get<T>() ?? throw new ArgumentException(
            $"No blend is registered for {typeof(T).Name}; pass one or call TweenLerp.Register.", nameof(lerp));
        return new Tweener<T>(target, getter, setter, end, duration, lerp, DefaultEase);
    }

    /// <summary>
    /// Punches a Vector3 value: it springs towards <paramref name="strength"/> and back, <paramref name="vibrato"/>
    /// times per second, and ends on its start value. <paramref name="elasticity"/> (0..1) scales the swing back
    /// past the start.
    /// </summary>
    public static Tweener<Vector3> Punch(object? target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        new OffsetPathTweener(target, getter, setter, TweenPaths.Punch(strength, duration, vibrato, elasticity),
            duration, false);

    /// <summary>
    /// Shakes a Vector3 value around its start, within <paramref name="strength"/> per axis, and ends on the start
    /// value. <paramref name="randomness"/> (0..180 degrees) is how far each shake may turn from the opposite of the
    /// previous one; <paramref name="snapping"/> rounds values to whole numbers; <paramref name="fadeOut"/> calms
    /// the shake towards the end.
    /// </summary>
    public static Tweener<Vector3> Shake(object? target, Func<Vector3> getter, Action<Vector3> setter,
        float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false,
        bool fadeOut = true) =>
        new OffsetPathTweener(target, getter, setter,
            TweenPaths.Shake(strength, duration, vibrato, randomness, fadeOut), duration, snapping);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(delay).AppendCallback(callback).SetUpdate(ignoreTimeScale);

    /// <summary>A new, empty sequence.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens whose id or target equals <paramref name="idOrTarget"/>; answers how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, false, complete);

    /// <summary>Kills every tween; answers how many.</summary>
    public static int KillAll(bool complete = false) => Manager.Kill(null, true, complete);

    /// <summary>Completes every playing tween.</summary>
    public static void CompleteAll() => Manager.CompleteAll();

    /// <summary>Whether a live, unfinished tween has this id or target.</summary>
    public static bool IsTweening(object idOrTarget)
    {
        var manager = Manager;
        for (int i = 0; i < manager.Count; i++)
        {
            var tween = manager[i];
            if (tween is { Parent: null } && tween.IsActive() && !tween.IsComplete() &&
                TweenManager.Matches(tween, idOrTarget))
                return true;
        }
        return false;
    }

    /// <summary>Number of tweens playing now (alive, not paused, not complete).</summary>
    public static int PlayingCount()
    {
        var manager = Manager;
        int playing = 0;
        for (int i = 0; i < manager.Count; i++)
            if (manager[i] is { Parent: null } tween && tween.IsPlaying()) playing++;
        return playing;
    }
}
