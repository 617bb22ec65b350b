namespace Vessom;

/// <summary>
/// A sheet of rows of type <typeparamref name="T"/>, looked up by id through a cache that the first lookup fills.
/// The cache is rebuilt only by <see cref="Initialize"/>.
/// </summary>
public abstract class BaseSheetContainer<T> : BaseSheet where T : BaseData
{
    /// <summary>The rows; set in the editor.</summary>
    public List<T> dataList = new();

    private readonly Dictionary<int, T> _cache = new();

    /// <inheritdoc />
    public override Type GetDataType() => typeof(T);

    /// <summary>Caches the rows by id; the first row of an id wins.</summary>
    public override void Initialize()
    {
        _cache.Clear();
        foreach (T row in dataList)
            if (row is not null) _cache.TryAdd(row.ID, row);
    }

    /// <summary>The row of the id, or null; a negative id answers the first row.</summary>
    public T? GetById(int id)
    {
        EnsureCache();
        if (id < 0) return dataList.Count > 0 ? dataList[0] : null;
        return _cache.GetValueOrDefault(id);
    }

    /// <summary>The live list of rows.</summary>
    public List<T> GetAllData()
    {
        EnsureCache();
        return dataList;
    }

    private void EnsureCache()
    {
        if (_cache.Count == 0 && dataList.Count > 0) Initialize();
    }
}
