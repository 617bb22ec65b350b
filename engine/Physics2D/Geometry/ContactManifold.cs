namespace EchoEngine;

/// <summary>How two shapes touch: the normal from the first to the second, the separation along it (negative
/// while they overlap) and one or two contact points.</summary>
internal struct ContactManifold
{
    public Vector2 Normal;
    public float Separation;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;
}
