/// <summary>The HUD buttons that open the park's windows and the magnet that pulls every coin to the player.</summary>
public sealed partial class UIManager
{
    private static void OpenAreaShop() => ParkHud.Current?.ShowAreaShop();

    private static void OpenCampShop() => ParkHud.Current?.ShowCampShop();

    /// <summary>Pulls every coin on the ground to the player.</summary>
    private static void CollectAllCoinsToPlayer() => GoldController.Instance?.CollectCoinPlayer();
}
