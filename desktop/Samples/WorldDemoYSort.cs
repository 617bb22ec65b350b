using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// Sets the sorting order of its object's sorting group (or else its sprite renderer) from its height after each
/// frame's updates, so things lower on the screen draw in front.
/// </summary>
public sealed class WorldDemoYSort : Behaviour
{
    /// <summary>Orders per world unit of height.</summary>
    public float OrdersPerUnit = 100f;

    private SortingGroup? _group;
    private Renderer? _renderer;

    protected override void OnCreate()
    {
        _group = GetComponent<SortingGroup>();
        _renderer = GetComponent<Renderer>();
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        int order = -(int)(Transform.Position.y * OrdersPerUnit);
        if (_group is not null) _group.SortingOrder = order;
        else if (_renderer is not null) _renderer.SortingOrder = order;
    }
}
