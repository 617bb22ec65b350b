namespace EchoEngine;

/// <summary>Blends floats.</summary>
public sealed class FloatLerp : ITweenLerp<float>
{
    /// <summary>The shared instance.</summary>
    public static readonly FloatLerp Instance = new();

    /// <inheritdoc />
    public float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <inheritdoc />
    public float Add(float a, float b) => a + b;
}

/// <summary>Blends ints, rounding half away from zero.</summary>
public sealed class IntLerp : ITweenLerp<int>
{
    /// <summary>The shared instance.</summary>
    public static readonly IntLerp Instance = new();

    /// <inheritdoc />
    public int Lerp(int from, int to, float t) =>
        (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

    /// <inheritdoc />
    public int Add(int a, int b) => a + b;
}

/// <summary>Blends 2D vectors component-wise.</summary>
public sealed class Vector2Lerp : ITweenLerp<Vector2>
{
    /// <summary>The shared instance.</summary>
    public static readonly Vector2Lerp Instance = new();

    /// <inheritdoc />
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) =>
        new(from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t);

    /// <inheritdoc />
    public Vector2 Add(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
}

/// <summary>Blends 3D vectors component-wise.</summary>
public sealed class Vector3Lerp : ITweenLerp<Vector3>
{
    /// <summary>The shared instance.</summary>
    public static readonly Vector3Lerp Instance = new();

    /// <inheritdoc />
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) =>
        new(from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t, from.z + (to.z - from.z) * t);

    /// <inheritdoc />
    public Vector3 Add(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
}

/// <summary>Blends 4D vectors component-wise.</summary>
public sealed class Vector4Lerp : ITweenLerp<Vector4>
{
    /// <summary>The shared instance.</summary>
    public static readonly Vector4Lerp Instance = new();

    /// <inheritdoc />
    public Vector4 Lerp(Vector4 from, Vector4 to, float t) =>
        new(from.x + (to.x - from.x) * t, from.y + (to.y - from.y) * t, from.z + (to.z - from.z) * t,
            from.w + (to.w - from.w) * t);

    /// <inheritdoc />
    public Vector4 Add(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
}

/// <summary>Blends colours channel by channel, alpha included.</summary>
public sealed class ColorLerp : ITweenLerp<Color>
{
    /// <summary>The shared instance.</summary>
    public static readonly ColorLerp Instance = new();

    /// <inheritdoc />
    public Color Lerp(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t,
            from.a + (to.a - from.a) * t);

    /// <inheritdoc />
    public Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
}
