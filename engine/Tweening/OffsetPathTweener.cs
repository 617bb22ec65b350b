/*
 * Blends linearly between neighbouring offsets, evenly spaced over the eased time, and adds the
 * result to the start value.
 */
namespace EchoEngine;

/// <summary>Moves a Vector3 value along offsets from its start value (punches and shakes); ends on the start.</summary>
internal sealed class OffsetPathTweener : Tweener<Vector3>
{
    private readonly Vector3[] _offsets;
    private readonly bool _snapping;

    public OffsetPathTweener(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets,
        float duration, bool snapping)
        : base(target, getter, setter, default, duration, Vector3Lerp.Instance, Ease.Linear)
    {
        // Needs at least two entries, since ValueAt reads a pair.
        _offsets = offsets;
        _snapping = snapping;
    }

    private protected override Vector3 ResolveEnd(Vector3 start, Vector3 end) => start;

    private protected override Vector3 ValueAt(float eased, float progress, int increments)
    {
        // Returns the exact start, whatever the first and last offsets hold.
        if (eased <= 0f || eased >= 1f) return Start;
        float x = eased * (_offsets.Length - 1);
        // Keeps i + 1 in range. With 5 offsets, eased 0.6 gives x = 2.4, blending offsets 2 and 3
        // at 0.4.
        int i = Math.Min((int)x, _offsets.Length - 2);
        var offset = Lerp.Lerp(_offsets[i], _offsets[i + 1], x - i);
        var value = Start + offset;
        return _snapping ? new Vector3(MathF.Round(value.x), MathF.Round(value.y), MathF.Round(value.z)) : value;
    }
}
