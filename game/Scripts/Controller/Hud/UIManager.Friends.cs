/// <summary>The HUD's collection, wardrobe and rate-us windows.</summary>
public sealed partial class UIManager
{
    private static void OpenCollectionView() => CollectionView.Current?.Show();

    private static void OpenCostumeView() => CostumeUI.Current?.Show();

    /// <summary>Opens the rating popup.</summary>
    public void ShowRateUs() => RateUsUI.Current?.Show();
}
