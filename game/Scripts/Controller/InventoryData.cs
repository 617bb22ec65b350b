using EchoEngine;

/// <summary>One wardrobe item: its id (also the index of its object on the character), icon and price.</summary>
[Serializable]
public sealed class InventoryData
{
    public int ID;
    public Sprite? Icon;
    public TypeBuy TypeBuy;

    /// <summary>Gold for <see cref="global::TypeBuy.Coin"/>, adverts to watch for <see cref="global::TypeBuy.Ads"/>.</summary>
    public int Price;
}
