using EchoEngine;

/// <summary>The costume catalogue, loaded from "Data/Costume/CostumeData".</summary>
public sealed class CostumeDataSO : DataAsset
{
    public List<CostumeData> CostumeDataList = new();
}
