namespace EchoEngine;

/// <summary>
/// Clips the object's children to its rectangle shrunk by <see cref="Padding"/>, without needing a graphic; pointer
/// input outside it misses the children.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    [SerializeField] private Vector4 _padding;

    /// <summary>Insets of the clipping rectangle: left (x), bottom (y), right (z), top (w).</summary>
    public Vector4 Padding
    {
        get => _padding;
        set => _padding = value;
    }

    /// <summary>The mask's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The clipping rectangle in local space.</summary>
    public Rect ClipRect
    {
        get
        {
            var r = RectTransform.Rect;
            return new Rect(r.x + _padding.x, r.y + _padding.y, MathF.Max(0f, r.width - _padding.x - _padding.z),
                MathF.Max(0f, r.height - _padding.y - _padding.w));
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.Transform is not EchoEngine.RectTransform) SceneObject.AddComponent<RectTransform>();
    }
}
