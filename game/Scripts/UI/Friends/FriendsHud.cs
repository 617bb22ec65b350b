using EchoEngine;

/// <summary>Builds the HUD pieces of the collection, the wardrobe, rate-us and the magnet's face.</summary>
public sealed class FriendsHud
{
    public required CollectionView Collection;
    public required CostumeUI Wardrobe;
    public required CostumeManager Costumes;
    public required RateUsUI RateUs;
    public MagicButton? Magic;

    /// <param name="animalCount">Cells to make: one per catalogue animal (at least the shipped 30).</param>
    public static FriendsHud Build(RectTransform hud, UIManager? ui, int animalCount)
    {
        var costumes = CostumeManager.Instance.IsAlive()
            ? CostumeManager.Instance!
            : new SceneObject("Costume Manager").AddComponent<CostumeManager>();
        var built = new FriendsHud
        {
            Costumes = costumes,
            Collection = CollectionBuilder.Build(hud, Math.Max(animalCount, 30)),
            Wardrobe = WardrobeBuilder.Build(hud, costumes),
            RateUs = BuildRateUs(),
        };
        if (ui is not null)
        {
            built.Magic = MagicFace(ui);
            if (ui.SettingView is { } settings) settings.OnRateUs += ui.ShowRateUs;
        }
        return built;
    }

    private static RateUsUI BuildRateUs()
    {
        // A root of its own: the popup brings its own overlay canvas.
        var holder = new SceneObject("Rate Us");
        holder.SetActive(false);
        var popup = SdkPopupTemplates.Instantiate<PopupRating>(SdkPopupTemplates.RatingPath);
        popup?.Transform.SetParent(holder.Transform, false);
        var rate = holder.AddComponent<RateUsUI>();
        rate._ratePopup = popup;
        holder.SetActive(true);
        holder.SetActive(false);
        RateUsUI.Current = rate;
        return rate;
    }

    /// <summary>Puts the free-uses badge and the advert badge on the HUD's magnet button.</summary>
    private static MagicButton? MagicFace(UIManager ui)
    {
        if (ui.MagicButton is not { } button) return null;
        // This face takes over the count: the HUD's own plain badge goes, or the button shows two.
        foreach (var label in button.GetComponentsInChildren<Text>(true))
            if (label.Alignment == TextAnchor.UpperRight) label.SceneObject.SetActive(false);
        if (button.Transform.Find(HudBuilder.MagnetUsesBadge) is { } plainBadge) plainBadge.SceneObject.SetActive(false);
        var free = DefaultControls.CreatePanel(button.RectTransform, "Free Uses", Vector2.Zero, GameUi.Leaf).RectTransform;
        GameUi.Place(free, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-4f, -4f), new Vector2(30f, 30f));
        var freeText = GameUi.Label(free, "", 16, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(freeText.RectTransform, 0f, 0f, 0f, 0f);
        var advert = DefaultControls.CreatePanel(button.RectTransform, "Advert", Vector2.Zero, GameUi.Plum).RectTransform;
        GameUi.Place(advert, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-4f, -4f), new Vector2(46f, 30f));
        var advertText = GameUi.Label(advert, "", 16, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(advertText.RectTransform, 0f, 0f, 0f, 0f);
        button.SceneObject.SetActive(false);
        var magic = button.SceneObject.AddComponent<MagicButton>();
        (magic._button, magic._adContent, magic._numMagicPerAdText, magic._numMagicContent, magic._numMagicText) =
            (button, advert.SceneObject, advertText, free.SceneObject, freeText);
        button.SceneObject.SetActive(true);
        ui.OnMagicUsesChanged += _ => magic.UpdateUI();
        return magic;
    }
}
