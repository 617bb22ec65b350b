namespace EchoEngine;

/// <summary>
/// Builds the offset waypoints of punches and shakes: evenly timed strokes that start and end at zero offset.
/// </summary>
internal static class TweenPaths
{
    // Fixed seed: shakes repeat from run to run.
    private static readonly System.Random s_random = new(0x7E3E);

    private static int StrokeCount(float duration, int vibrato) =>
        Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0f, duration)));

    /// <summary>Out to the strength, back past zero by the elasticity, and so on, shrinking to zero.</summary>
    public static Vector3[] Punch(Vector3 strength, float duration, int vibrato, float elasticity)
    {
        int strokes = StrokeCount(duration, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        var points = new Vector3[strokes + 1];
        for (int k = 1; k < strokes; k++)
        {
            float decay = (strokes - k) / (float)(strokes - 1);
            float sign = (k & 1) == 1 ? 1f : -back;
            points[k] = strength * (decay * sign);
        }
        return points;
    }

    /// <summary>Each stroke heads roughly opposite the previous one, turned by up to the randomness.</summary>
    public static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        int strokes = StrokeCount(duration, vibrato);
        float spread = Math.Clamp(randomness, 0f, 180f);
        var points = new Vector3[strokes + 1];
        float angle = (float)(s_random.NextDouble() * 360.0);
        for (int k = 1; k < strokes; k++)
        {
            if (k > 1) angle += 180f + (float)(s_random.NextDouble() * 2.0 - 1.0) * spread;
            float decay = fadeOut ? (strokes - k) / (float)(strokes - 1) : 1f;
            float radians = angle * Mathf.Deg2Rad;
            float depth = (float)(s_random.NextDouble() * 2.0 - 1.0);
            points[k] = new Vector3(MathF.Cos(radians) * strength.x, MathF.Sin(radians) * strength.y,
                depth * strength.z) * decay;
        }
        return points;
    }
}
