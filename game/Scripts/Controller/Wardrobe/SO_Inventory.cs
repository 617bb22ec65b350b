/*
 * Keeps hats and hip items in two lists; CostumeUI makes one cell per entry, in list order.
 */
using EchoEngine;

/// <summary>The wardrobe item catalogue, loaded from "Data/Inventory/Inventory".</summary>
public sealed class SO_Inventory : DataAsset
{
    public const string ResourcePath = "Data/Inventory/Inventory";

    public List<InventoryData> _hatData = new();
    public List<InventoryData> _hipData = new();

    public List<InventoryData> HatData => _hatData;
    public List<InventoryData> HipData => _hipData;
}
