using EchoEngine;

/// <summary>The house bonus and two counters kept in the preferences.</summary>
public static class GameData
{
    /// <summary>The house income bonus, 0 until <see cref="Load"/>.</summary>
    public static float HouseBonus;

    /// <summary>Reads the house bonus.</summary>
    public static void Load() => HouseBonus = Preferences.GetFloat(GAMEKEY.HOUSE_BONUS, 0f);

    /// <summary>Sets and stores the house bonus (no flush).</summary>
    public static void SetHouseBonus(float bonus)
    {
        HouseBonus = bonus;
        Preferences.SetFloat(GAMEKEY.HOUSE_BONUS, bonus);
    }

    /// <summary>Free uses of the HUD's magnet button; 3 on a fresh install.</summary>
    public static int NumMagicCollectCoin
    {
        get => Preferences.GetInt("NumMagicCollectCoin", 3);
        set => Preferences.SetInt("NumMagicCollectCoin", value);
    }

    /// <summary>Free re-recordings of a voice; 3 on a fresh install.</summary>
    public static int NumEditRecord
    {
        get => Preferences.GetInt("NumEditRecord", 3);
        set => Preferences.SetInt("NumEditRecord", value);
    }
}
