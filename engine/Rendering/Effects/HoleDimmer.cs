namespace EchoEngine;

/// <summary>
/// Covers each camera's whole area with <see cref="Color"/> except for a soft-edged hole (tutorial highlights):
/// the hole is <see cref="HoleRect"/> in screen pixels, or, when <see cref="Target"/> is set, that renderer's box
/// on the main camera's screen grown by <see cref="Padding"/>. <see cref="Smoothness"/> is how many pixels the
/// edge takes to fade in. It sorts like any renderer, so put it on a layer above what it dims.
/// </summary>
public class HoleDimmer : Renderer
{
    private const float Everywhere = 1e7f;

    [SerializeField] private Color _color = new(0f, 0f, 0f, 0.7f);
    [SerializeField] private Rect _holeRect;
    [SerializeField] private float _smoothness = 16f;
    [SerializeField] private float _cornerRadius;
    [SerializeField] private float _padding;
    [SerializeField] private Renderer? _target;

    /// <summary>The cover's colour; its alpha is the darkness away from the hole. Black at 0.7 by default.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The hole in screen pixels (origin bottom-left), used while no <see cref="Target"/> is set.</summary>
    public Rect HoleRect
    {
        get => _holeRect;
        set => _holeRect = value;
    }

    /// <summary>Width of the soft edge in pixels; 0 cuts a hard edge.</summary>
    public float Smoothness
    {
        get => _smoothness;
        set => _smoothness = MathF.Max(0f, value);
    }

    /// <summary>Radius of the hole's corners in pixels.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = MathF.Max(0f, value);
    }

    /// <summary>Pixels added around the target's box on every side.</summary>
    public float Padding
    {
        get => _padding;
        set => _padding = value;
    }

    /// <summary>A renderer the hole follows each frame; null uses <see cref="HoleRect"/>.</summary>
    public Renderer? Target
    {
        get => _target.IsAlive() ? _target : null;
        set => _target = value;
    }

    /// <inheritdoc />
    public override Bounds Bounds => new(Transform.Position, new Vector3(Everywhere, Everywhere, Everywhere));

    /// <inheritdoc />
    public override bool HasContent => _color.a > 0f;

    /// <summary>The hole on <paramref name="camera"/>'s target, in pixels (origin bottom-left).</summary>
    public Rect HoleOn(Camera? camera)
    {
        var target = Target;
        if (target is null || camera is null) return _holeRect;
        var box = target.Bounds;
        var a = camera.WorldToScreenPoint(box.Min);
        var b = camera.WorldToScreenPoint(box.Max);
        var c = camera.WorldToScreenPoint(new Vector3(box.Min.x, box.Max.y, box.Min.z));
        var d = camera.WorldToScreenPoint(new Vector3(box.Max.x, box.Min.y, box.Min.z));
        float xMin = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)) - _padding;
        float yMin = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)) - _padding;
        float xMax = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)) + _padding;
        float yMax = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y)) + _padding;
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }

    /// <summary>
    /// The cover's alpha at a screen point (pixels, origin bottom-left) for the main camera: the reference for
    /// what the desktop shader draws.
    /// </summary>
    public float AlphaAt(Vector2 screenPoint) =>
        HoleMask.AlphaAt(screenPoint, HoleOn(Camera.Main), _smoothness, _cornerRadius, _color.a);

    /// <inheritdoc />
    protected override void Submit(IRenderBackend backend) => backend.DrawHoleDimmer(this);
}
