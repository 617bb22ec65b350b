using EchoEngine;

/// <summary>One wardrobe item (a hat or a hip item): its id, icon and how it is obtained.</summary>
[Serializable]
public sealed class InventoryData
{
    /// <summary>The item's id; also the index of its object on the character.</summary>
    public int ID;

    public Sprite? Icon;

    public TypeBuy TypeBuy;

    /// <summary>Gold for <see cref="TypeBuy.Coin"/>, adverts to watch for <see cref="TypeBuy.Ads"/>.</summary>
    public int Price;
}
