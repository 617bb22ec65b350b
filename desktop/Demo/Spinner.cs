using EchoEngine;

namespace EchoZoo.Desktop.Demo;

/// <summary>Turns its object around the z axis at a steady speed.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second; positive turns counter-clockwise.</summary>
    public float DegreesPerSecond = 90f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerSecond * Time.DeltaTime));
}
