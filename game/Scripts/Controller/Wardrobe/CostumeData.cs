/// <summary>One costume of the costume catalogue.</summary>
[Serializable]
public sealed class CostumeData
{
    public CostumeID CostumeID;

    /// <summary>Gold price.</summary>
    public long BuyCost;

    public string NameLocalKey = "";
    public string DescLocalKey = "";

    /// <summary>Resource path of the icon.</summary>
    public string IconPath = "";

    /// <summary>Resource path of the character's sprite library for this costume.</summary>
    public string SpriteLibraryPath = "";

    /// <summary>The animal that must be collected before the costume can be bought.</summary>
    public int conditionAnimalID;
}
