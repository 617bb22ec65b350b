namespace EchoEngine;

/// <summary>What a draw command came from; all kinds are drawn the same way (textured triangles).</summary>
public enum UiDrawKind
{
    /// <summary>An image or raw image.</summary>
    Image = 0,

    /// <summary>Glyphs of a text label, textured from a font atlas page.</summary>
    Text = 1,

    /// <summary>A custom mesh or another graphic.</summary>
    Mesh = 2,
}

/// <summary>
/// One run of triangles of a <see cref="UiDrawList"/>: indices into the list's vertices, one texture (null: plain
/// colour) and an optional scissor rectangle in screen pixels (origin bottom-left, y up).
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    Texture2D? Texture,
    int FirstIndex,
    int IndexCount,
    bool Clipped,
    Rect ClipRect,
    Graphic Source);
