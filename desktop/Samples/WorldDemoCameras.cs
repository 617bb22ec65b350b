using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>Keeps a camera on a target with exponential smoothing, inside a box.</summary>
public sealed class WorldDemoFollow : Behaviour
{
    /// <summary>What the camera follows.</summary>
    public Transform? Target;

    /// <summary>Share of the remaining distance closed per second.</summary>
    public float Sharpness = 4f;

    /// <summary>Largest distance from the origin the camera's centre may go, per axis.</summary>
    public Vector2 Limit = new(3f, 4f);

    /// <summary>How much further up than <see cref="Limit"/> the camera may go (room kept for a caption bar).</summary>
    public float ExtraTop;

    protected override void OnLateUpdate()
    {
        if (Target is null || !Target.IsAlive()) return;
        var p = Transform.Position;
        var goal = Target.Position;
        float t = 1f - MathF.Exp(-Sharpness * Time.DeltaTime);
        float x = Math.Clamp(p.x + (goal.x - p.x) * t, -Limit.x, Limit.x);
        float y = Math.Clamp(p.y + (goal.y - p.y) * t, -Limit.y, Limit.y + ExtraTop);
        Transform.Position = new Vector3(x, y, p.z);
    }
}

/// <summary>
/// The demo's opening highlight: a dimmer whose soft hole sits on the first pad, fading away after a few seconds
/// or as soon as a pad lights up.
/// </summary>
public sealed class WorldDemoSpotlight : Behaviour
{
    /// <summary>Seconds the highlight stays.</summary>
    public float Hold = 4f;

    /// <summary>The pad highlighted.</summary>
    public WorldDemoPad? Pad;

    private HoleDimmer? _dimmer;
    private float _time;
    private float _alpha;

    protected override void OnCreate()
    {
        _dimmer = GetComponent<HoleDimmer>();
        _alpha = _dimmer?.Color.a ?? 0f;
    }

    protected override void OnUpdate()
    {
        if (_dimmer is null) return;
        _time += Time.DeltaTime;
        bool done = _time > Hold || (Pad is not null && Pad.Arrivals > 0);
        var c = _dimmer.Color;
        float a = done ? MathF.Max(0f, c.a - Time.DeltaTime * 1.5f) : _alpha;
        _dimmer.Color = c.WithAlpha(a);
        // The soft edge breathes while the highlight waits.
        _dimmer.Smoothness = 40f + 12f * MathF.Sin(_time * 3f);
        if (done && a <= 0f) _dimmer.Enabled = false;
    }
}
