namespace EchoEngine;

/// <summary>
/// The easing formulas. Every ease maps 0 to 0 and 1 to 1 exactly; in between, Back, Elastic and Flash read
/// an extra parameter: Back the overshoot, Elastic the amplitude (at least 1) and period, Flash the number of
/// times the end value is reached.
/// </summary>
public static class EaseFunctions
{
    /// <summary>Default overshoot of the Back eases.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Default amplitude of the Elastic eases.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Default number of flashes of the Flash eases.</summary>
    public const float DefaultFlashes = 3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The ease at <paramref name="t"/> (0..1) with the ease's default parameters.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, DefaultParameter(ease), 0f);

    /// <summary>
    /// The ease at <paramref name="t"/> (0..1). <paramref name="overshootOrAmplitude"/> is the Back overshoot,
    /// the Elastic amplitude or the Flash count; <paramref name="period"/> is the Elastic period (0 picks 0.3,
    /// or 0.45 for InOutElastic).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float s = overshootOrAmplitude;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? 0.5f * MathF.Pow(2f, 10f * (2f * t - 1f))
                    : 0.5f * (2f - MathF.Pow(2f, -10f * (2f * t - 1f)));
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InElastic: return InElastic(t, s, period > 0f ? period : 0.3f);
            case Ease.OutElastic: return 1f - InElastic(1f - t, s, period > 0f ? period : 0.3f);
            case Ease.InOutElastic:
            {
                float p = period > 0f ? period : 0.45f;
                return t < 0.5f
                    ? 0.5f * InElastic(2f * t, s, p)
                    : 1f - 0.5f * InElastic(2f - 2f * t, s, p);
            }
            case Ease.InBack: return t * t * ((s + 1f) * t - s);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return u * u * ((s + 1f) * u + s) + 1f;
            }
            case Ease.InOutBack:
            {
                float k = s * 1.525f;
                float u = 2f * t;
                if (u < 1f) return 0.5f * (u * u * ((k + 1f) * u - k));
                u -= 2f;
                return 0.5f * (u * u * ((k + 1f) * u + k) + 2f);
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Ease.Flash: return Flash(t, s);
            case Ease.InFlash: return Flash(t * t, s);
            case Ease.OutFlash: return Flash(-t * (t - 2f), s);
            case Ease.InOutFlash: return Flash(InOutPower(t, 2), s);
            default: return t;
        }
    }

    /// <summary>The parameter an ease uses when none is given.</summary>
    public static float DefaultParameter(Ease ease) => ease switch
    {
        Ease.InElastic or Ease.OutElastic or Ease.InOutElastic => DefaultAmplitude,
        Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => DefaultFlashes,
        _ => DefaultOvershoot,
    };

    private static float OutPower(float t, int power)
    {
        float u = 1f - t;
        float product = u;
        for (int i = 1; i < power; i++) product *= u;
        return 1f - product;
    }

    private static float InOutPower(float t, int power)
    {
        if (t < 0.5f)
        {
            float v = 2f * t, product = v;
            for (int i = 1; i < power; i++) product *= v;
            return 0.5f * product;
        }
        float u = 2f - 2f * t, p = u;
        for (int i = 1; i < power; i++) p *= u;
        return 1f - 0.5f * p;
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = amplitude < 1f ? 1f : amplitude;
        float shift = a <= 1f ? period / 4f : period / TwoPi * MathF.Asin(1f / a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A triangle wave over 2n-1 strokes (up, down, ..., up), so it reaches 1 n times and ends on 1.
    private static float Flash(float t, float flashes)
    {
        int n = Math.Max(1, (int)MathF.Round(flashes));
        int strokes = 2 * n - 1;
        float x = t * strokes;
        int stroke = Math.Min((int)x, strokes - 1);
        float f = x - stroke;
        return stroke % 2 == 0 ? f : 1f - f;
    }
}
