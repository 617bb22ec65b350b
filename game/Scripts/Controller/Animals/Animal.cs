using EchoEngine;

/// <summary>
/// The runtime record of one animal of the catalogue, owned or not: its name, its recorded voice and the income
/// rules of one payout. The map object, the HUD and the adopt view follow it through its events.
/// </summary>
[Serializable]
public class Animal
{
    public AnimalAssetData AnimalData;
    public bool IsCollected;
    public string Name;
    public AudioClip? Voice;
    public bool IsVoiceDirty;

    public event Action<string>? OnNameChanged;
    public event Action<AudioClip?>? OnVoiceChanged;
    public event Action<bool>? OnChangeIsAdoptProcessing;
    public event Action? OnPlayVoice;
    public event Action<long>? OnAddIncomePerSecond;

    public Animal(AnimalAssetData animalData, bool isCollected, string name)
    {
        AnimalData = animalData;
        IsCollected = isCollected;
        Name = name ?? string.Empty;
    }

    /// <summary>The payout of one interval with the house bonus, before the land rule.</summary>
    public long GetFinalBase() => (long)((GameData.HouseBonus + 1f) * AnimalData.Income);

    /// <summary>The payout of one interval for the animal standing at (x, y): a tenth outside its home land, at least 1.</summary>
    public long GetFinalIncome(float x, float y, float z)
    {
        float income = (GameData.HouseBonus + 1f) * AnimalData.Income;
        if (!AnimalManager.IsCorrectLand(AnimalData.Land, x, y)) income *= 0.1f;
        return Math.Max(1L, (long)income);
    }

    public int GetIncomeInterval() => AnimalData.IncomeInterval;

    public long GetIncomePerSecond(float x, float y)
    {
        int interval = AnimalData.IncomeInterval;
        return interval == 0 ? 0 : GetFinalIncome(x, y, 0f) / interval;
    }

    public void SetIsCollected(bool collected) => IsCollected = collected;

    public void SetName(string name)
    {
        Name = name ?? string.Empty;
        OnNameChanged?.Invoke(Name);
    }

    public void SetVoice(AudioClip? clip, bool markDirty)
    {
        Voice = clip;
        if (markDirty) IsVoiceDirty = true;
        OnVoiceChanged?.Invoke(clip);
        CostumeManager.RefreshCostumeVoices();
    }

    public void ChangeIsAdoptProcessing(bool processing) => OnChangeIsAdoptProcessing?.Invoke(processing);

    public void PlayVoice() => OnPlayVoice?.Invoke();

    public void AddIncomePerSecond(long amount) => OnAddIncomePerSecond?.Invoke(amount);

    public void MarkVoiceDirty() => IsVoiceDirty = true;

    public void ClearVoiceDirty() => IsVoiceDirty = false;
}
