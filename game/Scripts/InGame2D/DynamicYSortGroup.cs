using EchoEngine;

/// <summary>Sorts a moving sorting group by the height of its pivot, when created and after every frame's updates.</summary>
public sealed class DynamicYSortGroup : Behaviour
{
    public int offset;
    public int orderMultiplier = YSort.DefaultMultiplier;
    public Transform? sortPivot;
    private SortingGroup? _sortingGroup;

    protected override void OnCreate()
    {
        _sortingGroup = GetComponent<SortingGroup>();
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        if (!_sortingGroup.IsAlive()) return;
        var pivot = sortPivot.IsAlive() ? sortPivot! : Transform;
        _sortingGroup!.SortingOrder = YSort.OrderFor(pivot.Position.y, offset, orderMultiplier);
    }
}
