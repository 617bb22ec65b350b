namespace EchoEngine;

/// <summary>
/// Moves to the end value while hopping along +Y: <c>numJumps</c> parabolic arcs of height <c>jumpPower</c>. The
/// ease (Linear by default, so hops are even) shapes the travel; the arcs follow plain time.
/// </summary>
internal sealed class JumpTweener : Tweener<Vector3>
{
    private readonly float _power;
    private readonly int _jumps;

    public JumpTweener(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower,
        int numJumps, float duration)
        : base(target, getter, setter, end, duration, Vector3Lerp.Instance, Ease.Linear)
    {
        _power = jumpPower;
        _jumps = Math.Max(1, numJumps);
    }

    private protected override Vector3 ValueAt(float eased, float progress, int increments)
    {
        var travel = base.ValueAt(eased, progress, increments);
        float hops = progress * _jumps;
        float phase = hops - MathF.Floor(hops);
        if (progress >= 1f || progress <= 0f) phase = 0f;
        float height = _power * 4f * phase * (1f - phase);
        return height == 0f ? travel : new Vector3(travel.x, travel.y + height, travel.z);
    }
}
