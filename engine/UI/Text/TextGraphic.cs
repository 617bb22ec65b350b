namespace EchoEngine;

/// <summary>
/// Base of the text labels: a string laid out in the rect with a <see cref="Font"/> (the shipped one by default)
/// at <see cref="FontSize"/> canvas units per em, aligned, wrapped or overflowing, optionally shrunk or grown to fit
/// (<see cref="ResizeTextForBestFit"/>). Layout is measured in canvas units, independent of the screen and the
/// backend; glyphs are drawn from the font's atlas at the size they appear on screen. As a layout element the label
/// prefers the width of its longest line and the height of its lines at the rect's width.
/// </summary>
public abstract class TextGraphic : Graphic, ILayoutElement
{
    // How far italic glyphs lean: horizontal shift per unit of height above the baseline.
    private const float ItalicSlant = 0.21f;

    [SerializeField] private string _text = "";
    [SerializeField] private Font? _font;
    [SerializeField] private int _fontSize = 14;
    [SerializeField] private FontStyle _fontStyle = FontStyle.Normal;
    [SerializeField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    [SerializeField] private bool _resizeTextForBestFit;
    [SerializeField] private int _resizeTextMinSize = 10;
    [SerializeField] private int _resizeTextMaxSize = 40;
    [SerializeField] private float _lineSpacing = 1f;
    [SerializeField] private bool _supportRichText;

    private readonly List<StyledChar> _chars = new();
    // Characters given to SetText; while _typedLength is not negative they, not _text, are the text.
    [NonSerialized] private char[]? _typed;
    [NonSerialized] private int _typedLength = -1;
    private readonly TextLayout _layout = new();
    private bool _layoutDirty = true;
    private bool _preferredWidthDirty = true;
    private float _preferredWidth;
    private float _preferredHeight = -1f;
    private float _preferredHeightForWidth = float.NaN;
    private int _renderedFontSize;
    private float _meshPixelsPerUnit = -1f;

    [ThreadStatic] private static TextLayout? t_measure;
    [ThreadStatic] private static List<StyledChar>? t_measureChars;

    /// <summary>A label; <see cref="SupportRichText"/> starts as <paramref name="richByDefault"/>.</summary>
    private protected TextGraphic(bool richByDefault) => _supportRichText = richByDefault;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get
        {
            if (_typedLength >= 0)
            {
                _text = new string(_typed!, 0, _typedLength);
                _typedLength = -1;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (Shown.SequenceEqual(value)) return;
            _text = value;
            _typedLength = -1;
            TextChanged();
        }
    }

    /// <summary>
    /// Shows <paramref name="chars"/>, as setting <see cref="Text"/> to them would, copied into a buffer the label
    /// keeps: a label whose number changes every so often allocates nothing (reading <see cref="Text"/> makes the
    /// string once). Setting the same characters again changes nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (Shown.SequenceEqual(chars)) return;
        if (_typed is null || _typed.Length < chars.Length) _typed = new char[Math.Max(32, chars.Length)];
        chars.CopyTo(_typed);
        _typedLength = chars.Length;
        TextChanged();
    }

    // The characters shown: those set last, through Text or SetText.
    private ReadOnlySpan<char> Shown => _typedLength >= 0 ? _typed.AsSpan(0, _typedLength) : _text.AsSpan();

    /// <summary>The font; the shipped font when none is set.</summary>
    public Font Font
    {
        get => _font ??= Font.Default;
        set
        {
            if (_font == value) return;
            _font = value;
            TextChanged();
        }
    }

