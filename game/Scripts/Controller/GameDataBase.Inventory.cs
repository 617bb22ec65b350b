using EchoEngine;

public sealed partial class GameDataBase
{
    private SO_Inventory? _inventory;

    /// <summary>The wardrobe items; loaded from the shipped content when none was handed in.</summary>
    public SO_Inventory? Inventory
    {
        get => _inventory;
        set => _inventory = value;
    }

    partial void BuildInventory() => _inventory ??= Resources.Load<SO_Inventory>(SO_Inventory.ResourcePath);

    // Free items are owned from the first start: every hip, then every hat.
    partial void UnlockFreeItems()
    {
        if (_inventory is null) return;
        foreach (var item in _inventory.HipData)
            if (item.TypeBuy == TypeBuy.Free) UnlockItem(TypeItemInventory.Hip, item.ID);
        foreach (var item in _inventory.HatData)
            if (item.TypeBuy == TypeBuy.Free) UnlockItem(TypeItemInventory.Hat, item.ID);
    }
}
