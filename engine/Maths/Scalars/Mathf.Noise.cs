/*
 * Samples repeatable 2D gradient noise: PerlinNoise hashes the four corners of the unit cell
 * around a point through a shuffled byte table, takes one Gradient value per corner and blends
 * them with Fade weights.
 */
namespace EchoEngine;

public static partial class Mathf
{
    // Lattice permutation, fixed for every run so noise fields are reproducible; doubled to avoid wrapping.
    private static readonly byte[] NoisePermutation = BuildNoisePermutation();

    /// <summary>
    /// Smooth 2D gradient noise in [0, 1]; the same inputs always give the same value, and whole-number
    /// coordinates give 0.5.
    /// </summary>
    public static float PerlinNoise(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        // The lattice repeats every 256 units; the mask also brings negative cells into range, so
        // cell -1 becomes 255.
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        x -= fx;
        y -= fy;
        float u = Fade(x), v = Fade(y);

        byte[] p = NoisePermutation;
        // The largest index is 255 + 255 + 1 = 511, the last slot of the doubled table.
        int aa = p[p[xi] + yi], ab = p[p[xi] + yi + 1];
        int ba = p[p[xi + 1] + yi], bb = p[p[xi + 1] + yi + 1];

        float bottom = LerpUnclamped(Gradient(aa, x, y), Gradient(ba, x - 1f, y), u);
        float top = LerpUnclamped(Gradient(ab, x, y - 1f), Gradient(bb, x - 1f, y - 1f), u);
        float n = LerpUnclamped(bottom, top, v); // within about [-1, 1]
        return Clamp01((n + 1f) * 0.5f);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without creases; Fade(0.5) is 0.5.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildNoisePermutation()
    {
        var table = new byte[512];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        // The state must start non-zero, or the xorshift steps below would stay at zero.
        uint state = 0x9E3779B9u;
        // Swapping from the top down keeps each of the 256 values in the table exactly once.
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        for (int i = 0; i < 256; i++) table[256 + i] = table[i];
        return table;
    }
}
