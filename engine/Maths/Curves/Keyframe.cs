namespace EchoEngine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time and the slopes either side of it.</summary>
public struct Keyframe : IEquatable<Keyframe>
{
    /// <summary>Time of the key.</summary>
    public float time;

    /// <summary>Value at that time.</summary>
    public float value;

    /// <summary>Slope arriving at the key; infinity makes the segment before it a step.</summary>
    public float inTangent;

    /// <summary>Slope leaving the key; infinity makes the segment after it a step.</summary>
    public float outTangent;

    /// <summary>A flat key (both tangents 0).</summary>
    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    /// <summary>A key with explicit tangents.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    /// <summary>Exact equality of all fields.</summary>
    public readonly bool Equals(Keyframe other) =>
        time.Equals(other.time) && value.Equals(other.value) && inTangent.Equals(other.inTangent) &&
        outTangent.Equals(other.outTangent);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(time, value, inTangent, outTangent);
    /// <summary>Exact equality of all fields.</summary>
    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);
    /// <inheritdoc />
    public override readonly string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"Keyframe(time:{time:F2}, value:{value:F2}, in:{inTangent:F2}, out:{outTangent:F2})");
}
