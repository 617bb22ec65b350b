namespace EchoEngine;

/// <summary>
/// The transform of a UI element: a rectangle placed relative to its parent's rectangle by anchors, a pivot, an
/// anchored position and a size delta. Sizes and positions are in the parent's local units (canvas units on a
/// canvas). The resulting <see cref="Rect"/> is kept current as the parent, the anchors or the sizes change, and
/// children follow straight away; the layout components and graphics on the object are told when the size changes.
/// <para>
/// The anchored position is the pivot's offset from the anchor reference point (the anchors' rectangle at the
/// pivot's fraction). Re-parenting keeps the anchored position when the local position was kept, and derives it
/// from the new place when the world position was kept.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>An axis of the rectangle.</summary>
    public enum Axis
    {
        /// <summary>x, width.</summary>
        Horizontal = 0,

        /// <summary>y, height.</summary>
        Vertical = 1,
    }

    /// <summary>An edge of the parent's rectangle.</summary>
    public enum Edge
    {
        /// <summary>The left edge.</summary>
        Left = 0,

        /// <summary>The right edge.</summary>
        Right = 1,

        /// <summary>The top edge.</summary>
        Top = 2,

        /// <summary>The bottom edge.</summary>
        Bottom = 3,
    }

    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    // Where the anchor reference point lies in the parent's local space, and the rect's size, as last worked out.
    [SerializeField] private Vector2 _anchorReference;
    [SerializeField] private Vector2 _size = new(100f, 100f);
    // The local position this class last wrote or saw, to tell how a re-parent treated it (copied with clones).
    [SerializeField] private Vector3 _knownLocalPosition;
    private Transform? _knownParent;

    internal bool LayoutQueued;

    /// <summary>Raised after the rectangle's size or pivot changed (layout, parent resize, code).</summary>
    public event Action<RectTransform>? DimensionsChanged;

    /// <summary>The lower-left anchor, normalised over the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (value.x == _anchorMin.x && value.y == _anchorMin.y) return;
            _anchorMin = value;
            Refresh();
        }
    }

    /// <summary>The upper-right anchor, normalised over the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (value.x == _anchorMax.x && value.y == _anchorMax.y) return;
            _anchorMax = value;
            Refresh();
        }
    }

    /// <summary>The point the rectangle is placed, rotated and scaled around, normalised over itself.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (value.x == _pivot.x && value.y == _pivot.y) return;
            _pivot = value;
            Refresh();
            DimensionsMoved();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = LocalPosition;
            return new Vector2(local.x - _anchorReference.x, local.y - _anchorReference.y);
        }
        set
        {
            var local = LocalPosition;
            float x = value.x + _anchorReference.x, y = value.y + _anchorReference.y;
            if (x == local.x && y == local.y) return;
            WriteLocalPosition(new Vector3(x, y, local.z));
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var a = AnchoredPosition;
            return new Vector3(a.x, a.y, LocalPosition.z);
        }
        set => WriteLocalPosition(new Vector3(value.x + _anchorReference.x, value.y + _anchorReference.y, value.z));
    }

    /// <summary>The size beyond the anchors' rectangle: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (value.x == _sizeDelta.x && value.y == _sizeDelta.y) return;
            _sizeDelta = value;
            Refresh();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            var a = AnchoredPosition;
            return new Vector2(a.x - _sizeDelta.x * _pivot.x, a.y - _sizeDelta.y * _pivot.y);
        }
        set
        {
            var current = OffsetMin;
            var shift = new Vector2(value.x - current.x, value.y - current.y);
            var a = AnchoredPosition;
            SizeDelta = new Vector2(_sizeDelta.x - shift.x, _sizeDelta.y - shift.y);
            AnchoredPosition = new Vector2(a.x + shift.x * (1f - _pivot.x), a.y + shift.y * (1f - _pivot.y));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            var a = AnchoredPosition;
            return new Vector2(a.x + _sizeDelta.x * (1f - _pivot.x), a.y + _sizeDelta.y * (1f - _pivot.y));
        }
        set
        {
            var current = OffsetMax;
            var shift = new Vector2(value.x - current.x, value.y - current.y);
            var a = AnchoredPosition;
            SizeDelta = new Vector2(_sizeDelta.x + shift.x, _sizeDelta.y + shift.y);
            AnchoredPosition = new Vector2(a.x + shift.x * _pivot.x, a.y + shift.y * _pivot.y);
        }
    }

    /// <summary>The rectangle in local space: min corner at minus the pivot's share of the size.</summary>
    public Rect Rect => new(-_pivot.x * _size.x, -_pivot.y * _size.y, _size.x, _size.y);

    /// <summary>The rectangle's size (width, height).</summary>
    public Vector2 Size => _size;

    /// <summary>The parent's rect transform, or null when the parent is a plain transform or there is none.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Sets the size along an axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        SizeDelta = delta;
    }

    /// <summary>
    /// Anchors the rectangle to an edge of the parent and places it <paramref name="inset"/> inside that edge with
    /// <paramref name="size"/> along the edge's axis.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1f : 0f;
        var min = _anchorMin;
        var max = _anchorMax;
        min[axis] = anchor;
        max[axis] = anchor;
        AnchorMin = min;
        AnchorMax = max;
        var delta = _sizeDelta;
        delta[axis] = size;
        SizeDelta = delta;
        var position = AnchoredPosition;
        position[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        AnchoredPosition = position;
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4)
            throw new ArgumentException("Corners need an array of at least four.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.x, r.y, 0f);
        corners[1] = new Vector3(r.x, r.y + r.height, 0f);
        corners[2] = new Vector3(r.x + r.width, r.y + r.height, 0f);
        corners[3] = new Vector3(r.x + r.width, r.y, 0f);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = m.MultiplyPoint3x4(corners[i]);
    }

    /// <summary>Works the rectangle out again from the parent now (it is normally kept current anyway).</summary>
    public void ForceUpdateRectTransforms() => Refresh();

    internal override void OnAttached()
    {
        base.OnAttached();
        _knownParent = Parent;
        _anchorReference = AnchorReferenceIn(Parent as RectTransform);
        _size = SizeIn(Parent as RectTransform);
        _knownLocalPosition = LocalPosition;
    }

    /// <inheritdoc />
    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        if (_knownParent is RectTransform { IsDestroyed: false } old && old != Parent) old.OnChildrenChanged();
        _knownParent = Parent;
        var local = LocalPosition;
        var reference = AnchorReferenceIn(Parent as RectTransform);
        if (local == _knownLocalPosition)
        {
            // The local values were kept: keep the anchored position under the new parent.
            float x = local.x - _anchorReference.x + reference.x, y = local.y - _anchorReference.y + reference.y;
            _anchorReference = reference;
            WriteLocalPosition(new Vector3(x, y, local.z));
        }
        else
        {
            _anchorReference = reference;
            _knownLocalPosition = local;
        }
        UpdateSize();
        UiSystem.HierarchyChanged();
    }

    /// <inheritdoc />
    protected internal override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private void Refresh()
    {
        var reference = AnchorReferenceIn(Parent as RectTransform);
        if (reference.x != _anchorReference.x || reference.y != _anchorReference.y)
        {
            var local = LocalPosition;
            float x = local.x - _anchorReference.x + reference.x, y = local.y - _anchorReference.y + reference.y;
            _anchorReference = reference;
            WriteLocalPosition(new Vector3(x, y, local.z));
        }
        UpdateSize();
    }

    private void UpdateSize()
    {
        var size = SizeIn(Parent as RectTransform);
        if (size.x == _size.x && size.y == _size.y) return;
        _size = size;
        DimensionsMoved();
    }

    // The rect changed shape in its own space (size or pivot): children re-place, graphics and layout hear of it.
    private void DimensionsMoved()
    {
        var children = ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.Refresh();
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Graphic g) g.OnRectDimensionsChanged();
            else if (c is ILayoutController) LayoutRebuilder.MarkLayoutForRebuild(this);
        }
        DimensionsChanged?.Invoke(this);
    }

    private void WriteLocalPosition(Vector3 value)
    {
        _knownLocalPosition = value;
        LocalPosition = value;
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p._size : Vector2.Zero;

    private Vector2 SizeIn(RectTransform? parent)
    {
        if (parent is null) return _sizeDelta;
        var ps = parent._size;
        return new Vector2(ps.x * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x,
            ps.y * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);
    }

    private Vector2 AnchorReferenceIn(RectTransform? parent)
    {
        if (parent is null) return Vector2.Zero;
        var ps = parent._size;
        var pp = parent._pivot;
        float ax = _anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x;
        float ay = _anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y;
        return new Vector2(ps.x * (ax - pp.x), ps.y * (ay - pp.y));
    }
}
