namespace EchoEngine;

/// <summary>A number picked for each particle: a constant, or evenly between two values.</summary>
public struct ParticleRange
{
    /// <summary>The smallest value.</summary>
    public float Min;

    /// <summary>The largest value.</summary>
    public float Max;

    /// <summary>Values between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public ParticleRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Always <paramref name="value"/>.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> from 0 (min) to 1 (max).</summary>
    public readonly float At(float t) => Min + (Max - Min) * t;

    /// <inheritdoc />
    public override readonly string ToString() => VectorText.Format(null, null, Min, Max);
}

/// <summary>A colour picked for each particle: a constant, or blended evenly between two colours.</summary>
public struct ParticleColorRange
{
    /// <summary>One end.</summary>
    public Color Min;

    /// <summary>The other end.</summary>
    public Color Max;

    /// <summary>Colours between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public ParticleColorRange(Color min, Color max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Always <paramref name="color"/>.</summary>
    public static implicit operator ParticleColorRange(Color color) => new(color, color);

    /// <summary>The colour at <paramref name="t"/> from 0 (min) to 1 (max).</summary>
    public readonly Color At(float t) => Color.LerpUnclamped(Min, Max, t);
}
