using EchoEngine;

/// <summary>An older inventory table kept for its record shape; nothing reads it.</summary>
public sealed class InventoryDataBase : DataAsset
{
    [Serializable]
    public sealed class InventoryData
    {
        public int _id;
        public string _path = "";
    }

    public enum EInventoryType
    {
        ECharacter = 0,
        ECostumeBody = 1,
        ECostumeHead = 2,
        EFood = 3,
    }
}

/// <summary>The inventory view's root; it has no behaviour of its own.</summary>
public sealed class InventoryUI : Behaviour
{
}
