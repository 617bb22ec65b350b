namespace EchoEngine;

/// <summary>The 2D part of a world matrix: a linear map and a translation, as read from a transform.</summary>
internal readonly struct Affine2D : IEquatable<Affine2D>
{
    public readonly float M00, M01, M10, M11, Tx, Ty;

    public Affine2D(float m00, float m01, float m10, float m11, float tx, float ty)
    {
        M00 = m00;
        M01 = m01;
        M10 = m10;
        M11 = m11;
        Tx = tx;
        Ty = ty;
    }

    public static Affine2D Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine2D From(in Matrix4x4 m) => new(m.m00, m.m01, m.m10, m.m11, m.m03, m.m13);

    /// <summary>A rotation by <paramref name="degrees"/> followed by a move to <paramref name="position"/>.</summary>
    public static Affine2D Pose(Vector2 position, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Affine2D(c, -s, s, c, position.x, position.y);
    }

    public Vector2 Apply(Vector2 p) => new(M00 * p.x + M01 * p.y + Tx, M10 * p.x + M11 * p.y + Ty);

    public Vector2 ApplyVector(Vector2 v) => new(M00 * v.x + M01 * v.y, M10 * v.x + M11 * v.y);

    public float ScaleX => MathF.Sqrt(M00 * M00 + M10 * M10);

    public float ScaleY => MathF.Sqrt(M01 * M01 + M11 * M11);

    public float MaxScale => MathF.Max(ScaleX, ScaleY);

    /// <summary>True when the map mirrors, which turns counter-clockwise outlines clockwise.</summary>
    public bool Mirrors => M00 * M11 - M01 * M10 < 0f;

    public bool Equals(Affine2D o) =>
        M00 == o.M00 && M01 == o.M01 && M10 == o.M10 && M11 == o.M11 && Tx == o.Tx && Ty == o.Ty;

    public override bool Equals(object? obj) => obj is Affine2D other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(M00, M01, M10, M11, Tx, Ty);
}
