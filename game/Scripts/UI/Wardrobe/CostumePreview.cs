using EchoEngine;

/// <summary>
/// The character drawn in the wardrobe: the worn costume's standing frame with the equipped hat and hip item on
/// the shared anchors. Stands in for the map's character wherever none is set.
/// </summary>
public sealed class CostumePreview : Behaviour, ICostumeWearer
{
    public Image? Body;
    public Image? Hat;
    public Image? Hip;

    public void ChangeCostume(SpriteLibraryAsset? library)
    {
        if (Body is null) return;
        Body.Sprite = library?.GetSprite("Body", "Idle_0");
        Body.Enabled = Body.Sprite is not null;
    }

    public void UpdateEquipment()
    {
        Show(Hat, TypeItemInventory.Hat);
        Show(Hip, TypeItemInventory.Hip);
    }

    private static void Show(Image? image, TypeItemInventory type)
    {
        if (image is null) return;
        var items = GameDataBase.Instance.IsAlive() ? GameDataBase.Instance!.Inventory : null;
        int id = GameDataBase.GetEquipItemId(type);
        var item = (type == TypeItemInventory.Hat ? items?.HatData : items?.HipData)?.Find(i => i.ID == id);
        image.Sprite = item?.Icon;
        image.SceneObject.SetActive(item?.Icon is not null);
    }
}
