using EchoEngine;

/// <summary>Makes an object pulse: its scale swings between the scale it was created with and that plus
/// <see cref="scaleNew"/>, at <see cref="speed"/> radians per second of game time.</summary>
public class scaleAnim : Behaviour
{
    public Vector3 scaleNew = new(0.2f, 0.2f, 0.2f);
    public float speed = 2f;
    public Vector3 baseScale;

    protected override void OnCreate() => baseScale = Transform.LocalScale;

    protected override void OnUpdate() =>
        Transform.LocalScale = baseScale + scaleNew * ((MathF.Sin(Time.TimeSinceStart * speed) + 1f) * 0.5f);
}
