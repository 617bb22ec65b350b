/// <summary>The HUD's collection, wardrobe and rate-us windows.</summary>
public sealed partial class UIManager
{
    partial void OpenCollectionView() => CollectionView.Current?.Show();

    partial void OpenCostumeView() => CostumeUI.Current?.Show();

    /// <summary>Opens the rating popup.</summary>
    public void ShowRateUs() => RateUsUI.Current?.Show();
}
