namespace EchoEngine;

/// <summary>
/// Sets the scale factor of the root canvas on its object every frame before layout (and straight away when the
/// screen is resized), from the screen size or its dots per inch.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private UiScaleMode _uiScaleMode = UiScaleMode.ConstantPixelSize;
    [SerializeField] private float _scaleFactor = 1f;
    [SerializeField] private Vector2 _referenceResolution = new(800f, 600f);
    [SerializeField] private ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] private float _matchWidthOrHeight;
    [SerializeField] private PhysicalUnit _physicalUnit = PhysicalUnit.Points;
    [SerializeField] private float _fallbackScreenDpi = 96f;
    [SerializeField] private float _referencePixelsPerUnit = 100f;

    /// <summary>How the scale factor is chosen.</summary>
    public UiScaleMode UiScaleMode
    {
        get => _uiScaleMode;
        set { _uiScaleMode = value; Apply(); }
    }

    /// <summary>The scale factor of <see cref="UiScaleMode.ConstantPixelSize"/>; 1 by default.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set { _scaleFactor = MathF.Max(0.01f, value); Apply(); }
    }

    /// <summary>The resolution the layout was designed for (<see cref="UiScaleMode.ScaleWithScreenSize"/>).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = new Vector2(MathF.Max(1e-5f, value.x), MathF.Max(1e-5f, value.y));
            Apply();
        }
    }

    /// <summary>How the width and height ratios combine.</summary>
    public ScreenMatchMode ScreenMatchMode
    {
        get => _screenMatchMode;
        set { _screenMatchMode = value; Apply(); }
    }

    /// <summary>0 follows the width ratio, 1 the height ratio, between blends them; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set { _matchWidthOrHeight = Mathf.Clamp01(value); Apply(); }
    }

    /// <summary>The unit of <see cref="UiScaleMode.ConstantPhysicalSize"/>: one canvas unit is one of these.</summary>
    public PhysicalUnit PhysicalUnit
    {
        get => _physicalUnit;
        set { _physicalUnit = value; Apply(); }
    }

    /// <summary>Dots per inch assumed when the screen reports none.</summary>
    public float FallbackScreenDpi
    {
        get => _fallbackScreenDpi;
        set { _fallbackScreenDpi = MathF.Max(1f, value); Apply(); }
    }

    /// <summary>Sprite pixels per canvas unit at scale 1, handed to the canvas; 100 by default.</summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set { _referencePixelsPerUnit = MathF.Max(1e-4f, value); Apply(); }
    }

    /// <summary>The scale factor these settings give for a screen (or camera area) of the size and density.</summary>
    public float ComputeScaleFactor(Vector2 screenSize, float dpi)
    {
        switch (_uiScaleMode)
        {
            case UiScaleMode.ScaleWithScreenSize:
            {
                float w = MathF.Max(1f, screenSize.x) / _referenceResolution.x;
                float h = MathF.Max(1f, screenSize.y) / _referenceResolution.y;
                switch (_screenMatchMode)
                {
                    case ScreenMatchMode.Expand: return MathF.Min(w, h);
                    case ScreenMatchMode.Shrink: return MathF.Max(w, h);
                    default:
                        // Blending in log space makes the halfway match scale by the geometric mean.
                        float log = Mathf.LerpUnclamped(MathF.Log2(w), MathF.Log2(h), _matchWidthOrHeight);
                        return MathF.Pow(2f, log);
                }
            }
            case UiScaleMode.ConstantPhysicalSize:
            {
                float screenDpi = dpi > 0f ? dpi : _fallbackScreenDpi;
                return screenDpi / UnitsPerInch(_physicalUnit);
            }
            default:
                return _scaleFactor;
        }
    }

    /// <summary>Sets the canvas's scale factor and reference pixels per unit from the current screen now.</summary>
    public void Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !IsActiveAndEnabled) return;
        canvas.ReferencePixelsPerUnit = _referencePixelsPerUnit;
        if (canvas.RenderMode == RenderMode.WorldSpace || !canvas.IsRootCanvas) return;
        var size = new Vector2(Screen.Width, Screen.Height);
        if (canvas.RenderMode == RenderMode.ScreenSpaceCamera && canvas.WorldCamera is { IsActiveAndEnabled: true } cam)
        {
            var px = cam.PixelRect;
            size = new Vector2(px.width, px.height);
        }
        float factor = ComputeScaleFactor(size, Screen.Dpi);
        if (factor != canvas.ScaleFactor) canvas.ScaleFactor = factor;
        canvas.PlaceRoot();
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.GetComponent<Canvas>() is null) SceneObject.AddComponent<Canvas>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Apply();

    private static float UnitsPerInch(PhysicalUnit unit) => unit switch
    {
        PhysicalUnit.Centimeters => 2.54f,
        PhysicalUnit.Millimeters => 25.4f,
        PhysicalUnit.Inches => 1f,
        PhysicalUnit.Picas => 6f,
        _ => 72f,
    };
}
