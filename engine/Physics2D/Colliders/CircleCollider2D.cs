namespace EchoEngine;

/// <summary>A circle collider. Its radius scales with the larger of the object's two world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    private protected override void BuildShape(ShapeBuffer shape, in Affine2D pose) =>
        shape.AddCircle(pose.Apply(Offset), _radius * pose.MaxScale);
}