    /// <summary>Em size in canvas units; at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => SetAndRelayout(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>Bold and italic for the whole label.</summary>
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetAndRelayout(ref _fontStyle, value);
    }

    /// <summary>Where the lines sit in the rect; upper left by default.</summary>
    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetAndRelayout(ref _alignment, value);
    }

    /// <summary>Whether lines wrap at the rect's width or run on; wrap by default.</summary>
    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetAndRelayout(ref _horizontalOverflow, value);
    }

    /// <summary>Whether lines below the rect are left out or run on; truncate by default.</summary>
    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetAndRelayout(ref _verticalOverflow, value);
    }

    /// <summary>Whether the font size is chosen between the min and max sizes as the largest that fits the rect.</summary>
    public bool ResizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => SetAndRelayout(ref _resizeTextForBestFit, value);
    }

    /// <summary>Smallest size best fit may choose.</summary>
    public int ResizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => SetAndRelayout(ref _resizeTextMinSize, Math.Max(1, value));
    }

    /// <summary>Largest size best fit may choose.</summary>
    public int ResizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set => SetAndRelayout(ref _resizeTextMaxSize, Math.Max(1, value));
    }

    /// <summary>Line height multiplier; 1 by default.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetAndRelayout(ref _lineSpacing, value);
    }

    /// <summary>Whether &lt;b&gt;, &lt;i&gt;, &lt;color&gt; and &lt;size&gt; tags style the text instead of showing.</summary>
    public bool SupportRichText
    {
        get => _supportRichText;
        set
        {
            if (_supportRichText == value) return;
            _supportRichText = value;
            TextChanged();
        }
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best-fit size.</summary>
    public int RenderedFontSize
    {
        get
        {
            EnsureLayout();
            return _renderedFontSize;
        }
    }

    /// <summary>Number of lines shown at the rect's current size.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.VisibleLines;
        }
    }

    /// <summary>The width of the longest line when nothing wraps, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidthDirty)
            {
                _preferredWidthDirty = false;
                var measure = Measure(_fontSize, wrap: false, float.PositiveInfinity, 0f);
                _preferredWidth = measure.Width;
            }
            return _preferredWidth;
        }
    }

    /// <summary>The height of all lines at <see cref="FontSize"/>, wrapped at the rect's width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = RectTransform.Size.x;
            if (_preferredHeight < 0f || width != _preferredHeightForWidth)
            {
                _preferredHeightForWidth = width;
                var measure = Measure(_fontSize, _horizontalOverflow == HorizontalWrapMode.Wrap, width, 0f);
                _preferredHeight = measure.FullHeight;
            }
            return _preferredHeight;
        }
    }

    /// <inheritdoc />
    public float MinWidth => 0f;

    /// <inheritdoc />
    public float FlexibleWidth => -1f;

    /// <inheritdoc />
    public float MinHeight => 0f;

    /// <inheritdoc />
    public float FlexibleHeight => -1f;

    /// <inheritdoc />
    public int LayoutPriority => 0;

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }

    /// <inheritdoc />
    public override Texture2D? MainTexture => null;

    /// <summary>The laid-out glyphs and lines (tests and diagnostics).</summary>
    internal TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The characters of a shown line (tests and diagnostics).</summary>
    internal string LineText(int line)
    {
        EnsureLayout();
        var info = _layout.Lines[line];
        var builder = new System.Text.StringBuilder(info.CharCount);
        for (int i = info.FirstChar; i < info.FirstChar + info.CharCount; i++)
            builder.Append(char.ConvertFromUtf32(_chars[i].Codepoint));
        return builder.ToString();
    }

    /// <summary>The styled characters after tags were applied (tests and diagnostics).</summary>
    internal IReadOnlyList<StyledChar> StyledChars
    {
        get
        {
            EnsureLayout();
            return _chars;
        }
    }

    internal override bool DrawsOutsideRect =>
        _horizontalOverflow == HorizontalWrapMode.Overflow || _verticalOverflow == VerticalWrapMode.Overflow ||
        FontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;

    /// <inheritdoc />
    protected internal override void OnRectDimensionsChanged()
    {
        base.OnRectDimensionsChanged();
        _layoutDirty = true;
        // The preferred height depends on the width; the layout reads it again.
        if (_horizontalOverflow == HorizontalWrapMode.Wrap) SetLayoutDirty();
    }

    private protected override bool NeedsRebuildFor(float pixelsPerUnit) =>
        MathF.Abs(pixelsPerUnit - _meshPixelsPerUnit) > 1e-3f * MathF.Max(1f, pixelsPerUnit);

    private protected override void PrepareMesh(float pixelsPerUnit) => _meshPixelsPerUnit = pixelsPerUnit;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMesh mesh)
    {
        EnsureLayout();
        var rect = RectTransform.Rect;
        float left = rect.x, top = rect.y + rect.height;
        Color32 baseColor = Color;
        var glyphs = _layout.Glyphs;
        FontAtlas? lastAtlas = null;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            float pixels = g.Size * _meshPixelsPerUnit;
            if (pixels < 0.5f) continue;
            int pixelSize = FontAtlas.RasterSize(pixels);
            var atlas = g.Face.Atlas;
            var entry = atlas.Get(g.GlyphIndex, pixelSize);
            if (atlas != lastAtlas)
            {
                lastAtlas?.Flush();
                lastAtlas = atlas;
            }
            if (entry.Page < 0) continue;
            mesh.UseTexture(atlas.Pages[entry.Page]);
            // Local units per atlas pixel: the raster size may differ a little from the drawn size.
            float k = g.Size / pixelSize;
            float x0 = left + g.X + entry.OffsetX * k;
            float x1 = x0 + entry.Width * k;
            float yTop = top - (g.Baseline + entry.OffsetY * k);
            float yBottom = yTop - entry.Height * k;
            float baseline = top - g.Baseline;
            float slantTop = g.Italic ? (yTop - baseline) * ItalicSlant : 0f;
            float slantBottom = g.Italic ? (yBottom - baseline) * ItalicSlant : 0f;
            const float page = FontAtlas.PageSize;
            float u0 = entry.X / page, u1 = (entry.X + entry.Width) / page;
            float v0 = entry.Y / page, v1 = (entry.Y + entry.Height) / page;
            Color32 color = g.HasColor ? MultiplyAlpha(g.Color, baseColor.a) : baseColor;
            mesh.AddQuad(
                new UiVertex(new Vector2(x0 + slantBottom, yBottom), new Vector2(u0, v1), color),
                new UiVertex(new Vector2(x0 + slantTop, yTop), new Vector2(u0, v0), color),
                new UiVertex(new Vector2(x1 + slantTop, yTop), new Vector2(u1, v0), color),
                new UiVertex(new Vector2(x1 + slantBottom, yBottom), new Vector2(u1, v1), color));
        }
        lastAtlas?.Flush();
    }

    private void EnsureLayout()
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        var size = RectTransform.Size;
        bool wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        bool truncate = _verticalOverflow == VerticalWrapMode.Truncate;
        int fontSize = _fontSize;
        if (_resizeTextForBestFit) fontSize = BestFitSize(size, wrap);
        _renderedFontSize = fontSize;
        RichTextParser.Parse(Shown, _supportRichText, fontSize, IsBold, IsItalic, _chars);
        _layout.Run(_chars, Font, fontSize, _lineSpacing, wrap, truncate, size.x, size.y, _alignment);
    }

    // The largest whole size in the range whose lines fit the rect (the smallest size when none fits).
    private int BestFitSize(Vector2 box, bool wrap)
    {
        int low = Math.Min(_resizeTextMinSize, _resizeTextMaxSize), high = Math.Max(_resizeTextMinSize, _resizeTextMaxSize);
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            var measure = Measure(mid, wrap, box.x, box.y);
            bool fits = measure.FullHeight <= box.y + 0.01f && (wrap || measure.Width <= box.x + 0.01f);
            if (fits)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private TextLayout Measure(int fontSize, bool wrap, float width, float height)
    {
        var layout = t_measure ??= new TextLayout();
        var chars = t_measureChars ??= new List<StyledChar>();
        RichTextParser.Parse(Shown, _supportRichText, fontSize, IsBold, IsItalic, chars);
        layout.Run(chars, Font, fontSize, _lineSpacing, wrap, truncate: false, width, height, TextAnchor.UpperLeft);
        return layout;
    }

    private bool IsBold => _fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;

    private bool IsItalic => _fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;

    private void TextChanged()
    {
        _layoutDirty = true;
        _preferredWidthDirty = true;
        _preferredHeight = -1f;
        SetAllDirty();
    }

    private void SetAndRelayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        TextChanged();
    }

    private static Color32 MultiplyAlpha(Color32 c, byte alpha) => new(c.r, c.g, c.b, (byte)(c.a * alpha / 255));
}
