namespace EchoEngine;

/// <summary>Sets its own object's width and/or height to the size its layout elements want.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    /// <summary>What a fitted axis is set to.</summary>
    public enum FitMode
    {
        /// <summary>The axis is left alone.</summary>
        Unconstrained = 0,

        /// <summary>The smallest size.</summary>
        MinSize = 1,

        /// <summary>The preferred size.</summary>
        PreferredSize = 2,
    }

    [SerializeField] private FitMode _horizontalFit = FitMode.Unconstrained;
    [SerializeField] private FitMode _verticalFit = FitMode.Unconstrained;

    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set { if (_horizontalFit != value) { _horizontalFit = value; SetDirty(); } }
    }

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit
    {
        get => _verticalFit;
        set { if (_verticalFit != value) { _verticalFit = value; SetDirty(); } }
    }

    /// <inheritdoc />
    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    /// <inheritdoc />
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    /// <summary>Marks the layout for a rebuild.</summary>
    public void SetDirty()
    {
        if (SceneObject.Transform is RectTransform rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.Transform is not RectTransform) SceneObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => SetDirty();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Transform.Parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rect = (RectTransform)Transform;
        float size = mode == FitMode.MinSize
            ? LayoutUtility.GetMinSize(rect, axis)
            : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
