using EchoEngine;

namespace EchoZoo.Desktop.Demo;

/// <summary>Floats its object gently up and down around where it started, and pulses a little.</summary>
public sealed class Bobber : Behaviour
{
    /// <summary>Height of the float in world units.</summary>
    public float Height = 0.08f;

    /// <summary>Floats per second.</summary>
    public float Frequency = 0.5f;

    /// <summary>Start of the float cycle, in cycles, so neighbours do not move in step.</summary>
    public float Phase;

    private Vector3 _home;
    private Vector3 _scale;

    protected override void OnStart()
    {
        _home = Transform.LocalPosition;
        _scale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        float angle = (Time.TimeSinceStart * Frequency + Phase) * MathF.Tau;
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(angle) * Height, 0f);
        Transform.LocalScale = _scale * (1f + 0.04f * MathF.Sin(angle * 2f));
    }
}
