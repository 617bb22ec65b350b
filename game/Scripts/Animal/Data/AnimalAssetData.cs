using EchoEngine;

/// <summary>The static record of one animal of the catalogue: a settings asset of its own per animal.</summary>
public sealed class AnimalAssetData : DataAsset
{
    /// <summary>The animal id; ids start at 10001 and equal the ids of the map's animal spots.</summary>
    public int ID;

    /// <summary>Gold price of adopting the animal.</summary>
    public long AdoptCost;

    /// <summary>Gold price of re-recording its voice.</summary>
    public long EditCost;

    public AnimalRarityType Rarity;
    public AnimalLandType Land;

    /// <summary>Gold per income tick.</summary>
    public long Income;

    /// <summary>Seconds between income ticks.</summary>
    public int IncomeInterval;

    public string NameLocalKey = "";
    public string DescLocalKey = "";

    /// <summary>Resource path of the icon.</summary>
    public string IconPath = "";

    /// <summary>Resource path of the icon's shadow (the not-yet-collected look).</summary>
    public string IconShadowPath = "";

    /// <summary>Resource path of the animal's object template.</summary>
    public string PrefabPath = "";

    /// <summary>File name of the recorded voice under the persistent data directory.</summary>
    public string VoiceFileName = "";

    /// <summary>The icon, loaded on first use; null when the path finds nothing.</summary>
    public Sprite? LoadIcon() => string.IsNullOrEmpty(IconPath) ? null : Resources.Load<Sprite>(IconPath);

    /// <summary>The icon's shadow, loaded on first use; null when the path finds nothing.</summary>
    public Sprite? LoadIconShadow() =>
        string.IsNullOrEmpty(IconShadowPath) ? null : Resources.Load<Sprite>(IconShadowPath);
}

/// <summary>An older plain animal record kept in the catalogue; nothing in the game reads it.</summary>
[Serializable]
public sealed class AnimalData
{
    public int ID;
    public long AdoptCost;
    public long EditCost;
    public long Income;
    public int IncomeInterval;
    public string NameLocalKey = "";
    public string DescLocalKey = "";
    public string IconPath = "";
    public string IconShadowPath = "";
    public string PrefabPath = "";
    public string VoiceFileName = "";
}
