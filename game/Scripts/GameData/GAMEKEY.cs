/// <summary>Preference keys and save-file names of the game. The first three begin with a blank, part of the key.</summary>
public static class GAMEKEY
{
    /// <summary>
    /// These strings are the stored names themselves, so changing one cuts the game off from values
    /// already saved under it.
    /// </summary>
    public const string ALL_ANIMAL_ADOPT_KEY = " ALL_ANIMAL_ADOPT_KEY";
    public const string IS_SPAWN_DEFAULT_KEY = " IS_SPAWN_DEFAULT_KEY";
    public const string IS_DONE_SPAWN_DEFAULT_KEY = " IS_DONE_SPAWN_DEFAULT_KEY";
    public const string COIN_EGG_SPAWN_SAVE = "COIN_EGG_SPAWN_SAVE";
    public const string ANIMAL_EGG_SPAWN_SAVE = "ANIMAL_EGG_SPAWN_SAVE";
    public const string TODAY_LIKE_NAME_KEY = "TODAY_LIKE_NAME_KEY";
    /// <summary>
    /// The spelling RAKING is part of the stored key.
    /// </summary>
    public const string LAST_TIME_REBUILD_RAKING_KEY = "LAST_TIME_REBUILD_RAKING_KEY";
    public const string TODAY_STEAL_NAME_KEY = "TODAY_STEAL_NAME_KEY";
    public const string STEAL_COUNT_KEY = "STEAL_COUNT_KEY";
    public const string IS_CHOOSE_CHARACTER = "IS_CHOOSE_CHARACTER";
    public const string EGG_SPAWN_SAVE = "EGG_SPAWN_SAVE";
    /// <summary>
    /// GameData keeps the house income bonus here as a float and reads 0 when the key is absent.
    /// </summary>
    public const string HOUSE_BONUS = "HOUSE_BONUS";
    public const string HOUSE_LEVEL = "HOUSE_LEVEL";
    /// <summary>
    /// Here the stored text has no _KEY ending, unlike the constant's name.
    /// </summary>
    public const string PLAYER_NAME_KEY = "PLAYER_NAME";
    public const string TUTORIAL_KEY = "TUTORIAL_KEY";
}
