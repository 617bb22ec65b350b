namespace EchoEngine;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    /// <summary>Position (local to the system's object, or world, by simulation space).</summary>
    public Vector3 Position;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Size it was born with.</summary>
    public float StartSize;

    /// <summary>Size now (start size times the size curve).</summary>
    public float Size;

    /// <summary>Colour it was born with.</summary>
    public Color StartColor;

    /// <summary>Colour now (start colour times the colour gradient).</summary>
    public Color Color;

    /// <summary>Turn in degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Turn speed in degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>Seconds it lives in all.</summary>
    public float StartLifetime;

    /// <summary>Seconds it has left.</summary>
    public float RemainingLifetime;

    /// <summary>Share of its life gone, 0 at birth to 1 at death.</summary>
    public readonly float Age01 => StartLifetime > 0f ? 1f - RemainingLifetime / StartLifetime : 1f;
}

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>In the system's object space: they move with the object.</summary>
    Local,

    /// <summary>In the world: once emitted they stay behind when the object moves.</summary>
    World,
}

/// <summary>The area particles are born in and the direction they set off.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>From a line across the base of a cone pointing up the object's y axis, spreading by its angle.</summary>
    Cone,

    /// <summary>From inside a circle in the object's xy plane, outwards.</summary>
    Circle,

    /// <summary>From inside a sphere, outwards in any direction.</summary>
    Sphere,

    /// <summary>From the object's origin, in any direction in its xy plane.</summary>
    Point,
}
