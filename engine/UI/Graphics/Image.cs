namespace EchoEngine;

/// <summary>
/// Shows a <see cref="Sprite"/> (or plain colour without one) over its rect: simple, sliced by the sprite's
/// borders, tiled, or filled by an amount. Sprite pixels map to canvas units by the sprite's pixels per unit over the
/// canvas's reference pixels per unit (times <see cref="PixelsPerUnitMultiplier"/>). As a layout element the image
/// prefers its sprite's size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Fill origins of <see cref="FillMethod.Horizontal"/>.</summary>
    public enum OriginHorizontal
    {
        /// <summary>From the left edge.</summary>
        Left = 0,

        /// <summary>From the right edge.</summary>
        Right = 1,
    }

    /// <summary>Fill origins of <see cref="FillMethod.Vertical"/>.</summary>
    public enum OriginVertical
    {
        /// <summary>From the bottom edge.</summary>
        Bottom = 0,

        /// <summary>From the top edge.</summary>
        Top = 1,
    }

    /// <summary>Fill origins of <see cref="FillMethod.Radial90"/>: the corner turned around.</summary>
    public enum Origin90
    {
        /// <summary>Bottom-left corner.</summary>
        BottomLeft = 0,

        /// <summary>Top-left corner.</summary>
        TopLeft = 1,

        /// <summary>Top-right corner.</summary>
        TopRight = 2,

        /// <summary>Bottom-right corner.</summary>
        BottomRight = 3,
    }

    /// <summary>Fill origins of <see cref="FillMethod.Radial180"/>: the edge whose middle is turned around.</summary>
    public enum Origin180
    {
        /// <summary>Bottom edge.</summary>
        Bottom = 0,

        /// <summary>Left edge.</summary>
        Left = 1,

        /// <summary>Top edge.</summary>
        Top = 2,

        /// <summary>Right edge.</summary>
        Right = 3,
    }

    /// <summary>Fill origins of <see cref="FillMethod.Radial360"/>: the direction the fill starts from.</summary>
    public enum Origin360
    {
        /// <summary>Straight down.</summary>
        Bottom = 0,

        /// <summary>To the right.</summary>
        Right = 1,

        /// <summary>Straight up.</summary>
        Top = 2,

        /// <summary>To the left.</summary>
        Left = 3,
    }

    // Above this many tiles a tiled image stretches one tile instead (a runaway rect or tiny sprite).
    private const int MaxTiles = 4096;

    [SerializeField] private Sprite? _sprite;
    private Sprite? _overrideSprite;
    [SerializeField] private ImageType _type = ImageType.Simple;
    [SerializeField] private FillMethod _fillMethod = FillMethod.Radial360;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private bool _fillClockwise = true;
    [SerializeField] private bool _fillCenter = true;
    [SerializeField] private bool _preserveAspect;
    [SerializeField] private float _pixelsPerUnitMultiplier = 1f;

    /// <summary>The sprite shown; null shows plain colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            SetAllDirty();
        }
    }

    /// <summary>
    /// Shown instead of <see cref="Sprite"/> while set (a control's sprite-swap state uses it); null shows
    /// <see cref="Sprite"/>.
    /// </summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set
        {
            if (_overrideSprite == value) return;
            _overrideSprite = value;
            SetAllDirty();
        }
    }

    private Sprite? ShownSprite => _overrideSprite ?? _sprite;

    /// <summary>How the sprite covers the rect.</summary>
    public ImageType ImageType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            SetAllDirty();
        }
    }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod == value) return;
            _fillMethod = value;
            _fillOrigin = 0;
            SetVerticesDirty();
        }
    }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            value = Mathf.Clamp01(value);
            if (_fillAmount == value) return;
            _fillAmount = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// Where the fill starts, as the value of the fill method's origin enum (<see cref="OriginHorizontal"/>,
    /// <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/>, <see cref="Origin360"/>).
    /// </summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set
        {
            if (_fillOrigin == value) return;
            _fillOrigin = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set
        {
            if (_fillClockwise == value) return;
            _fillClockwise = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set
        {
            if (_fillCenter == value) return;
            _fillCenter = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether simple and filled images keep the sprite's aspect, fitted inside the rect by the pivot.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            if (_preserveAspect == value) return;
            _preserveAspect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Scales how many sprite pixels make a canvas unit (sliced borders, tiles, native size).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set
        {
            value = MathF.Max(0.01f, value);
            if (_pixelsPerUnitMultiplier == value) return;
            _pixelsPerUnitMultiplier = value;
            SetAllDirty();
        }
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float spritePpu = ShownSprite?.PixelsPerUnit ?? 100f;
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / reference * _pixelsPerUnitMultiplier;
        }
    }

    /// <inheritdoc />
    public override Texture2D? MainTexture => ShownSprite?.Texture;

    /// <summary>Sizes the rect to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is null) return;
        float ppu = PixelsPerUnit;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(ShownSprite.Rect.width / ppu, ShownSprite.Rect.height / ppu);
    }

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }

    /// <inheritdoc />
    public float MinWidth => _type is ImageType.Sliced or ImageType.Tiled && ShownSprite is not null
        ? (ShownSprite.Border.x + ShownSprite.Border.z) / PixelsPerUnit
        : 0f;

    /// <inheritdoc />
    public float PreferredWidth => ShownSprite is null ? 0f : ShownSprite.Rect.width / PixelsPerUnit;

    /// <inheritdoc />
    public float FlexibleWidth => -1f;

    /// <inheritdoc />
    public float MinHeight => _type is ImageType.Sliced or ImageType.Tiled && ShownSprite is not null
        ? (ShownSprite.Border.y + ShownSprite.Border.w) / PixelsPerUnit
        : 0f;

    /// <inheritdoc />
    public float PreferredHeight => ShownSprite is null ? 0f : ShownSprite.Rect.height / PixelsPerUnit;

    /// <inheritdoc />
    public float FlexibleHeight => -1f;

    /// <inheritdoc />
    public int LayoutPriority => 0;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        SpriteUvs(out var uvMin, out var uvMax);
        Color32 color = Color;
        bool sliceable = ShownSprite is not null && ShownSprite.Border != Vector4.Zero;
        switch (_type)
        {
            case ImageType.Sliced when sliceable:
                AddSliced(mesh, rect, color);
                break;
            case ImageType.Tiled when ShownSprite is not null:
                AddTiled(mesh, rect, uvMin, uvMax, color);
                break;
            case ImageType.Filled:
                ImageFill.Add(mesh, DrawingRect(rect), uvMin, uvMax, color, _fillMethod, _fillAmount, _fillOrigin,
                    _fillClockwise);
                break;
            default:
            {
                var r = DrawingRect(rect);
                mesh.AddQuad(new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height), uvMin, uvMax, color);
                break;
            }
        }
    }

    // The rect, or the largest box of the sprite's aspect inside it placed by the pivot.
    private Rect DrawingRect(Rect rect)
    {
        if (!_preserveAspect || ShownSprite is null || rect.width <= 0f || rect.height <= 0f) return rect;
        float spriteAspect = ShownSprite.Rect.width / ShownSprite.Rect.height;
        float rectAspect = rect.width / rect.height;
        var pivot = RectTransform.Pivot;
        if (spriteAspect > rectAspect)
        {
            float h = rect.width / spriteAspect;
            return new Rect(rect.x, rect.y + (rect.height - h) * pivot.y, rect.width, h);
        }
        float w = rect.height * spriteAspect;
        return new Rect(rect.x + (rect.width - w) * pivot.x, rect.y, w, rect.height);
    }

    // Texture coordinates at the sprite's lower-left and upper-right corners (v runs down from the top row).
    private void SpriteUvs(out Vector2 uvMin, out Vector2 uvMax)
    {
        if (ShownSprite is null)
        {
            uvMin = new Vector2(0f, 1f);
            uvMax = new Vector2(1f, 0f);
            return;
        }
        var t = ShownSprite.Texture;
        var r = ShownSprite.Rect;
        uvMin = new Vector2(r.x / t.Width, (r.y + r.height) / t.Height);
        uvMax = new Vector2((r.x + r.width) / t.Width, r.y / t.Height);
    }

    private void AddSliced(UiMesh mesh, Rect rect, Color32 color)
    {
        var sprite = ShownSprite!;
        var t = sprite.Texture;
        var sr = sprite.Rect;
        var border = sprite.Border;
        float ppu = PixelsPerUnit;
        // Local borders: left, bottom, right, top; shrunk together when the rect is too small for them.
        float left = border.x / ppu, bottom = border.y / ppu, right = border.z / ppu, top = border.w / ppu;
        float across = left + right, down = bottom + top;
        if (across > rect.width && across > 0f)
        {
            float k = rect.width / across;
            left *= k;
            right *= k;
        }
        if (down > rect.height && down > 0f)
        {
            float k = rect.height / down;
            bottom *= k;
            top *= k;
        }

        Span<float> xs = stackalloc float[4] { rect.x, rect.x + left, rect.x + rect.width - right, rect.x + rect.width };
        Span<float> ys = stackalloc float[4] { rect.y, rect.y + bottom, rect.y + rect.height - top, rect.y + rect.height };
        Span<float> us = stackalloc float[4]
        {
            sr.x / t.Width, (sr.x + border.x) / t.Width, (sr.x + sr.width - border.z) / t.Width,
            (sr.x + sr.width) / t.Width,
        };
        // v of the rows from the bottom: the texture's rows run top down.
        float bottomRow = sr.y + sr.height;
        Span<float> vs = stackalloc float[4]
        {
            bottomRow / t.Height, (bottomRow - border.y) / t.Height, (sr.y + border.w) / t.Height, sr.y / t.Height,
        };
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !_fillCenter) continue;
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]),
                    new Vector2(us[x + 1], vs[y + 1]), color);
            }
        }
    }

    private void AddTiled(UiMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var sprite = ShownSprite!;
        float ppu = PixelsPerUnit;
        float tileW = sprite.Rect.width / ppu, tileH = sprite.Rect.height / ppu;
        if (tileW <= 0f || tileH <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        int columns = (int)MathF.Ceiling(rect.width / tileW - 1e-4f);
        int rows = (int)MathF.Ceiling(rect.height / tileH - 1e-4f);
        if ((long)columns * rows > MaxTiles)
        {
            mesh.AddQuad(new Vector2(rect.x, rect.y), new Vector2(rect.x + rect.width, rect.y + rect.height), uvMin,
                uvMax, color);
            return;
        }
        for (int y = 0; y < rows; y++)
        {
            float y0 = rect.y + y * tileH;
            float y1 = MathF.Min(y0 + tileH, rect.y + rect.height);
            float fy = (y1 - y0) / tileH;
            for (int x = 0; x < columns; x++)
            {
                float x0 = rect.x + x * tileW;
                float x1 = MathF.Min(x0 + tileW, rect.x + rect.width);
                float fx = (x1 - x0) / tileW;
                var uvEnd = new Vector2(uvMin.x + (uvMax.x - uvMin.x) * fx, uvMin.y + (uvMax.y - uvMin.y) * fy);
                mesh.AddQuad(new Vector2(x0, y0), new Vector2(x1, y1), uvMin, uvEnd, color);
            }
        }
    }
}
