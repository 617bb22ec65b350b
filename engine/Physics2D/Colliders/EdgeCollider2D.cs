namespace EchoEngine;

/// <summary>An open line of segments through points in local space; it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [SerializeField] private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };
    [SerializeField] private float _edgeRadius;

    /// <summary>The line's points in local space (a copy); setting needs at least two points.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value is null || value.Length < 2)
                throw new ArgumentException("An edge needs at least two points.", nameof(value));
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    /// <summary>Number of points.</summary>
    public int PointCount => _points.Length;

    /// <summary>Thickness around the line: a radius that rounds every segment.</summary>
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
        float radius = _edgeRadius * pose.MaxScale;
        var offset = Offset;
        for (int i = 0; i + 1 < _points.Length; i++)
            shape.AddSegment(pose.Apply(_points[i] + offset), pose.Apply(_points[i + 1] + offset), radius);
    }
}
