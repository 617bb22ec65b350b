namespace EchoEngine;

/// <summary>
/// What drawing a plain <see cref="SpriteRenderer"/> takes, captured while its camera's queue is collected: where
/// its world matrix puts the local origin and the local x and y axes, the sprite, the colour as drawn (tinted by the
/// material) and the flips. Queues keep these side by side so that drawing in sorted order reads one packed array
/// instead of each renderer, its transform, material and colour. Nothing runs between collecting and drawing, so
/// the capture is what the renderer holds when it is drawn.
/// </summary>
public readonly struct PackedSprite
{
    internal PackedSprite(SpriteRenderer renderer, Sprite sprite, in Matrix4x4 world, Color color, bool flipX,
        bool flipY)
    {
        Renderer = renderer;
        Sprite = sprite;
        Origin = new Vector3(world.m03, world.m13, world.m23);
        AxisX = new Vector3(world.m00, world.m10, world.m20);
        AxisY = new Vector3(world.m01, world.m11, world.m21);
        Color = color;
        FlipX = flipX;
        FlipY = flipY;
    }

    /// <summary>The renderer captured; errors while drawing are logged against it.</summary>
    public SpriteRenderer Renderer { get; }

    /// <summary>The sprite drawn (alive, with a live texture, when captured).</summary>
    public Sprite Sprite { get; }

    /// <summary>Where the local origin (the sprite's pivot) lies in world space.</summary>
    public Vector3 Origin { get; }

    /// <summary>Where one unit along the local x axis goes in world space: the world matrix's first column.</summary>
    public Vector3 AxisX { get; }

    /// <summary>Where one unit along the local y axis goes in world space: the world matrix's second column.</summary>
    public Vector3 AxisY { get; }

    /// <summary>The renderer's colour tinted by its material.</summary>
    public Color Color { get; }

    /// <summary>Whether the sprite is mirrored left to right around its pivot.</summary>
    public bool FlipX { get; }

    /// <summary>Whether the sprite is mirrored top to bottom around its pivot.</summary>
    public bool FlipY { get; }
}
