namespace EchoEngine;

/// <summary>
/// A line (or lines, split at '\n') of text drawn in the world, centred on the object's position. The font is
/// the backend's; <see cref="FontSize"/> is the height of one line in world units before scaling.
/// </summary>
public class WorldText : Renderer
{
    // Average advance of a glyph relative to the line height, for bounds before the backend measures.
    private const float GlyphWidthRatio = 0.6f;

    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 1f;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private Color _shadowColor = new(0f, 0f, 0f, 0f);
    [SerializeField] private Color _outlineColor = new(0f, 0f, 0f, 0f);
    [SerializeField] private float _minScreenSize;
    [SerializeField] private float _hideBelowScreenSize;

    // A number label (prefix and value) stands in for _text while _hasNumber is set; its characters are
    // formatted into a reused buffer, so a value that changes every frame makes no strings.
    [SerializeField] private bool _hasNumber;
    [SerializeField] private string _numberPrefix = "";
    [SerializeField] private int _number;
    [NonSerialized] private char[]? _numberChars;
    [NonSerialized] private int _numberLength = -1;
    [NonSerialized] private string? _numberString;
    [NonSerialized] private int _version;

    /// <summary>
    /// The text shown. Reading it while a number label is shown makes that label's string once per value; drawing
    /// code reads <see cref="Chars"/> instead.
    /// </summary>
    public string Text
    {
        get => _hasNumber ? _numberString ??= new string(Chars) : _text;
        set
        {
            value ??= "";
            if (!_hasNumber && string.Equals(_text, value, StringComparison.Ordinal)) return;
            _hasNumber = false;
            _numberString = null;
            _text = value;
            _version++;
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars
    {
        get
        {
            if (!_hasNumber) return _text.AsSpan();
            if (_numberLength < 0) FormatNumber();
            return _numberChars.AsSpan(0, _numberLength);
        }
    }

    /// <summary>Changes whenever the text shown changes, so drawing code can keep what it made from it.</summary>
    public int ContentVersion => _version;

    /// <summary>
    /// Shows <paramref name="prefix"/> followed by <paramref name="value"/> in invariant digits ("x" and 12 show
    /// "x12"). Setting the same label again changes nothing; a new value allocates nothing.
    /// </summary>
    public void SetNumber(string prefix, int value)
    {
        prefix ??= "";
        if (_hasNumber && _number == value && string.Equals(_numberPrefix, prefix, StringComparison.Ordinal)) return;
        _hasNumber = true;
        _numberPrefix = prefix;
        _number = value;
        _numberLength = -1;
        _numberString = null;
        _version++;
    }

    private void FormatNumber()
    {
        // An int takes at most 11 characters; the buffer grows only for a long prefix.
        int needed = _numberPrefix.Length + 11;
        if (_numberChars is null || _numberChars.Length < needed) _numberChars = new char[Math.Max(24, needed)];
        _numberPrefix.AsSpan().CopyTo(_numberChars);
        _number.TryFormat(_numberChars.AsSpan(_numberPrefix.Length), out int digits, default,
            System.Globalization.CultureInfo.InvariantCulture);
        _numberLength = _numberPrefix.Length + digits;
    }

    /// <summary>Height of one line in world units; 1 by default.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(0f, value);
    }

    /// <summary>Colour of the glyphs, alpha included; white by default.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Colour of a soft drop shadow under the glyphs; transparent (none) by default.</summary>
    public Color ShadowColor
    {
        get => _shadowColor;
        set => _shadowColor = value;
    }

    /// <summary>
    /// Colour of a thin outline around the glyphs, so the text reads on any ground; it fades with the alpha of
    /// <see cref="Color"/>. Transparent (none) by default.
    /// </summary>
    public Color OutlineColor
    {
        get => _outlineColor;
        set => _outlineColor = value;
    }

    /// <summary>
    /// Smallest height of one line on screen, in pixels: seen from far away the text stops shrinking at this size so
    /// it stays readable. 0 (none) by default.
    /// </summary>
    public float MinScreenSize
    {
        get => _minScreenSize;
        set => _minScreenSize = Math.Max(0f, value);
    }

    /// <summary>
    /// Line height on screen, in pixels, under which the text is not drawn at all: small print that would only be
    /// noise when the camera is far out. 0 (always drawn) by default; checked before <see cref="MinScreenSize"/>.
    /// </summary>
    public float HideBelowScreenSize
    {
        get => _hideBelowScreenSize;
        set => _hideBelowScreenSize = Math.Max(0f, value);
    }

    /// <summary>
    /// Height of one line on screen for a view that shows <paramref name="pixelsPerUnit"/> pixels per world unit at
    /// the text: <see cref="FontSize"/> scaled, 0 (not drawn) under <see cref="HideBelowScreenSize"/>, else held at
    /// <see cref="MinScreenSize"/> or more.
    /// </summary>
    public float ScreenSize(float pixelsPerUnit)
    {
        float size = _fontSize * pixelsPerUnit;
        if (_fontSize <= 0f || size < _hideBelowScreenSize) return 0f;
        return Math.Max(size, _minScreenSize);
    }

    /// <inheritdoc />
    public override bool HasContent => _fontSize > 0f && (_hasNumber || _text.Length > 0);

    /// <summary>Estimated size of the text block in local units: longest line by number of lines.</summary>
    public Vector2 EstimatedSize
    {
        get
        {
            int lines = 1, longest = 0, current = 0;
            foreach (char c in Chars)
            {
                if (c == '\n')
                {
                    lines++;
                    current = 0;
                    continue;
                }
                if (++current > longest) longest = current;
            }
            return new Vector2(longest * _fontSize * GlyphWidthRatio, lines * _fontSize);
        }
    }

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            if (!HasContent) return new Bounds(Transform.Position, Vector3.Zero);
            var half = EstimatedSize * 0.5f;
            return WorldBoundsOf(Transform.LocalToWorldMatrix, -half, half);
        }
    }

    /// <inheritdoc />
    protected override void Submit(IRenderBackend backend) => backend.DrawText(this, Transform.LocalToWorldMatrix);
}
