namespace Vessom;

/// <summary>A float range edited in the inspector; <see cref="min"/> ≤ <see cref="max"/> is not enforced.</summary>
[Serializable]
public class MinMaxFloat
{
    /// <summary>Lower end.</summary>
    public float min;

    /// <summary>Upper end.</summary>
    public float max;

    /// <summary>A range from <paramref name="min"/> to <paramref name="max"/>.</summary>
    [Newtonsoft.Json.JsonConstructor]
    public MinMaxFloat(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>
    /// With <paramref name="randomize"/>, both ends become independent draws from the given range, so afterwards
    /// <see cref="min"/> may exceed <see cref="max"/>.
    /// </summary>
    public MinMaxFloat(float min, float max, bool randomize) : this(min, max)
    {
        if (!randomize) return;
        this.min = Random.Range(min, max);
        this.max = Random.Range(min, max);
    }

    /// <summary>An engine draw from <see cref="min"/> to <see cref="max"/>, both included.</summary>
    public float RandomValue => Random.Range(min, max);

    /// <summary>The middle of the range.</summary>
    public float TimeAverage => (min + max) * 0.5f;

    /// <summary><paramref name="value"/> kept inside the range.</summary>
    public float Clamp(float value) => value < min ? min : value > max ? max : value;
}
