namespace EchoEngine;

/// <summary>
/// A capsule collider filling a box of <see cref="Size"/>: round ends across the width, straight sides along
/// <see cref="Direction"/>. When the length is no more than the width it is a circle of that width.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    [SerializeField] private Vector2 _size = new(0.5f, 1f);
    [SerializeField] private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    /// <summary>Width and height of the box the capsule fills, in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = new Vector2(MathF.Max(0f, value.x), MathF.Max(0f, value.y));
            ShapeChanged();
        }
    }

    /// <summary>The long axis.</summary>
    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShape(ShapeBuffer shape, in Affine2D pose)
    {
        float sx = pose.ScaleX, sy = pose.ScaleY;
        var center = pose.Apply(Offset);
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float width = vertical ? _size.x * sx : _size.y * sy;
        float length = vertical ? _size.y * sy : _size.x * sx;
        float radius = width * 0.5f;
        float half = length * 0.5f - radius;
        if (half <= 0f)
        {
            shape.AddCircle(center, radius);
            return;
        }
        var axis = vertical ? new Vector2(pose.M01, pose.M11) : new Vector2(pose.M00, pose.M10);
        float scale = vertical ? sy : sx;
        if (scale > 0f) axis /= scale;
        shape.AddSegment(center - axis * half, center + axis * half, radius);
    }
}
