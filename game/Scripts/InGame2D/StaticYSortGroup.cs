/*
 * Takes the group's order from YSort.OrderFor at creation, so moving the object later leaves it
 * unchanged.
 */
using EchoEngine;

/// <summary>Sorts a sorting group of scenery once, when created.</summary>
public sealed class StaticYSortGroup : Behaviour
{
    public int offset;
    public int orderMultiplier = YSort.DefaultMultiplier;
    private SortingGroup? _sortingGroup;

    protected override void OnCreate()
    {
        _sortingGroup = GetComponent<SortingGroup>();
        // At y 1.5, offset 0 and multiplier 100 the order is -150.
        if (_sortingGroup.IsAlive())
            _sortingGroup!.SortingOrder = YSort.OrderFor(Transform.Position.y, offset, orderMultiplier);
    }
}
