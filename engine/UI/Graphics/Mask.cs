namespace EchoEngine;

/// <summary>
/// Clips the object's children to its rectangle (a scissor rectangle on screen). The graphic on the same object is
/// drawn only when <see cref="ShowMaskGraphic"/> is set; pointer input outside the rectangle misses the children.
/// </summary>
public sealed class Mask : Behaviour
{
    [SerializeField] private bool _showMaskGraphic = true;

    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }

    /// <summary>The mask's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.Transform is not EchoEngine.RectTransform) SceneObject.AddComponent<RectTransform>();
    }
}
