namespace Vessom;

/// <summary>A row of a data sheet, identified by an integer id.</summary>
public interface IDataEntity
{
    /// <summary>The row's id.</summary>
    int ID { get; }
}
