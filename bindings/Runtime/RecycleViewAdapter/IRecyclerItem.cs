namespace Vessom.Bindings;

/// <summary>The contract of a row view shown by the list components.</summary>
public interface IRecyclerItem<TModel>
{
    /// <summary>Shows <paramref name="model"/>, the item at <paramref name="index"/> of the data source.</summary>
    void SetData(TModel model, int index);

    /// <summary>The view is being recycled: drop what it shows or holds.</summary>
    void Clear();
}
