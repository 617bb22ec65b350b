using EchoEngine;

/// <summary>Sorts the player's sprite by its own height after every frame's updates.</summary>
public sealed class PlayerYSort : Behaviour
{
    public int offset;
    public int orderMultiplier = YSort.DefaultMultiplier;
    private SpriteRenderer? _spriteRenderer;

    protected override void OnCreate() => _spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        if (_spriteRenderer.IsAlive())
            _spriteRenderer!.SortingOrder = YSort.OrderFor(Transform.Position.y, offset, orderMultiplier);
    }
}
