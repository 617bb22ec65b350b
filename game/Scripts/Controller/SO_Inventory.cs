/*
 * Holds two item lists that PlayerBuilder turns into arrays indexed by item id, loading this asset
 * itself when the database offers none.
 */
using EchoEngine;

/// <summary>The wardrobe's hats and hip items.</summary>
public sealed class SO_Inventory : DataAsset
{
    public const string ResourcePath = "Data/Inventory/Inventory";

    [SerializeField] private List<InventoryData> _hatData = new();
    [SerializeField] private List<InventoryData> _hipData = new();

    public List<InventoryData> HatData => _hatData;

    public List<InventoryData> HipData => _hipData;
}
