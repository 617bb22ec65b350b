/// <summary>The HUD buttons that open the park's windows and the magnet that pulls every coin to the player.</summary>
public sealed partial class UIManager
{
    partial void OpenAreaShop() => ParkHud.Current?.ShowAreaShop();

    partial void OpenCampShop() => ParkHud.Current?.ShowCampShop();

    partial void CollectAllCoinsToPlayer() => GoldController.Instance?.CollectCoinPlayer();
}
