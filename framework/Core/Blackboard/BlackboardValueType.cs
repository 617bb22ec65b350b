namespace Vessom;

public partial class BlackboardData
{
    /// <summary>Which field of a <see cref="BlackboardEntry"/> holds its default value.</summary>
    public enum BlackboardValueType
    {
        Int = 0,
        Float = 1,
        Bool = 2,
        String = 3,
        Vector3 = 4,
        Color = 5,
        Object = 6,
    }
}
