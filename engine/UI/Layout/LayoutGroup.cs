namespace EchoEngine;

/// <summary>
/// Base of the components that lay out their object's children in sibling order (active children that do not
/// ignore layout). A group is also a layout element: it wants the room its children need.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    [SerializeField] private RectOffset _padding;
    [SerializeField] private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    private readonly List<RectTransform> _rectChildren = new();
    private Vector2 _totalMin = Vector2.Zero, _totalPreferred = Vector2.Zero, _totalFlexible = Vector2.Zero;
    private int _childrenSignature;

    /// <summary>Space kept free inside each edge.</summary>
    public RectOffset Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>The group's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children taking part, as found by the last horizontal input pass.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    /// <inheritdoc />
    public virtual float MinWidth => _totalMin.x;

    /// <inheritdoc />
    public virtual float PreferredWidth => _totalPreferred.x;

    /// <inheritdoc />
    public virtual float FlexibleWidth => _totalFlexible.x;

    /// <inheritdoc />
    public virtual float MinHeight => _totalMin.y;

    /// <inheritdoc />
    public virtual float PreferredHeight => _totalPreferred.y;

    /// <inheritdoc />
    public virtual float FlexibleHeight => _totalFlexible.y;

    /// <inheritdoc />
    public virtual int LayoutPriority => 0;

    /// <summary>Finds the children taking part; subclasses add the horizontal sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        int hash = 17;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveInHierarchy) continue;
            if (LayoutUtility.IgnoresLayout(child)) continue;
            _rectChildren.Add(child);
            hash = hash * 31 + child.InstanceId;
        }
        _childrenSignature = hash;
    }

    /// <inheritdoc />
    public abstract void CalculateLayoutInputVertical();

    /// <inheritdoc />
    public abstract void SetLayoutHorizontal();

    /// <inheritdoc />
    public abstract void SetLayoutVertical();

    /// <summary>Marks the group's layout for a rebuild.</summary>
    public void SetDirty()
    {
        if (SceneObject.Transform is RectTransform rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.Transform is not EchoEngine.RectTransform) SceneObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UiSystem.Current.AddGroup(this);
        _childrenSignature = 0;
        SetDirty();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UiSystem.Current.RemoveGroup(this);
        SetDirty();
        if (Transform.Parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    // Children switched on or off do not tell their parent; the frame compares a cheap signature instead.
    internal void CheckChildren()
    {
        if (ChildrenSignature() != _childrenSignature) SetDirty();
    }

    private int ChildrenSignature()
    {
        int hash = 17;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveInHierarchy) continue;
            if (LayoutUtility.IgnoresLayout(child)) continue;
            hash = hash * 31 + child.InstanceId;
        }
        return hash;
    }

    /// <summary>Records the sizes the group wants along an axis.</summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>The recorded smallest size along an axis.</summary>
    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    /// <summary>The recorded preferred size along an axis.</summary>
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    /// <summary>The recorded flexible share along an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    /// <summary>
    /// Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along an axis, from the left or top
    /// edge, so that it sits where the child alignment says.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float surplus = RectTransform.Size[axis] - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>The alignment fraction along an axis: 0 left or top, 1 right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? _childAlignment.Horizontal() : _childAlignment.FromTop();

    /// <summary>
    /// Places a child along an axis at <paramref name="position"/> from the left or top edge, anchored to the
    /// top-left corner, keeping its size.
    /// </summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float scaleFactor = 1f)
    {
        AnchorTopLeft(child);
        var size = child.SizeDelta[axis];
        var anchored = child.AnchoredPosition;
        anchored[axis] = axis == 0
            ? position + size * child.Pivot[axis] * scaleFactor
            : -position - size * (1f - child.Pivot[axis]) * scaleFactor;
        child.AnchoredPosition = anchored;
    }

    /// <summary>Places and sizes a child along an axis, anchored to the top-left corner.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float size, float scaleFactor)
    {
        AnchorTopLeft(child);
        var delta = child.SizeDelta;
        delta[axis] = size;
        child.SizeDelta = delta;
        var anchored = child.AnchoredPosition;
        anchored[axis] = axis == 0
            ? position + size * child.Pivot[axis] * scaleFactor
            : -position - size * (1f - child.Pivot[axis]) * scaleFactor;
        child.AnchoredPosition = anchored;
    }

    /// <summary>Sets a field and marks the layout when the value changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    private static void AnchorTopLeft(RectTransform child)
    {
        var corner = new Vector2(0f, 1f);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
    }
}
