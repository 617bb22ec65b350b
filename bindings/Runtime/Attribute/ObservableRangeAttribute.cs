namespace Vessom.Bindings;

/// <summary>Inspector hint for a numeric cell field: the range its value is edited in. Nothing at run time reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ObservableRangeAttribute : Attribute
{
    /// <summary>Lower end of the range.</summary>
    public float Min;

    /// <summary>Upper end of the range.</summary>
    public float Max;

    /// <summary>A range from <paramref name="min"/> to <paramref name="max"/>, stored as given.</summary>
    public ObservableRangeAttribute(float min, float max)
    {
        Min = min;
        Max = max;
    }
}
