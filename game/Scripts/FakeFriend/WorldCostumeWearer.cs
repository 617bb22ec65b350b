using EchoEngine;

/// <summary>The character standing in a friend's world, wearing the player's costume and equipment.</summary>
public sealed class WorldCostumeWearer : Behaviour, ICostumeWearer
{
    public SpriteRenderer? Body;

    public void ChangeCostume(SpriteLibraryAsset? library)
    {
        if (Body is not null) Body.Sprite = library?.GetSprite("Body", "Idle_0");
    }

    public void UpdateEquipment()
    {
    }
}
