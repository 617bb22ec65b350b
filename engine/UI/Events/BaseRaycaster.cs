namespace EchoEngine;

/// <summary>
/// Finds the objects under a screen point for the event system. Enabled raycasters register themselves; the event
/// system asks every one and sorts all hits together, topmost first.
/// </summary>
public abstract class BaseRaycaster : Behaviour
{
    /// <summary>Appends the hits at <see cref="PointerEventData.Position"/> to <paramref name="resultAppendList"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera whose view the hits are in (null for screen overlays).</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Order of this raycaster's hits against other raycasters' (higher first).</summary>
    public virtual int SortOrderPriority => int.MinValue;

    /// <summary>Rendering order of this raycaster's hits against other raycasters' (higher first).</summary>
    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>The topmost raycaster on this object or its ancestors: hits share drawing depths only below one root.</summary>
    public BaseRaycaster RootRaycaster
    {
        get
        {
            BaseRaycaster root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<BaseRaycaster>() is { IsActiveAndEnabled: true } above) root = above;
            return root;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => EventSystemService.Current.AddRaycaster(this);

    /// <inheritdoc />
    protected override void OnDisable() => EventSystemService.Current.RemoveRaycaster(this);

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({GetType().Name}, camera {EventCamera?.Name ?? "none"})";
}
