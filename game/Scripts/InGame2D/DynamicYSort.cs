using EchoEngine;

/// <summary>Sorts a moving sprite by the height of its pivot, when created and after every frame's updates.</summary>
public sealed class DynamicYSort : Behaviour
{
    public int offset;
    public int orderMultiplier = YSort.DefaultMultiplier;
    public Transform? sortPivot;
    private SpriteRenderer? _spriteRenderer;

    protected override void OnCreate()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        if (!_spriteRenderer.IsAlive()) return;
        var pivot = sortPivot.IsAlive() ? sortPivot! : Transform;
        _spriteRenderer!.SortingOrder = YSort.OrderFor(pivot.Position.y, offset, orderMultiplier);
    }
}
