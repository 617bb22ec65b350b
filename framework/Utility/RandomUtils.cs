using EchoEngine;

namespace Vessom;

/// <summary>
/// Random draws over two generators kept apart: the engine's shared generator (main thread) and one seedable
/// platform generator (<see cref="InitSeed"/>, <see cref="RandomSystem(int, int)"/>).
/// </summary>
public static class RandomUtils
{
    // Lifts the upper end of float draws a little above max.
    private const float UpperMargin = 0.0001f;

    private static System.Random _random = new();

    /// <summary>An engine integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RandomInt(int min, int max) => Random.Range(min, max + 1);

    /// <summary>An engine float from <paramref name="min"/> to <paramref name="max"/> + 0.0001.</summary>
    public static float RandomFloat(float min, float max) => Random.Range(min, max + UpperMargin);

    /// <summary>Each component drawn as <see cref="RandomFloat"/>, x first.</summary>
    public static Vector3 RandomVector3(Vector3 min, Vector3 max)
    {
        float x = RandomFloat(min.x, max.x);
        float y = RandomFloat(min.y, max.y);
        float z = RandomFloat(min.z, max.z);
        return new Vector3(x, y, z);
    }

    /// <summary>An engine integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).</summary>
    public static int UniqueRandomInt(int min, int max) => Random.Range(min, max);

    /// <summary>A uniformly random rotation.</summary>
    public static Quaternion RandomRotation() => Random.RotationUniform;

    /// <summary>Red, green and blue drawn in that order, opaque.</summary>
    public static Color RandomColor()
    {
        float r = Random.Value;
        float g = Random.Value;
        float b = Random.Value;
        return new Color(r, g, b, 1f);
    }

    /// <summary>A random hue, saturation and value, opaque.</summary>
    public static Color RandomColorHSV() => Random.ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    /// <summary>x and y of a random point inside the unit sphere, times <paramref name="radius"/>.</summary>
    public static Vector2 RandomUnitCircle(float radius)
    {
        Vector3 point = Random.InsideUnitSphere;
        return new Vector2(point.x * radius, point.y * radius);
    }

    /// <summary>A random point on the unit sphere, times <paramref name="radius"/>.</summary>
    public static Vector3 RandomUnitSphere(float radius) => Random.OnUnitSphere * radius;

    /// <summary>True when an engine value in 0..1 is above 0.5.</summary>
    public static bool RandomBool => Random.Value > 0.5f;

    /// <summary>1 when an engine value in 0..1 is above 0.5, else −1.</summary>
    public static int RandomSign => Random.Value > 0.5f ? 1 : -1;

    /// <summary>A random element.</summary>
    /// <exception cref="IndexOutOfRangeException">The array is empty.</exception>
    public static T GetRandom<T>(T[] arr) => arr[Random.Range(0, arr.Length)];

    /// <summary>Replaces the seedable generator with one started from <paramref name="seed"/>.</summary>
    public static void InitSeed(int seed) => _random = new System.Random(seed);

    /// <summary>A seedable-generator integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RandomSystem(int min, int max) => _random.Next(min, max + 1);

    /// <summary>A seedable-generator float from <paramref name="min"/> to <paramref name="max"/> + 0.0001.</summary>
    public static float RandomSystem(float min, float max) =>
        (max + UpperMargin - min) * (float)_random.NextDouble() + min;

    /// <summary>A float from <paramref name="minimum"/> (included) to <paramref name="maximum"/> (excluded), from a fresh generator.</summary>
    public static float GetRandomNumber(float minimum, float maximum) =>
        (maximum - minimum) * (float)new System.Random().NextDouble() + minimum;

    /// <summary>Shuffles the list in place (Fisher–Yates, with a fresh generator).</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var generator = new System.Random();
        int n = list.Count;
        while (n > 1)
        {
            int k = generator.Next(n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }

    /// <summary>
    /// Shuffles the items from <paramref name="startIndex"/> to <paramref name="endIndex"/> in place with the engine's
    /// generator; an end below the start or past the list (the default −1) means the last index.
    /// </summary>
    public static void RandomRange<T>(List<T>? rangeToRandom, int startIndex = 0, int endIndex = -1)
    {
        if (rangeToRandom is null || rangeToRandom.Count == 0) return;
        if (endIndex < startIndex || endIndex >= rangeToRandom.Count) endIndex = rangeToRandom.Count - 1;
        for (int i = startIndex; i < endIndex; i++)
        {
            int j = Random.Range(startIndex, endIndex + 1);
            (rangeToRandom[i], rangeToRandom[j]) = (rangeToRandom[j], rangeToRandom[i]);
        }
    }
}
