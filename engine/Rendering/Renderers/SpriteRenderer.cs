namespace EchoEngine;

/// <summary>
/// Draws a <see cref="Sprite"/> at the object's transform: the sprite's pivot sits on the object's position, and
/// one world unit covers <see cref="Sprite.PixelsPerUnit"/> texture pixels before scaling.
/// </summary>
public class SpriteRenderer : Renderer
{
    // Whether each renderer type draws the way this class does; those that override drawing keep their own. Shared
    // by every runtime, which may run on threads of their own.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_drawsPlainly = new();

    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;
    [SerializeField] private bool _flipY;

    // The world box of the last look-up and what it was worked out from: culling asks every frame, and most
    // sprites stand still.
    private Bounds _bounds;
    private Transform? _boundsTransform;
    private int _boundsVersion;
    private Sprite? _boundsSprite;
    private bool _boundsFlipX, _boundsFlipY;

    /// <summary>The sprite drawn; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Tint multiplied with the sprite's pixels, alpha included; white by default.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Mirrors the sprite left to right around its pivot.</summary>
    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    /// <summary>Mirrors the sprite top to bottom around its pivot.</summary>
    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    /// <inheritdoc />
    public override bool HasContent => _sprite.IsAlive() && _sprite!.Texture.IsAlive();

    /// <inheritdoc />
    public override Bounds Bounds => HasContent ? WorldBox(_sprite!) : new Bounds(Transform.Position, Vector3.Zero);

    internal override bool TryGetCullBounds(out Bounds bounds)
    {
        var sprite = LiveSprite();
        if (sprite is null)
        {
            bounds = default;
            return false;
        }
        bounds = WorldBox(sprite);
        return true;
    }

    // The sprite while it and its texture exist; null draws nothing.
    private Sprite? LiveSprite()
    {
        var sprite = _sprite;
        return sprite is null || sprite.IsDestroyed || sprite.Texture.IsDestroyed ? null : sprite;
    }

    private Bounds WorldBox(Sprite sprite)
    {
        var transform = Transform;
        ref readonly var world = ref transform.WorldMatrix;
        int version = transform.WorldVersion;
        if (version == _boundsVersion && ReferenceEquals(transform, _boundsTransform) &&
            ReferenceEquals(sprite, _boundsSprite) && _flipX == _boundsFlipX && _flipY == _boundsFlipY)
            return _bounds;
        var size = sprite.Size;
        var pivot = sprite.Pivot;
        var min = new Vector2(-pivot.x * size.x, -pivot.y * size.y);
        var max = new Vector2(min.x + size.x, min.y + size.y);
        // Flipping mirrors the rectangle around the pivot, the local origin.
        if (_flipX) (min.x, max.x) = (-max.x, -min.x);
        if (_flipY) (min.y, max.y) = (-max.y, -min.y);
        _bounds = WorldBoundsOf(world, min, max);
        (_boundsTransform, _boundsVersion, _boundsSprite) = (transform, version, sprite);
        (_boundsFlipX, _boundsFlipY) = (_flipX, _flipY);
        return _bounds;
    }

    /// <inheritdoc />
    protected override void Submit(IRenderBackend backend) => backend.DrawSprite(this, Transform.WorldMatrix);

    /// <summary>Whether the renderer's type draws as this class does, so the queue can capture it packed.</summary>
    internal bool DrawsPlainly { get; private set; }

    /// <summary>
    /// Culling and capture in one: false without content or outside <paramref name="volume"/> (as
    /// <see cref="TryGetCullBounds"/> and the volume decide); otherwise what drawing needs, as it stands now.
    /// </summary>
    internal bool TryPackSeen(in CullVolume volume, out PackedSprite packed)
    {
        var sprite = LiveSprite();
        if (sprite is null || !volume.Overlaps(WorldBox(sprite)))
        {
            packed = default;
            return false;
        }
        packed = new PackedSprite(this, sprite, Transform.WorldMatrix, Tinted(_color), _flipX, _flipY);
        return true;
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        DrawsPlainly = TypeDrawsPlainly(GetType());
    }

    private static bool TypeDrawsPlainly(Type type) =>
        type == typeof(SpriteRenderer) || s_drawsPlainly.GetOrAdd(type, static t =>
            t.GetMethod(nameof(Submit), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic,
                [typeof(IRenderBackend)])?.DeclaringType == typeof(SpriteRenderer));
}
