/// <summary>The root of the save file: everything a park needs to continue.</summary>
public sealed class GameSaveData
{
    /// <summary>Every animal of the catalogue, collected or not, by animal id.</summary>
    public Dictionary<int, AnimalSaveData>? AnimalSaveDataDict;

    public long CurrentGold;
    public SettingSaveData? SettingSaveData;

    /// <summary>The dialogue tutorial's completed flag.</summary>
    public bool IsTutorialCompleted;

    /// <summary>Where each animal spot stands on the map, by spot id.</summary>
    public Dictionary<int, AnimalPosSaveData>? AnimalPosSaveDataDict;

    public AreaSaveData? AreaSaveData;
    public CampSaveData? CampSaveData;
    public CostumeSaveData? CostumeSaveData;

    /// <summary>Coins owed for a duplicate from an egg already paid for whose reveal had not closed; paid at the next start.</summary>
    public long DuplicateCoinsOwed;

    public GameSaveData()
    {
    }

    public GameSaveData(Dictionary<int, AnimalSaveData>? animalSaveDataDict, long currentGold,
        SettingSaveData? settingSaveData, bool isTutorialCompleted,
        Dictionary<int, AnimalPosSaveData>? animalPosSaveDataDict, AreaSaveData? areaSaveData,
        CampSaveData? campSaveData, CostumeSaveData? costumeSaveData)
    {
        AnimalSaveDataDict = animalSaveDataDict;
        CurrentGold = currentGold;
        SettingSaveData = settingSaveData;
        IsTutorialCompleted = isTutorialCompleted;
        AnimalPosSaveDataDict = animalPosSaveDataDict;
        AreaSaveData = areaSaveData;
        CampSaveData = campSaveData;
        CostumeSaveData = costumeSaveData;
    }
}

/// <summary>One animal's saved state.</summary>
public sealed class AnimalSaveData
{
    public int ID;
    public bool IsCollected;

    /// <summary>The name the player gave; may be null.</summary>
    public string? Name;

    public AnimalSaveData()
    {
    }

    public AnimalSaveData(int id, bool isCollected, string? name)
    {
        ID = id;
        IsCollected = isCollected;
        Name = name;
    }
}

/// <summary>Where one animal spot stands: the spot id equals the id of the animal whose spot it is.</summary>
public sealed class AnimalPosSaveData
{
    public int ID;
    public float X;
    public float Y;
    public float Z;
    public int SortingOrder;

    public AnimalPosSaveData()
    {
    }

    public AnimalPosSaveData(int id, EchoEngine.Vector3 position, int sortingOrder)
    {
        ID = id;
        X = position.x;
        Y = position.y;
        Z = position.z;
        SortingOrder = sortingOrder;
    }

    public EchoEngine.Vector3 GetVector3() => new(X, Y, Z);
}

/// <summary>Sound settings as slider values from 0 to 1.</summary>
public sealed class SettingSaveData
{
    public float BGMVolume;
    public float SFXVolume;

    /// <summary>Never set: the game shows one language.</summary>
    public string? LanguageCode;

    public SettingSaveData()
    {
    }

    public SettingSaveData(float bgmVolume, float sfxVolume)
    {
        BGMVolume = bgmVolume;
        SFXVolume = sfxVolume;
    }
}

/// <summary>Unlocked areas.</summary>
public sealed class AreaSaveData
{
    public bool IsUnlock_WindIsland;
    public bool IsUnlock_DeepCave;

    public AreaSaveData()
    {
    }

    public AreaSaveData(bool isUnlockWindIsland, bool isUnlockDeepCave)
    {
        IsUnlock_WindIsland = isUnlockWindIsland;
        IsUnlock_DeepCave = isUnlockDeepCave;
    }
}

/// <summary>Bought camps, one flag per camp.</summary>
public sealed class CampSaveData
{
    public bool IsBuy_Forest;
    public bool IsBuy_Snow;
    public bool IsBuy_Jungle;
    public bool IsBuy_Savannah;

    public CampSaveData()
    {
    }

    public CampSaveData(bool isBuyForest, bool isBuySnow, bool isBuyJungle, bool isBuySavannah)
    {
        IsBuy_Forest = isBuyForest;
        IsBuy_Snow = isBuySnow;
        IsBuy_Jungle = isBuyJungle;
        IsBuy_Savannah = isBuySavannah;
    }
}

/// <summary>Owned costumes (keys written as member names) and the one worn.</summary>
public sealed class CostumeSaveData
{
    public Dictionary<CostumeID, bool>? CostumeBuyStateDict;
    public CostumeID EquippedCostumeID;

    public CostumeSaveData()
    {
    }

    public CostumeSaveData(Dictionary<CostumeID, bool>? costumeBuyStateDict, CostumeID equippedCostumeID)
    {
        CostumeBuyStateDict = costumeBuyStateDict;
        EquippedCostumeID = equippedCostumeID;
    }

    /// <summary>The new-game record: <see cref="CostumeID.Girl"/> owned and worn, every other costume not owned.</summary>
    public static CostumeSaveData NewGame()
    {
        var owned = new Dictionary<CostumeID, bool>();
        foreach (var id in Enum.GetValues<CostumeID>()) owned[id] = id == CostumeID.Girl;
        return new CostumeSaveData(owned, CostumeID.Girl);
    }
}

/// <summary>The shape of a spreadsheet value range; nothing in the game creates or reads one.</summary>
public sealed class JsonFormat
{
    public string? range;
    public string? majorDimension;
    public string[][]? values;
}
