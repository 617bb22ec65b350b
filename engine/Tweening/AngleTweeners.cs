namespace EchoEngine;

/// <summary>
/// Euler-angle tweens. An absolute end angle is reached the short way round (at most 180 degrees per axis) and
/// lands exactly on the angle asked for; a relative one turns the full amount, so 360 spins once.
/// </summary>
internal sealed class EulerTweener : Tweener<Vector3>
{
    public EulerTweener(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        : base(target, getter, setter, end, duration, Vector3Lerp.Instance, Tweens.DefaultEase)
    {
    }

    private protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) =>
        new(start.x + AngleMath.ShortestTurn(start.x, end.x), start.y + AngleMath.ShortestTurn(start.y, end.y),
            start.z + AngleMath.ShortestTurn(start.z, end.z));

    private protected override Vector3 ValueAt(float eased, float progress, int increments) =>
        increments == 0 && eased == 1f && !Relative ? RequestedEnd : base.ValueAt(eased, progress, increments);
}

/// <summary>A single angle in degrees, with the same rules as <see cref="EulerTweener"/>.</summary>
internal sealed class AngleTweener : Tweener<float>
{
    public AngleTweener(object target, Func<float> getter, Action<float> setter, float end, float duration)
        : base(target, getter, setter, end, duration, FloatLerp.Instance, Tweens.DefaultEase)
    {
    }

    private protected override float ResolveEnd(float start, float end) => start + AngleMath.ShortestTurn(start, end);

    private protected override float ValueAt(float eased, float progress, int increments) =>
        increments == 0 && eased == 1f && !Relative ? RequestedEnd : base.ValueAt(eased, progress, increments);
}

internal static class AngleMath
{
    /// <summary>The turn from one angle to another, in -180..180 degrees.</summary>
    public static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
