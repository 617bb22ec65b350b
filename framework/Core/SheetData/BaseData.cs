namespace Vessom;

/// <summary>Base of the row records of data sheets.</summary>
[Serializable]
public class BaseData : IDataEntity
{
    /// <summary>The row's id; set in the editor.</summary>
    public int id;

    /// <inheritdoc />
    public int ID => id;
}
