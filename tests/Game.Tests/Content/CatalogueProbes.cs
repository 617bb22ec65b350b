using EchoEngine;

namespace Game.Tests.Content;

// Mirrors of the catalogue assets with the field names the game's types use, so the shipped files are read by
// the engine's own data-asset reader exactly as the game reads them. Enums are read as their integer values.

public sealed class AnimalCatalogueProbe : DataAsset
{
    public List<object> AnimalDataList = new();
    public List<AnimalAssetProbe?> AnimalAssetList = new();
}

public sealed class AnimalAssetProbe : DataAsset
{
    public int ID;
    public long AdoptCost;
    public long EditCost;
    public int Rarity;
    public int Land;
    public long Income;
    public int IncomeInterval;
    public string NameLocalKey = "";
    public string DescLocalKey = "";
    public string IconPath = "";
    public string IconShadowPath = "";
    public string PrefabPath = "";
    public string VoiceFileName = "";
}

public sealed class CostumeCatalogueProbe : DataAsset
{
    public List<CostumeProbe> CostumeDataList = new();
}

[Serializable]
public sealed class CostumeProbe
{
    public int CostumeID;
    public long BuyCost;
    public string NameLocalKey = "";
    public string DescLocalKey = "";
    public string IconPath = "";
    public string SpriteLibraryPath = "";
    public int conditionAnimalID;
}

public sealed class LocaleTableProbe : DataAsset
{
    public string locale = "";
    public List<LocaleEntryProbe> entries = new();
}

[Serializable]
public sealed class LocaleEntryProbe
{
    public string key = "";
    public string text = "";
}
