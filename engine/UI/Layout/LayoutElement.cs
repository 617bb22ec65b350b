/*
 * Stores size overrides that LayoutUtility combines with those of the object's other enabled
 * layout elements. The sizes are fixed numbers, so both input passes are empty. Each setter goes
 * through Set, which queues a rebuild through LayoutRebuilder when the value changed. Enabling and
 * disabling queue one too, because a disabled element no longer counts.
 */
namespace EchoEngine;

/// <summary>
/// Overrides the sizes an object reports to layout (priority 1, above graphics and groups); a negative size leaves
/// that size to the other elements. <see cref="IgnoreLayout"/> takes the object out of its parent's group.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    [SerializeField] private bool _ignoreLayout;
    /// <summary>
    /// Zero is an opinion, unlike -1: it can win and make the size 0.
    /// </summary>
    [SerializeField] private float _minWidth = -1f;
    [SerializeField] private float _minHeight = -1f;
    [SerializeField] private float _preferredWidth = -1f;
    [SerializeField] private float _preferredHeight = -1f;
    [SerializeField] private float _flexibleWidth = -1f;
    [SerializeField] private float _flexibleHeight = -1f;
    /// <summary>
    /// LayoutGroup reports 0 by default, so a preferred width of 50 here beats a group's 200; only
    /// equal priorities take the larger.
    /// </summary>
    [SerializeField] private int _layoutPriority = 1;

    /// <inheritdoc />
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    /// <inheritdoc />
    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    /// <inheritdoc />
    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    /// <inheritdoc />
    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    /// <inheritdoc />
    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    /// <inheritdoc />
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    /// <inheritdoc />
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    /// <inheritdoc />
    public int LayoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.Transform is not RectTransform) SceneObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => SetDirty();

    /// <inheritdoc />
    protected override void OnDisable() => SetDirty();

    /// <summary>
    /// An equal value returns early, so assigning the same size every frame queues nothing.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        // The mark climbs through parents that have a live group; with no such parent and no
        // controller on this object, nothing is queued.
        if (SceneObject.Transform is RectTransform rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
