using EchoEngine;

/// <summary>The closed-form easing and fade curves of the floating emoji.</summary>
public static class EmojiCurves
{
    public static float EaseOutCubic(float t)
    {
        float c = Mathf.Clamp01(t);
        float k = 1f - c;
        return 1f - k * k * k;
    }

    public static float EaseOutQuad(float t)
    {
        float k = 1f - Mathf.Clamp01(t);
        return 1f - k * k;
    }

    public static float EaseOutSine(float t) => MathF.Sin(Mathf.Clamp01(t) * MathF.PI * 0.5f);

    public static float EaseOutBackLite(float t)
    {
        float u = Mathf.Clamp01(t) - 1f;
        return 1f + 1.9f * u * u * u + 0.9f * u * u;
    }

    public static float EaseOutBackStrong(float t)
    {
        float u = Mathf.Clamp01(t) - 1f;
        return 1f + 2.70158f * u * u * u + 1.70158f * u * u;
    }

    /// <summary>Start alpha before the fade start, then a linear fall to 0 (1 when the fade starts at the end).</summary>
    public static float Fade(float t, float fadeStart, float startAlpha)
    {
        if (t < fadeStart) return startAlpha;
        if (fadeStart >= 1f) return 1f;
        return 1f - Mathf.Clamp01((t - fadeStart) / (1f - fadeStart));
    }
}
