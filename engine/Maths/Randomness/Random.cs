using System.Diagnostics.CodeAnalysis;

namespace EchoEngine;

/// <summary>
/// The engine's shared random number generator. Deterministic for a given seed (<see cref="InitState"/>);
/// seeded from the clock at start-up. Safe to call from several threads.
/// </summary>
public static class Random
{
    private static readonly object Gate = new();
    private static readonly XorShiftRandomSource BuiltIn = new(ClockSeed());
    private static IRandomSource _generator = BuiltIn;

    /// <summary>
    /// The source every call draws from. Assign a custom source (e.g. a scripted one in tests);
    /// assigning null restores the built-in generator.
    /// </summary>
    [AllowNull]
    public static IRandomSource Generator
    {
        get { lock (Gate) return _generator; }
        set { lock (Gate) _generator = value ?? BuiltIn; }
    }

    /// <summary>Restarts the built-in generator from a seed.</summary>
    public static void InitState(int seed)
    {
        lock (Gate) BuiltIn.Seed(seed);
    }

    /// <summary>The built-in generator's state; save it and set it back to repeat a sequence.</summary>
    public static RandomState State
    {
        get { lock (Gate) return BuiltIn.State; }
        set { lock (Gate) BuiltIn.State = value; }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value
    {
        get { lock (Gate) return _generator.NextFloat01Inclusive(); }
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>An int in [min, max) — max is excluded; answers min when max &lt;= min.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        lock (Gate) return _generator.NextInt(minInclusive, maxExclusive);
    }

    /// <summary>A point inside or on the unit circle, evenly spread over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle, radius;
            lock (Gate)
            {
                angle = _generator.NextFloat01Inclusive() * 2f * MathF.PI;
                radius = MathF.Sqrt(_generator.NextFloat01Inclusive());
            }
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point on the surface of the unit sphere, evenly spread.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float u, v;
            lock (Gate)
            {
                u = _generator.NextFloat01Inclusive();
                v = _generator.NextFloat01Inclusive();
            }
            return SpherePoint(u, v);
        }
    }

    /// <summary>A point inside or on the unit sphere, evenly spread over its volume.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            float u, v, r;
            lock (Gate)
            {
                u = _generator.NextFloat01Inclusive();
                v = _generator.NextFloat01Inclusive();
                r = _generator.NextFloat01Inclusive();
            }
            return SpherePoint(u, v) * MathF.Cbrt(r);
        }
    }

    /// <summary>A random rotation (uniformly distributed, the same as <see cref="RotationUniform"/>).</summary>
    public static Quaternion Rotation => RotationUniform;

    /// <summary>A random rotation, uniformly distributed over all orientations.</summary>
    public static Quaternion RotationUniform
    {
        get
        {
            float u1, u2, u3;
            lock (Gate)
            {
                u1 = _generator.NextFloat01Inclusive();
                u2 = _generator.NextFloat01Inclusive() * 2f * MathF.PI;
                u3 = _generator.NextFloat01Inclusive() * 2f * MathF.PI;
            }
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3),
                b * MathF.Cos(u3)));
        }
    }

    /// <summary>An opaque colour with random hue, saturation and value.</summary>
    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    /// <summary>An opaque colour with hue in the range and random saturation and value.</summary>
    public static Color ColorHSV(float hueMin, float hueMax) => ColorHSV(hueMin, hueMax, 0f, 1f, 0f, 1f, 1f, 1f);

    /// <summary>An opaque colour with hue and saturation in the ranges and random value.</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0f, 1f, 1f, 1f);

    /// <summary>An opaque colour with hue, saturation and value in the ranges.</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

    /// <summary>A colour with hue, saturation, value and alpha in the ranges.</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin, float alphaMax)
    {
        float h = Mathf.Lerp(hueMin, hueMax, Value);
        float s = Mathf.Lerp(saturationMin, saturationMax, Value);
        float v = Mathf.Lerp(valueMin, valueMax, Value);
        Color color = Color.HSVToRGB(h, s, v, true);
        color.a = Mathf.Lerp(alphaMin, alphaMax, Value);
        return color;
    }

    private static Vector3 SpherePoint(float u, float v)
    {
        float z = 2f * u - 1f;
        float phi = v * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    private static int ClockSeed() => unchecked((int)(DateTime.UtcNow.Ticks ^ Environment.TickCount64));
}
