using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// A non-virtualised list: one pooled row view per item, kept in item order as children of <see cref="content"/>,
/// following an <see cref="ObservableCollection{T}"/> change by change. The container's own layout places the
/// rows. A full rebuild makes at most <see cref="MaxActiveItems"/> rows, and the rows always show the first items
/// of the source: an item added beyond the rows shown gets no row.
/// </summary>
public class RecycleViewAdapter<TModel, TView> : Behaviour where TView : Component, IRecyclerItem<TModel>
{
    /// <summary>Template of one row.</summary>
    public TView? ItemPrefab;

    /// <summary>Container of the rows; the component's own transform when not set.</summary>
    public Transform? content;

    /// <summary>Most rows a full rebuild makes.</summary>
    public int MaxActiveItems = 1000;

    private ObservableCollection<TModel>? _source;
    private readonly List<TView> _active = new();
    private PoolRecycleView<TView>? _poolRecycleView;

    /// <summary>Rows shown, in item order.</summary>
    internal int ActiveCount => _active.Count;

    /// <summary>Idle rows in the pool; 0 without a pool.</summary>
    internal int PoolInactiveCount => _poolRecycleView?.CountInactive ?? 0;

    /// <summary>The row at <paramref name="index"/>, in item order.</summary>
    internal TView GetActive(int index) => _active[index];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (ItemPrefab is null) Log.Warning("ItemPrefab is null on RecycleViewAdapter", this);
        if (!content.IsAlive()) content = Transform;
        if (ItemPrefab is not null) _poolRecycleView = new PoolRecycleView<TView>(ItemPrefab, content);
    }

    /// <summary>Follows <paramref name="source"/> (or nothing) instead of the current source and rebuilds every row.</summary>
    public void SetSource(ObservableCollection<TModel>? source)
    {
        if (_source is not null) UnbindSource();
        _source = source;
        if (_source is not null) BindSource();
        RefreshAll();
    }

    /// <summary>Subscribes the four handlers to the source.</summary>
    protected void BindSource()
    {
        if (_source is null) return;
        _source.OnAdd += OnAdd;
        _source.OnRemove += OnRemove;
        _source.OnReplace += OnReplace;
        _source.OnReset += OnReset;
    }

    /// <summary>Unsubscribes the four handlers from the source.</summary>
    protected void UnbindSource()
    {
        if (_source is null) return;
        _source.OnAdd -= OnAdd;
        _source.OnRemove -= OnRemove;
        _source.OnReplace -= OnReplace;
        _source.OnReset -= OnReset;
    }

    /// <summary>Inserts a row for the new item and binds the rows after it again.</summary>
    protected void OnAdd(int index, TModel item)
    {
        // Checked before a view leaves the pool: an item beyond the rows shown (a capped list) has no row,
        // and a list without a template makes none.
        if (_poolRecycleView is null || index < 0 || index > _active.Count) return;
        var view = _poolRecycleView.Get();
        _active.Insert(index, view);
        PlaceAmongRows(view, index);
        view.SceneObject.SetActive(true);
        view.SetData(item, index);
        UpdateIndicesFrom(index + 1);
    }

    /// <summary>Clears and pools the row of the removed item and binds the rows after it again.</summary>
    protected void OnRemove(int index, TModel item)
    {
        if (index < 0 || index >= _active.Count) return;
        var view = _active[index];
        _active.RemoveAt(index);
        view.Clear();
        _poolRecycleView?.Release(view);
        UpdateIndicesFrom(index);
    }

    /// <summary>Binds the row of the replaced item to the new item.</summary>
    protected void OnReplace(int index, TModel oldItem, TModel newItem)
    {
        if (index < 0 || index >= _active.Count) return;
        var view = _active[index];
        if (view is null) return;
        view.SetData(newItem, index);
    }

    /// <summary>Removes every row.</summary>
    protected void OnReset() => ClearAll();

    /// <summary>Clears and pools every row, the last one first.</summary>
    protected void ClearAll()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var view = _active[i];
            view.Clear();
            _poolRecycleView?.Release(view);
        }
        _active.Clear();
    }

    /// <summary>Removes every row and makes one per item, up to <see cref="MaxActiveItems"/>.</summary>
    protected void RefreshAll()
    {
        ClearAll();
        if (_source is null || _poolRecycleView is null) return;
        for (int i = 0; i < _source.Count && i < MaxActiveItems; i++)
        {
            var view = _poolRecycleView.Get();
            _active.Add(view);
            PlaceAmongRows(view, i);
            view.SetData(_source[i], i);
        }
    }

    // Released views stay under the container, so a row's sibling index is not its item index: the row goes
    // right after the row before it (or right before the one after it).
    private void PlaceAmongRows(TView view, int index)
    {
        var transform = view.Transform;
        if (index > 0)
        {
            transform.SetAsLastSibling();
            transform.SetSiblingIndex(_active[index - 1].Transform.GetSiblingIndex() + 1);
        }
        else if (_active.Count > 1)
        {
            transform.SetAsLastSibling();
            transform.SetSiblingIndex(_active[1].Transform.GetSiblingIndex());
        }
        else
        {
            transform.SetSiblingIndex(0);
        }
    }

    private void UpdateIndicesFrom(int startIndex)
    {
        if (_source is null) return;
        for (int i = startIndex; i < _active.Count; i++) _active[i].SetData(_source[i], i);
    }

    /// <inheritdoc />
    protected sealed override void OnDestroyed()
    {
        UnbindSource();
        _poolRecycleView?.Clear();
    }
}
