/// <summary>The wall clock the game reads for stamps and time away; tests set it.</summary>
public static class GameClock
{
    private static Func<DateTime>? _override;

    /// <summary>The current UTC time.</summary>
    public static DateTime UtcNow => _override?.Invoke() ?? DateTime.UtcNow;

    /// <summary>Replaces the clock (null restores the system clock).</summary>
    internal static void Set(Func<DateTime>? clock) => _override = clock;
}
