using EchoEngine;

/// <summary>
/// Sorts scenery once, when created: its sorting group when it has one, else its sprite renderer. Moving it later
/// keeps the first order.
/// </summary>
public sealed class StaticYSort : Behaviour
{
    public int offset;
    public int orderMultiplier = YSort.DefaultMultiplier;

    protected override void OnCreate()
    {
        int order = YSort.OrderFor(Transform.Position.y, offset, orderMultiplier);
        if (GetComponent<SortingGroup>() is { } group) group.SortingOrder = order;
        else if (GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = order;
    }
}
