namespace EchoEngine;

/// <summary>How a tweener blends values of type <typeparamref name="T"/>. Register one with
/// <see cref="TweenLerp.Register{T}"/> to tween a new type with <see cref="Tweens.To{T}"/>.</summary>
public interface ITweenLerp<T>
{
    /// <summary>Unclamped blend: t = 0 gives <paramref name="from"/>, 1 gives <paramref name="to"/>, beyond
    /// extrapolates (overshooting eases and incremental loops rely on it).</summary>
    T Lerp(T from, T to, float t);

    /// <summary>The sum of two values (relative end values).</summary>
    T Add(T a, T b);
}
