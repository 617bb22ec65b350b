using EchoEngine;

/// <summary>One active animal on the map as the offline pay-out sees it.</summary>
public readonly record struct OfflineIncomeSource(Transform? Source, long Income, float Interval);

/// <summary>What the offline pay-out needs of the map: the earning animals and a way to lay coins around one.</summary>
public interface IOfflineGoldField
{
    /// <summary>The active animals on the map, with their income per tick and interval.</summary>
    IReadOnlyList<OfflineIncomeSource> GetActiveIncomeSources();

    /// <summary>Lays <paramref name="coins"/> coins of value 1 on the ground around <paramref name="source"/>.</summary>
    void SpawnGroundGold(Transform? source, int coins);
}

/// <summary>The gold paid for time spent away.</summary>
public static class OfflineGold
{
    /// <summary>Less time away than this pays nothing.</summary>
    public const float MinimumSeconds = 1800f;

    /// <summary>Time away counts up to this much.</summary>
    public const float MaximumSeconds = 28800f;

    /// <summary>Share of the missed income that is paid.</summary>
    public const float Rate = 0.01f;

    /// <summary>
    /// Coins for each source: every animal earns (time away ÷ its interval, whole ticks) × its income × 1 %, the
    /// total is truncated, and the total is split over the animals by their own earnings, so the park is paid the
    /// total exactly once.
    /// </summary>
    public static int[] Split(IReadOnlyList<OfflineIncomeSource> sources, double offlineSeconds)
    {
        var result = new int[sources.Count];
        if (sources.Count == 0 || offlineSeconds < MinimumSeconds) return result;
        float t = (float)Math.Min(offlineSeconds, MaximumSeconds);
        var shares = new double[sources.Count];
        double total = 0d;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Income <= 0 || s.Interval <= 0f) continue;
            float ticks = MathF.Floor(t / s.Interval);
            shares[i] = ticks * s.Income * Rate;
            total += shares[i];
        }
        long whole = (long)total;
        long given = 0;
        for (int i = 0; i < shares.Length; i++)
        {
            result[i] = (int)Math.Min(int.MaxValue, Math.Floor(shares[i]));
            given += result[i];
        }
        // The fractions left over go, one coin each, to the animals with the largest ones.
        var order = Enumerable.Range(0, shares.Length).OrderByDescending(i => shares[i] - Math.Floor(shares[i])).ToArray();
        for (int k = 0; given < whole && k < order.Length; k++, given++) result[order[k]]++;
        return result;
    }

    /// <summary>The total coin count of <see cref="Split"/>.</summary>
    public static long Total(IReadOnlyList<OfflineIncomeSource> sources, double offlineSeconds) =>
        Split(sources, offlineSeconds).Sum(n => (long)n);
}
