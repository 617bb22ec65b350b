/// <summary>
/// The player's gold and the park's gold per second. A plain object created on first use and kept for the run;
/// every purchase spends through it and every payout adds through it.
/// </summary>
public sealed class Wallet
{
    private static Wallet? _instance;

    /// <summary>The highest balance that adding gold can reach.</summary>
    public const long GOLD_LIMIT = 999999999999999L;

    /// <summary>The shared wallet, created empty on first use.</summary>
    public static Wallet Instance => _instance ??= new Wallet();

    /// <summary>The balance; writing it raises nothing.</summary>
    public long CurrentGold { get; set; }

    /// <summary>The park's gold per second as last computed by the animal manager.</summary>
    public float CurrentGPS { get; set; }

    /// <summary>Raised with the new balance after it changed.</summary>
    public event Action<long>? OnGoldChanged;

    /// <summary>Raised with the new gold per second.</summary>
    public event Action<float>? OnGPSChanged;

    /// <summary>Sets the balance as given (no limit) and raises <see cref="OnGoldChanged"/>.</summary>
    public void Init(long gold)
    {
        CurrentGold = gold;
        OnGoldChanged?.Invoke(gold);
    }

    /// <summary>Adds a positive amount, capped at <see cref="GOLD_LIMIT"/>; never saves, plays no sound.</summary>
    public void AddGold(long amount)
    {
        if (amount <= 0) return;
        // Compared before adding, so a large amount cannot overflow past the limit.
        CurrentGold = CurrentGold > GOLD_LIMIT - amount ? GOLD_LIMIT : CurrentGold + amount;
        OnGoldChanged?.Invoke(CurrentGold);
    }

    /// <summary>
    /// Spends the amount when the balance covers it: lowers the balance, saves the game in full, plays the buy
    /// sound and raises <see cref="OnGoldChanged"/>. Refused silently otherwise; the caller shows the message.
    /// </summary>
    public void ReduceGold(long amount)
    {
        if (CurrentGold < amount) return;
        CurrentGold -= amount;
        if (GameManager.HasInstance) GameManager.Instance!.SaveGame(false);
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySFX(SFXType.SFX_Buy);
        OnGoldChanged?.Invoke(CurrentGold);
    }

    /// <summary>Whether the balance covers the amount.</summary>
    public bool HasEnoughGold(long amount) => CurrentGold >= amount;

    /// <summary>Stores the park's gold per second and raises <see cref="OnGPSChanged"/>.</summary>
    public void UpdateGPS(float gps)
    {
        CurrentGPS = gps;
        OnGPSChanged?.Invoke(gps);
    }

    /// <summary>Forgets the shared wallet (tests start each case with an empty one).</summary>
    internal static void ResetForTests() => _instance = null;
}
