namespace EchoEngine;

/// <summary>
/// The device's gyroscope. The desktop has none: every reading is zero (the attitude is no rotation) and
/// <see cref="Input.SupportsGyroscope"/> is false.
/// </summary>
public sealed class Gyroscope
{
    internal Gyroscope()
    {
    }

    /// <summary>Whether readings were asked for; stored only.</summary>
    public bool Enabled { get; set; }

    /// <summary>The device's orientation; no rotation.</summary>
    public Quaternion Attitude => Quaternion.Identity;

    /// <summary>Turn rate in radians per second; zero.</summary>
    public Vector3 RotationRate => Vector3.Zero;

    /// <summary>Gravity in the device's frame; zero.</summary>
    public Vector3 Gravity => Vector3.Zero;

    /// <summary>Acceleration the user gives the device; zero.</summary>
    public Vector3 UserAcceleration => Vector3.Zero;
}
