namespace EchoEngine;

/// <summary>
/// Draws the renderers on its object and below it as one unit: the unit sorts among its neighbours by the group's
/// own sorting layer and order, and the members sort among themselves inside it, so nothing from outside can come
/// between them. Groups nest: a group inside a group is one unit of the outer one. A disabled group sorts nothing.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    [SerializeField] private string _sortingLayerName = SortingLayers.DefaultName;
    [SerializeField] private int _sortingOrder;

    private SortingLayerCache _layer;
    private RenderSystem? _system;

    internal int Sequence;

    // Per collection: the node the group got in the queue being built, valid while Stamp matches.
    internal int CollectStamp = -1;
    internal int CollectNode;

    /// <summary>The group's sorting layer; names that are not defined sort as "Default".</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
    }

    /// <summary>The sorting layer's position in <see cref="SortingLayers"/>.</summary>
    public int SortingLayerIndex => _layer.IndexOf(_sortingLayerName);

    /// <summary>The group's order within its layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The nearest enabled group on <paramref name="transform"/>'s object or its ancestors, or null.</summary>
    internal static SortingGroup? Around(Transform? transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 1; i < components.Count; i++)
                if (components[i] is SortingGroup group && group.Enabled && !group.IsDestroyed) return group;
        }
        return null;
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        _system = EngineRuntime.Current.GetService<RenderSystem>();
        Sequence = _system.Renderers.TakeSequence();
        _system.GroupCount++;
    }

    internal override void OnDetached()
    {
        if (_system is not null) _system.GroupCount--;
        _system = null;
        base.OnDetached();
    }
}
