namespace EchoEngine;

/// <summary>What a ray or cast met. A default value means no hit and converts to false.</summary>
public struct RaycastHit2D
{
    /// <summary>The collider hit, or null for no hit.</summary>
    public Collider2D? Collider { get; internal set; }

    /// <summary>World point of the hit on the collider's surface.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Surface normal at the hit, facing the ray (back along it when the ray started inside).</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>Distance travelled from the origin to the hit.</summary>
    public float Distance { get; internal set; }

    /// <summary><see cref="Distance"/> as a fraction of the query's distance; 0 when that was unlimited.</summary>
    public float Fraction { get; internal set; }

    /// <summary>For casts: where the cast shape's origin was at the hit; for rays the same as <see cref="Point"/>.</summary>
    public Vector2 Centroid { get; internal set; }

    /// <summary>The rigid body of the collider hit, or null.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }

    /// <summary>The transform of the collider hit, or null for no hit.</summary>
    public Transform? Transform => Collider?.Transform;

    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    internal static RaycastHit2D Make(Collider2D collider, Vector2 point, Vector2 normal, float distance,
        float queryDistance, Vector2 centroid) => new()
    {
        Collider = collider,
        Point = point,
        Normal = normal,
        Distance = distance,
        Fraction = float.IsPositiveInfinity(queryDistance) || queryDistance <= 0f ? 0f : distance / queryDistance,
        Centroid = centroid,
        Rigidbody = collider.Body,
    };
}
