namespace EchoEngine;

/// <summary>One point of a contact, as seen by the collider that receives it.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, float separation, Collider2D collider,
        Collider2D otherCollider)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>World position of the point.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing from <see cref="Collider"/> towards the receiving collider.</summary>
    public Vector2 Normal { get; }

    /// <summary>Gap between the surfaces along the normal; negative while they overlap.</summary>
    public float Separation { get; }

    /// <summary>The collider on the other side.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving collider.</summary>
    public Collider2D OtherCollider { get; }
}
