using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>
/// A tween of one value read through a getter and written through a setter. The start value is read when the
/// tween first advances (after its delay), so tweens queued in a sequence start from where the previous ones left.
/// Create with <see cref="Tweens.To{T}"/> and the typed overloads.
/// </summary>
public class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly float _duration;
    private readonly bool _floatBlend;

    private protected readonly ITweenLerp<T> Lerp;
    private protected readonly T RequestedEnd;
    private protected T Start = default!;
    private protected T End = default!;

    internal Tweener(object? target, Func<T> getter, Action<T> setter, T end, float duration, ITweenLerp<T> lerp,
        Ease ease)
        : base(ease)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        Lerp = lerp;
        _floatBlend = typeof(T) == typeof(float) && lerp is FloatLerp;
        RequestedEnd = end;
        Target = target;
    }

    /// <summary>The value read when the tween started (default until then).</summary>
    public T StartValue => Start;

    /// <summary>The value the tween ends on; relative end values are resolved once the tween started.</summary>
    public T EndValue => IsInitialized ? End : RequestedEnd;

    private protected override float LoopLength => _duration;

    private protected override void Initialize()
    {
        Start = _getter();
        End = Relative ? Lerp.Add(Start, RequestedEnd) : ResolveEnd(Start, RequestedEnd);
    }

    /// <summary>Turns the requested absolute end value into the one to blend towards.</summary>
    private protected virtual T ResolveEnd(T start, T end) => end;

    private protected override void Apply(int loopIndex, float linear, bool fire)
    {
        bool backward = LoopKind == LoopType.Yoyo && (loopIndex & 1) == 1;
        float progress = backward ? 1f - linear : linear;
        int increments = LoopKind == LoopType.Incremental ? loopIndex : 0;
        _setter(ValueAt(Eased(progress), progress, increments));
    }

    private protected override void Rewind() => Apply(0, 0f, false);

    /// <summary>
    /// The value at an eased position; <paramref name="progress"/> is the uneased time (0..1) and
    /// <paramref name="increments"/> the loops already added by incremental looping.
    /// </summary>
    private protected virtual T ValueAt(float eased, float progress, int increments)
    {
        if (increments == 0)
        {
            // Exact ends, whatever rounding the blend would bring.
            if (eased == 0f) return Start;
            if (eased == 1f) return End;
        }
        return Blend(Start, End, eased + increments);
    }

    /// <summary>The blend of the tween's lerp; floats with the built-in blend are blended inline.</summary>
    private protected T Blend(T from, T to, float t)
    {
        if (typeof(T) == typeof(float) && _floatBlend)
        {
            float a = Unsafe.As<T, float>(ref from), b = Unsafe.As<T, float>(ref to);
            float value = a + (b - a) * t;
            return Unsafe.As<float, T>(ref value);
        }
        return Lerp.Lerp(from, to, t);
    }
}
