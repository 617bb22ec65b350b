namespace EchoEngine;

/// <summary>
/// Which colliders a filtered query reports. The default filter reports every layer and no triggers;
/// <see cref="NoFilter"/> reports everything.
/// </summary>
public struct ContactFilter2D
{
    /// <summary>Whether only colliders on <see cref="LayerMask"/> are reported.</summary>
    public bool UseLayerMask { get; set; }

    /// <summary>The layers reported while <see cref="UseLayerMask"/> is set.</summary>
    public LayerMask LayerMask { get; set; }

    /// <summary>Whether trigger colliders are reported.</summary>
    public bool UseTriggers { get; set; }

    /// <summary>A filter that reports every collider, triggers included.</summary>
    public static ContactFilter2D NoFilter() => new() { UseTriggers = true, LayerMask = LayerMask.Everything };

    /// <summary>Reports only colliders on <paramref name="mask"/>.</summary>
    public void SetLayerMask(LayerMask mask)
    {
        LayerMask = mask;
        UseLayerMask = true;
    }

    /// <summary>Stops filtering by layer.</summary>
    public void ClearLayerMask() => UseLayerMask = false;

    /// <summary>Whether the filter lets <paramref name="collider"/> through.</summary>
    public readonly bool Accepts(Collider2D collider) =>
        (UseTriggers || !collider.IsTrigger) && (!UseLayerMask || LayerMask.Contains(collider.SceneObject.Layer));

    internal readonly QueryFilter ToQuery() => new(UseLayerMask ? LayerMask.Value : -1, UseTriggers);
}
