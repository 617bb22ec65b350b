namespace EchoEngine;

/// <summary>A 2D half-line from an origin along a direction.</summary>
public struct Ray2D
{
    /// <summary>Start point.</summary>
    public Vector2 origin;

    /// <summary>Unit direction (the constructor normalises it; keep it unit length when assigning).</summary>
    public Vector2 direction;

    /// <summary>Creates a ray; the direction is normalised.</summary>
    public Ray2D(Vector2 origin, Vector2 direction)
    {
        this.origin = origin;
        this.direction = direction.Normalized;
    }

    /// <summary>The point distance units along the ray.</summary>
    public readonly Vector2 GetPoint(float distance) => origin + direction * distance;

    /// <inheritdoc />
    public override readonly string ToString() => $"Origin: {origin}, Dir: {direction}";
}
