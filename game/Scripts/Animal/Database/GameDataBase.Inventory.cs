using EchoEngine;

public sealed partial class GameDataBase
{
    private SO_Inventory? _inventory;

    /// <summary>The wardrobe items (hats and hips); loaded from the shipped content when none was handed in.</summary>
    public SO_Inventory? Inventory => _inventory;

    /// <summary>Hands in a wardrobe catalogue (tests and tools); the free items of it are unlocked.</summary>
    public void SetInventory(SO_Inventory? inventory)
    {
        _inventory = inventory;
        UnlockFreeItems();
    }

    /// <summary>Loads the shipped wardrobe catalogue unless one was handed in.</summary>
    private void BuildExtraData() => _inventory ??= Resources.Load<SO_Inventory>(SO_Inventory.ResourcePath);

    /// <summary>Unlocks the wardrobe's free items.</summary>
    private void UnlockFreeItems()
    {
        if (_inventory is null) return;
        foreach (var item in _inventory.HipData)
            if (item is { TypeBuy: TypeBuy.Free }) UnlockItem(TypeItemInventory.Hip, item.ID);
        foreach (var item in _inventory.HatData)
            if (item is { TypeBuy: TypeBuy.Free }) UnlockItem(TypeItemInventory.Hat, item.ID);
    }
}
