namespace EchoEngine;

/// <summary>
/// Base of everything a canvas draws: a coloured mesh over the object's <see cref="RectTransform"/>. The mesh is
/// built by <see cref="OnPopulateMesh"/> when something marked it dirty and reused otherwise. The drawn colour is
/// the mesh colour times <see cref="TintColor"/> (which controls fade in their transitions) times the alpha of the
/// canvas groups above. Graphics that are <see cref="RaycastTarget"/>s are what pointer input hits.
/// </summary>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _raycastTarget = true;

    private readonly UiMesh _mesh = new();
    private bool _verticesDirty = true;
    private Canvas? _canvas;
    private int _canvasVersion = -1;
    private Color _tint = Color.White;
    private Color _tintFrom, _tintTo;
    private float _tintElapsed, _tintDuration;
    private bool _tintIgnoresTimeScale;
    internal bool TintFading;

    /// <summary>The base colour; white by default.</summary>
    public virtual Color Color
    {
        get => _color;
        set
        {
            if (_color.r == value.r && _color.g == value.g && _color.b == value.b && _color.a == value.a) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The material shared with renderers and other graphics; it tints what this graphic draws.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointer input can hit this graphic; true by default.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>The rect transform of the object.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas at or above the object, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvasVersion != UiSystem.HierarchyVersion || _canvas is { IsDestroyed: true })
            {
                _canvas = FindCanvas();
                _canvasVersion = UiSystem.HierarchyVersion;
            }
            return _canvas;
        }
    }

    /// <summary>The texture the mesh is drawn with; null draws plain colour.</summary>
    public virtual Texture2D? MainTexture => null;

    /// <summary>
    /// Place in the drawing order of the last frame (0 drawn first, at the back); -1 when not drawn yet. Pointer
    /// input takes the hit with the greatest depth.
    /// </summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The multiplier of the drawn colour that transitions fade; white unless faded.</summary>
    public Color TintColor => _tint;

    /// <summary>Marks the mesh to be rebuilt before it is next drawn.</summary>
    public void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>Marks the layout the object takes part in for a rebuild.</summary>
    public void SetLayoutDirty()
    {
        if (SceneObject.Transform is RectTransform rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    /// <summary>Marks both the mesh and the layout.</summary>
    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>
    /// Fades <see cref="TintColor"/> to <paramref name="target"/> over <paramref name="duration"/> seconds (0: at
    /// once); without <paramref name="useAlpha"/> the tint's alpha stays.
    /// </summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha = true)
    {
        if (!useAlpha) target.a = _tint.a;
        StartFade(target, duration, ignoreTimeScale);
    }

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var target = _tint;
        target.a = alpha;
        StartFade(target, duration, ignoreTimeScale);
    }

    /// <summary>
    /// Whether a screen point may hit this graphic: inside its rect and inside every mask above it.
    /// <paramref name="eventCamera"/> is the canvas's <see cref="Canvas.EventCamera"/>.
    /// </summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera)) return false;
        return UiClipping.PassesMasks(this, screenPoint, eventCamera);
    }

    /// <summary>Fills the mesh in rect-local units; the default is one quad over the rect in <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(UiMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddQuad(new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height), new Vector2(0f, 1f),
            new Vector2(1f, 0f), Color);
    }

    /// <summary>The rect changed size or pivot; the default marks the mesh dirty.</summary>
    protected internal virtual void OnRectDimensionsChanged() => SetVerticesDirty();

    /// <summary>
    /// The mesh for drawing at <paramref name="pixelsPerUnit"/> screen pixels per local unit; rebuilt when dirty.
    /// </summary>
    internal UiMesh GetMesh(float pixelsPerUnit)
    {
        if (_verticesDirty || NeedsRebuildFor(pixelsPerUnit))
        {
            _verticesDirty = false;
            _mesh.Clear(MainTexture);
            PrepareMesh(pixelsPerUnit);
            OnPopulateMesh(_mesh);
            _mesh.Finish();
        }
        return _mesh;
    }

    /// <summary>Whether the mesh may reach outside the rect, so drawing must not cull by the rect (overflowing text).</summary>
    internal virtual bool DrawsOutsideRect => false;

    /// <summary>Whether the mesh depends on the drawing scale and must be rebuilt for this one (text).</summary>
    private protected virtual bool NeedsRebuildFor(float pixelsPerUnit) => false;

    /// <summary>Called before <see cref="OnPopulateMesh"/> with the drawing scale.</summary>
    private protected virtual void PrepareMesh(float pixelsPerUnit) { }

    internal void AdvanceFade(float unscaledDelta, float scaledDelta)
    {
        _tintElapsed += _tintIgnoresTimeScale ? unscaledDelta : scaledDelta;
        float t = _tintDuration > 0f ? Mathf.Clamp01(_tintElapsed / _tintDuration) : 1f;
        _tint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1f) TintFading = false;
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.Transform is not EchoEngine.RectTransform) SceneObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => SetAllDirty();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Depth = -1;
        SetLayoutDirty();
    }

    private void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            _tint = target;
            TintFading = false;
            return;
        }
        _tintFrom = _tint;
        _tintTo = target;
        _tintElapsed = 0f;
        _tintDuration = duration;
        _tintIgnoresTimeScale = ignoreTimeScale;
        if (!TintFading)
        {
            TintFading = true;
            UiSystem.Current.AddFade(this);
        }
    }

    private Canvas? FindCanvas()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas { IsDestroyed: false } c && c.IsActiveAndEnabled) return c;
        }
        return null;
    }
}
