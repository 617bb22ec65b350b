/*
 * Makes new vectors with single components replaced or shifted, and maps numbers linearly between
 * ranges; vectors are passed by value, so only the returned one carries the change.
 */
using EchoEngine;

namespace Vessom;

/// <summary>Component replacement and remapping of vectors.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// Null means keep, so With(y: 0f) on (1, 2, 3) gives (1, 0, 3).
    /// </summary>
    public static Vector3 With(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(x ?? v.x, y ?? v.y, z ?? v.z);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.y, v.z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.x, y, v.z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.x, v.y, z);

    public static Vector3 Add(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(v.x + (x ?? 0f), v.y + (y ?? 0f), v.z + (z ?? 0f));

    /// <summary>Maps <paramref name="value"/> from one range onto another, without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
