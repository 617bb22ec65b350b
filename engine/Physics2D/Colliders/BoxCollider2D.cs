/*
 * Holds a local size and rounding radius; setters only mark the cached shape stale, and the base
 * class calls BuildShape at its next refresh.
 */
namespace EchoEngine;

/// <summary>A rectangle collider, optionally with rounded corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 _size = Vector2.One;
    [SerializeField] private float _edgeRadius;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // Negative sides clamp to zero: (-2, 3) is stored as (0, 3).
            _size = new Vector2(MathF.Max(0f, value.x), MathF.Max(0f, value.y));
            ShapeChanged();
        }
    }

    /// <summary>Rounding that grows the rectangle outwards by this radius.</summary>
    public float EdgeRadius
    {
        get => _edgeRadius;
        set
        {
            _edgeRadius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    private protected override void BuildShape(ShapeBuffer shape, in Affine2D pose)
    {
        var c = Offset;
        // Size (2, 1) at offset (3, 0) spans x 2 to 4, y -0.5 to 0.5.
        float hx = _size.x * 0.5f, hy = _size.y * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(c.x - hx, c.y - hy);
        corners[1] = new Vector2(c.x + hx, c.y - hy);
        corners[2] = new Vector2(c.x + hx, c.y + hy);
        corners[3] = new Vector2(c.x - hx, c.y + hy);
        // Corners stay local and go with the pose; the radius must be scaled here, by one factor
        // for both axes.
        shape.AddPolygon(corners, pose, _edgeRadius * pose.MaxScale);
    }
}
