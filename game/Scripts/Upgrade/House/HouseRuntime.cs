using EchoEngine;

/// <summary>The house's current level, kept in the preferences store.</summary>
[Serializable]
public class HouseRuntime
{
    public const string LevelKey = "HOUSE_LEVEL";

    public int currentLevel;

    /// <summary>Reads the stored level, lowered to the last level when it lies beyond the list.</summary>
    public void Load(HouseDatabaseSO? database)
    {
        currentLevel = Preferences.GetInt(LevelKey, 0);
        int count = database?.houses.Count ?? 0;
        if (currentLevel >= count) currentLevel = count - 1;
        if (currentLevel < 0) currentLevel = 0;
    }

    public HouseData? Current(HouseDatabaseSO? database) => database?.GetHouse(currentLevel);

    public HouseData? Next(HouseDatabaseSO? database) => database?.GetHouse(currentLevel + 1);

    public bool CanUpgrade(HouseDatabaseSO? database) => Next(database) is not null;

    public void Save()
    {
        Preferences.SetInt(LevelKey, currentLevel);
        Preferences.Save();
    }
}
