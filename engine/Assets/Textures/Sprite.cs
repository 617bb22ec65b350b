namespace EchoEngine;

/// <summary>
/// A drawable area of a texture. <see cref="Rect"/> is in texture pixels with the texture's origin: x from the left
/// column, y from the top row, so (0, 0, width, height) is the whole image. <see cref="Pivot"/> is normalised over
/// the sprite with y up from its bottom edge: (0.5, 0.5) is the centre, (0, 0) the bottom-left corner.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = texture.Name;
    }

    /// <inheritdoc />
    public override string Name { get; set; }

    /// <summary>The texture the sprite shows part of.</summary>
    public Texture2D Texture { get; }

    /// <summary>The area of the texture, in pixels (x from the left, y from the top row).</summary>
    public Rect Rect { get; }

    /// <summary>The sprite's origin, normalised: (0.5, 0.5) centre, y up from the bottom edge.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit; 100 by default.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Sliced borders in pixels: left (x), bottom (y), right (z), top (w).</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units: the rect size divided by <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 Size => new(Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit);

    /// <summary>A sprite over <paramref name="rect"/> of <paramref name="texture"/>; the rect must lie inside it.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f,
        Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 ||
            rect.x + rect.width > texture.Width || rect.y + rect.height > texture.Height)
            throw new ArgumentException(
                $"Sprite rect {rect} lies outside the {texture.Width}×{texture.Height} texture '{texture.Name}'.",
                nameof(rect));
        if (!(pixelsPerUnit > 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border);
    }

    internal override EngineObject CreateAssetClone() =>
        new Sprite(Texture, Rect, Pivot, PixelsPerUnit, Border) { Name = Name };
}
