namespace Vessom;

/// <summary>An integer range edited in the inspector; <see cref="min"/> ≤ <see cref="max"/> is not enforced.</summary>
[Serializable]
public class MinMaxInt
{
    /// <summary>Lower end.</summary>
    public int min;

    /// <summary>Upper end.</summary>
    public int max;

    /// <summary>A range from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public MinMaxInt(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>An engine draw from <see cref="min"/> (included) to <see cref="max"/> (excluded).</summary>
    public int RandomValue => Random.Range(min, max);

    /// <summary><paramref name="value"/> kept inside the range, as a float.</summary>
    public float Clamp(int value) => value < min ? min : value > max ? max : value;
}
