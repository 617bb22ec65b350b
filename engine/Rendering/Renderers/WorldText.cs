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

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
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

    /// <inheritdoc />
    public override bool HasContent => _text.Length > 0 && _fontSize > 0f;

    /// <summary>Estimated size of the text block in local units: longest line by number of lines.</summary>
    public Vector2 EstimatedSize
    {
        get
        {
            int lines = 1, longest = 0, current = 0;
            foreach (char c in _text)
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
