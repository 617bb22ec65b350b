namespace EchoEngine;

/// <summary>Volume in decibels and as a linear gain: gain = 10^(dB / 20), with -80 dB and below as silence.</summary>
public static class Decibels
{
    /// <summary>The quietest level; it and anything below are silence.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a mixer accepts.</summary>
    public const float Maximum = 20f;

    /// <summary>Clamps a level to <see cref="Silence"/>..<see cref="Maximum"/>; NaN becomes silence.</summary>
    public static float Clamp(float decibels) =>
        float.IsNaN(decibels) ? Silence : Math.Clamp(decibels, Silence, Maximum);

    /// <summary>The linear gain of a level (clamped first): 0 dB is 1, -6 dB about 0.5, -80 dB exactly 0.</summary>
    public static float ToLinear(float decibels)
    {
        float clamped = Clamp(decibels);
        return clamped <= Silence ? 0f : MathF.Pow(10f, clamped / 20f);
    }

    /// <summary>The level of a linear gain: 20 log10(gain), or <see cref="Silence"/> for a gain of 0 or less.</summary>
    public static float FromLinear(float linear) =>
        linear > 0f ? Clamp(20f * MathF.Log10(linear)) : Silence;
}
