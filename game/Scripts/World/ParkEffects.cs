/*
 * Creates ready-configured one-shot particle systems under a given parent. Dust and Sparkle only
 * choose speed, size and gravity; Burst does the shared setup. Each call adds a new object, and
 * nothing here plays it, so the caller keeps the returned system and starts it.
 */
using EchoEngine;

/// <summary>The park's particle bursts: building dust and celebration sparkles.</summary>
public static class ParkEffects
{
    /// <summary>
    /// Positive gravity lets the larger, slower dust settle.
    /// </summary>
    public static ParticleSystem Dust(Transform parent, Color colour, int count) =>
        Burst(parent, "Build Dust", colour, count, new ParticleRange(1f, 2.5f), new ParticleRange(0.3f, 0.7f), 0.2f);

    /// <summary>
    /// Negative gravity makes the sparkles drift upward.
    /// </summary>
    public static ParticleSystem Sparkle(Transform parent, Color colour, int count) =>
        Burst(parent, "Build Sparkle", colour, count, new ParticleRange(2.5f, 5f), new ParticleRange(0.15f, 0.35f), -0.3f);

    private static ParticleSystem Burst(Transform parent, string name, Color colour, int count, ParticleRange speed,
        ParticleRange size, float gravity)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        // Raised 1.2 units above the parent's origin, in the parent's local space.
        obj.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var burst = obj.AddComponent<ParticleSystem>();
        burst.SortingLayerName = ParkSorting.Effect;
        var main = burst.Main;
        main.PlayOnAwake = false;
        main.Loop = false;
        main.Duration = 0.4f;
        main.StartLifetime = new ParticleRange(0.5f, 1.1f);
        main.StartSpeed = speed;
        main.StartSize = size;
        main.StartColor = new ParticleColorRange(colour, Color.White);
        main.GravityModifier = gravity;
        // Particles already emitted stay where they are if the parent moves.
        main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // No steady stream: the single burst at time 0 emits everything.
        burst.Emission.RateOverTime = 0f;
        burst.Emission.AddBurst(0f, count);
        burst.Shape.ShapeType = ParticleSystemShapeType.Circle;
        burst.Shape.Radius = 1f;
        burst.ColorOverLifetime.Enabled = true;
        // Fades only the alpha, so each particle keeps its start colour while it vanishes.
        burst.ColorOverLifetime.Color = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        burst.Look.Sprite = ParkArt.Dot();
        return burst;
    }
}
