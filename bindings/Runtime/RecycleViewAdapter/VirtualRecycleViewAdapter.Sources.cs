namespace Vessom.Bindings;

public partial class VirtualRecycleViewAdapter<TModel, TView>
{
    /// <summary>Shows <paramref name="source"/> (or nothing) and follows its changes.</summary>
    public void SetSource(ObservableCollection<TModel>? source)
    {
        _listSource = null;
        ClearDictMode();
        UnbindSource();
        _obsSource = source;
        if (source is not null) BindSource();
        NotifyDataSetChanged();
    }

    /// <summary>Shows a plain list, read live; tell the list about later changes with the notify calls.</summary>
    public void SetData(IList<TModel>? list)
    {
        UnbindSource();
        ClearDictMode();
        _listSource = list;
        NotifyDataSetChanged();
    }

    /// <summary>
    /// Shows a snapshot of a dictionary: the values for <paramref name="keyOrder"/> in order (the default value for
    /// a key the dictionary lacks), or for the dictionary's own key order. Null forgets only the dictionary source.
    /// </summary>
    public void SetData<TKey>(IDictionary<TKey, TModel>? dict, IList<TKey>? keyOrder = null)
    {
        if (dict is null)
        {
            ClearDictMode();
            NotifyDataSetChanged();
            return;
        }
        UnbindSource();
        _listSource = null;
        var keys = keyOrder is null ? new List<TKey>(dict.Keys) : new List<TKey>(keyOrder);
        var values = new List<TModel>(keys.Count);
        foreach (var key in keys) values.Add(key is not null && dict.TryGetValue(key, out var value) ? value : default!);
        _dictKeyOrder = keys;
        _dictValues = values;
        NotifyDataSetChanged();
    }

    /// <summary>Forgets the plain-list source without refreshing.</summary>
    public void ClearListMode() => _listSource = null;

    /// <summary>Item count of the current source.</summary>
    public int GetCount()
    {
        if (_obsSource is not null) return _obsSource.Count;
        if (_listSource is not null) return _listSource.Count;
        if (_dictValues is not null) return _dictValues.Count;
        return 0;
    }

    private TModel GetItem(int index)
    {
        if (_obsSource is not null) return _obsSource[index];
        if (_listSource is not null) return _listSource[index];
        if (_dictValues is not null) return _dictValues[index];
        throw new IndexOutOfRangeException("No data source set or index out of range.");
    }

    private void BindSource()
    {
        if (_obsSource is null) return;
        _obsSource.OnAdd += OnAdd;
        _obsSource.OnRemove += OnRemove;
        _obsSource.OnReplace += OnReplace;
        _obsSource.OnReset += OnReset;
    }

    private void UnbindSource()
    {
        if (_obsSource is null) return;
        _obsSource.OnAdd -= OnAdd;
        _obsSource.OnRemove -= OnRemove;
        _obsSource.OnReplace -= OnReplace;
        _obsSource.OnReset -= OnReset;
        _obsSource = null;
    }

    private void ClearDictMode()
    {
        _dictValues = null;
        _dictKeyOrder = null;
    }

    /// <summary>Handler of the observable source's additions.</summary>
    public void OnAdd(int index, TModel item) => NotifyItemInserted(index);

    /// <summary>Handler of the observable source's removals.</summary>
    public void OnRemove(int index, TModel item) => NotifyItemRemoved(index);

    /// <summary>Handler of the observable source's replacements.</summary>
    public void OnReplace(int index, TModel oldItem, TModel newItem) => NotifyItemChanged(index);

    /// <summary>Handler of the observable source's reset.</summary>
    public void OnReset() => NotifyDataSetChanged();
}
