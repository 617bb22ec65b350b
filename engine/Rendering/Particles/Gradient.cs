namespace EchoEngine;

/// <summary>A colour key of a <see cref="Gradient"/>: a colour (alpha ignored) at a time from 0 to 1.</summary>
public struct GradientColorKey
{
    /// <summary>The colour.</summary>
    public Color color;

    /// <summary>Where it sits, 0 to 1.</summary>
    public float time;

    /// <summary>A key of a colour at a time.</summary>
    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}

/// <summary>An alpha key of a <see cref="Gradient"/>.</summary>
public struct GradientAlphaKey
{
    /// <summary>The alpha.</summary>
    public float alpha;

    /// <summary>Where it sits, 0 to 1.</summary>
    public float time;

    /// <summary>A key of an alpha at a time.</summary>
    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}

/// <summary>How a <see cref="Gradient"/> moves between keys.</summary>
public enum GradientMode
{
    /// <summary>Blends linearly between neighbouring keys.</summary>
    Blend,

    /// <summary>Holds each key's value until the next key.</summary>
    Fixed,
}

/// <summary>
/// Colour over a time from 0 to 1, from colour keys and separate alpha keys (each kept in time order). Without
/// keys it is opaque white. Evaluating does not allocate.
/// </summary>
[Serializable]
public sealed class Gradient
{
    /// <summary>The colour keys, in time order.</summary>
    public GradientColorKey[] ColorKeys = [];

    /// <summary>The alpha keys, in time order.</summary>
    public GradientAlphaKey[] AlphaKeys = [];

    /// <summary>Blend or hold between keys.</summary>
    public GradientMode Mode = GradientMode.Blend;

    /// <summary>Replaces both key lists (copied and sorted by time).</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = (GradientColorKey[])colorKeys.Clone();
        AlphaKeys = (GradientAlphaKey[])alphaKeys.Clone();
        Array.Sort(ColorKeys, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(AlphaKeys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>A gradient from one colour to another, alpha included.</summary>
    public static Gradient Between(Color from, Color to)
    {
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
            [new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f)]);
        return gradient;
    }

    /// <summary>The colour at <paramref name="time"/> (clamped to 0..1).</summary>
    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        return new Color(rgb.r, rgb.g, rgb.b, EvaluateAlpha(time));
    }

    private Color EvaluateColor(float t)
    {
        var keys = ColorKeys;
        if (keys.Length == 0) return Color.White;
        if (t <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].color;
            float span = keys[i].time - keys[i - 1].time;
            float u = span > 0f ? (t - keys[i - 1].time) / span : 1f;
            return Color.LerpUnclamped(keys[i - 1].color, keys[i].color, u);
        }
        return keys[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = AlphaKeys;
        if (keys.Length == 0) return 1f;
        if (t <= keys[0].time) return keys[0].alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].alpha;
            float span = keys[i].time - keys[i - 1].time;
            float u = span > 0f ? (t - keys[i - 1].time) / span : 1f;
            return keys[i - 1].alpha + (keys[i].alpha - keys[i - 1].alpha) * u;
        }
        return keys[^1].alpha;
    }
}
