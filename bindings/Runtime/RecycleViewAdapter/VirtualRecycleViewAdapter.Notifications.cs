namespace Vessom.Bindings;

public partial class VirtualRecycleViewAdapter<TModel, TView>
{
    /// <summary>An item was inserted at <paramref name="index"/> of a plain-list or dictionary source.</summary>
    public void NotifyItemInserted(int index)
    {
        _totalCount = GetCount();
        UpdateContentSize();
        if (IsInfinite)
        {
            RebindRepeatedRows();
            return;
        }
        ActiveIndexesAscending();
        for (int i = _indexScratch.Count - 1; i >= 0; i--)
        {
            int k = _indexScratch[i];
            if (k < index) break;
            var view = _active[k];
            _active.Remove(k);
            _active[k + 1] = view;
            SetViewPosition(view, k + 1);
        }
        Refresh();
    }

    /// <summary>The item at <paramref name="index"/> of a plain-list or dictionary source was removed.</summary>
    public void NotifyItemRemoved(int index)
    {
        _totalCount = GetCount();
        if (IsInfinite)
        {
            UpdateContentSize();
            RebindRepeatedRows();
            return;
        }
        Recycle(index);
        ActiveIndexesAscending();
        for (int i = 0; i < _indexScratch.Count; i++)
        {
            int k = _indexScratch[i];
            if (k <= index) continue;
            var view = _active[k];
            _active.Remove(k);
            _active[k - 1] = view;
            SetViewPosition(view, k - 1);
            view.SetData(GetItem(k - 1), k - 1);
        }
        UpdateContentSize();
        Refresh();
    }

    /// <summary>The item at <paramref name="index"/> of a plain-list or dictionary source changed.</summary>
    public void NotifyItemChanged(int index)
    {
        if (!IsInfinite)
        {
            if (_active.TryGetValue(index, out var view)) view.SetData(GetItem(index), index);
            return;
        }
        if (index < 0 || index >= GetCount()) return;
        // Every repetition of the item is on screen as its own row.
        foreach (var pair in _active)
            if (DataIndex(pair.Key) == index) pair.Value.SetData(GetItem(index), index);
    }

    /// <summary>The source changed as a whole: every row is recycled and the visible ones are made again.</summary>
    public void NotifyDataSetChanged()
    {
        ClearAll();
        _totalCount = GetCount();
        UpdateContentSize();
        Refresh();
    }

    /// <summary>
    /// In an infinite list an insertion or removal shifts every repetition of the rows, so each shown slot is bound
    /// again to the item it now wraps to; shifting by virtual index would read outside the source.
    /// </summary>
    private void RebindRepeatedRows()
    {
        if (_totalCount == 0)
        {
            ClearAll();
            return;
        }
        foreach (var pair in _active)
        {
            int data = DataIndex(pair.Key);
            pair.Value.SetData(GetItem(data), data);
        }
        Refresh();
    }

    private void ActiveIndexesAscending()
    {
        _indexScratch.Clear();
        foreach (var pair in _active) _indexScratch.Add(pair.Key);
        _indexScratch.Sort();
    }
}
