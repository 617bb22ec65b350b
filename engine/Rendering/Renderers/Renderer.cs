namespace EchoEngine;

/// <summary>
/// Base of everything drawn in the world. Renderers draw by sorting layer (<see cref="SortingLayers"/> order),
/// then by <see cref="SortingOrder"/> (higher on top), then in the order they were created.
/// </summary>
public abstract class Renderer : Behaviour
{
    [SerializeField] private string _sortingLayerName = SortingLayers.DefaultName;
    [SerializeField] private int _sortingOrder;

    private string? _cachedLayerName;
    private int _cachedLayerVersion = -1;
    private int _cachedLayerIndex;
    private RenderSystem? _system;

    internal int Slot = -1;
    internal int Sequence;

    /// <summary>The sorting layer's name; names that are not defined sort as "Default".</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
    }

    /// <summary>The sorting layer's position in <see cref="SortingLayers"/>.</summary>
    public int SortingLayerIndex
    {
        get
        {
            if (!ReferenceEquals(_cachedLayerName, _sortingLayerName) || _cachedLayerVersion != SortingLayers.Version)
            {
                _cachedLayerName = _sortingLayerName;
                _cachedLayerVersion = SortingLayers.Version;
                _cachedLayerIndex = SortingLayers.IndexOf(_sortingLayerName);
            }
            return _cachedLayerIndex;
        }
    }

    /// <summary>The material shared with other renderers and graphics; it tints what this renderer draws.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary><paramref name="color"/> as drawn: tinted by <see cref="SharedMaterial"/> when there is one.</summary>
    public Color Tinted(Color color) => Material.Tint(SharedMaterial, color);

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The box the renderer covers in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>False while there is nothing to draw (no sprite, empty text).</summary>
    public virtual bool HasContent => true;

    /// <summary>
    /// <see cref="Bounds"/> when <see cref="HasContent"/>, in one call: culling asks every renderer every frame.
    /// </summary>
    internal virtual bool TryGetCullBounds(out Bounds bounds)
    {
        if (!HasContent)
        {
            bounds = default;
            return false;
        }
        bounds = Bounds;
        return true;
    }

    /// <summary>
    /// Whether an enabled camera sees the renderer now: active and enabled, with content, on a layer in the
    /// camera's culling mask, and with bounds inside its view.
    /// </summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || !HasContent || _system is null) return false;
            var cameras = _system.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].IsActiveAndEnabled && cameras[i].Sees(this)) return true;
            return false;
        }
    }

    /// <summary>Hands the renderer's drawing to the backend; called between a camera's begin and end.</summary>
    protected abstract void Submit(IRenderBackend backend);

    internal void SubmitTo(IRenderBackend backend) => Submit(backend);

    internal override void OnAttached()
    {
        base.OnAttached();
        _system = EngineRuntime.Current.GetService<RenderSystem>();
        _system.Renderers.Add(this);
    }

    internal override void OnDetached()
    {
        _system?.Renderers.Remove(this);
        _system = null;
        base.OnDetached();
    }

    /// <summary>The world box around a local rectangle placed by <paramref name="localToWorld"/>.</summary>
    protected static Bounds WorldBoundsOf(in Matrix4x4 localToWorld, Vector2 localMin, Vector2 localMax)
    {
        // The box around the placed rectangle: its placed centre, and the half-size spread by the absolute matrix.
        float hx = 0.5f * (localMax.x - localMin.x), hy = 0.5f * (localMax.y - localMin.y);
        ref readonly var m = ref localToWorld;
        var centre = m.MultiplyPoint3x4(new Vector3(localMin.x + hx, localMin.y + hy, 0f));
        return new Bounds
        {
            center = centre,
            extents = new Vector3(MathF.Abs(m.m00) * hx + MathF.Abs(m.m01) * hy,
                MathF.Abs(m.m10) * hx + MathF.Abs(m.m11) * hy, MathF.Abs(m.m20) * hx + MathF.Abs(m.m21) * hy),
        };
    }
}
