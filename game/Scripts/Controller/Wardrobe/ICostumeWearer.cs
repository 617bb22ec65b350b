using EchoEngine;

/// <summary>The character the wardrobe dresses: its costume (a sprite library) and its hat and hip item.</summary>
public interface ICostumeWearer
{
    /// <summary>Wears the costume's sprite library; null dresses the character with none.</summary>
    void ChangeCostume(SpriteLibraryAsset? library);

    /// <summary>Shows the equipped hat and hip item.</summary>
    void UpdateEquipment();
}
