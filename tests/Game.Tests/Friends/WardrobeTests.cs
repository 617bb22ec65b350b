/*
 * Tests the wardrobe window, the buying and equipping of costumes, and items paid for with gold or
 * adverts; a second class covers the rating popup and the magnet badge. Purchase tests set up gold
 * or advert status, open the window on a costume, press the panel's buttons and read the result
 * from CostumeManager, GameDataBase, Wallet and the cells. A recording wearer takes the player's
 * place, so a test can see what was put on. Adverts and analytics are checked through recorded
 * lists.
 */
using EchoEngine;

namespace Game.Tests.Friends;

public class WardrobeTests : FriendsTest
{
    private readonly RecordingWearer _wearer = new();

    public WardrobeTests()
    {
        // The wearer is put in place before Init, so anything Init dresses lands on it; the
        // NewGame data gives the tests a common start.
        Built.Costumes._player = _wearer;
        Built.Costumes.Init(CostumeSaveData.NewGame());
    }

    private CostumeManager Costumes => Built.Costumes;

    private CostumeDetailPanel Panel => Built.Wardrobe.DetailPanel!;

    /// <summary>
    /// Shows the window before choosing the cell, then runs one frame so that the layout is current
    /// when a test reads or measures it.
    /// </summary>
    private void Open(CostumeID select)
    {
        Built.Wardrobe.Show();
        Built.Wardrobe.SelectCostumeCell(select);
        Host.Step();
    }

    private static long Price(CostumeID id) => DataManager.Instance.GetCostumeData(id)!.BuyCost;

    [Fact]
    public void A_costume_whose_animal_is_not_collected_cannot_be_bought_and_says_which_animal_it_needs()
    {
        var data = DataManager.Instance.GetCostumeData(CostumeID.TigerGirl)!;
        // Plenty of gold, so a refusal comes from the missing animal and not from the price.
        Wallet.Instance.Init(10_000_000);
        Open(CostumeID.TigerGirl);

        Panel.OnClick_BuyButton();

        Assert.False(Costumes.IsBuyCostume(CostumeID.TigerGirl));
        Assert.Equal(10_000_000, Wallet.Instance.CurrentGold);
        Assert.DoesNotContain(AnalyticsEvents, e => e.Name == "unlock_item");
        Assert.True(Panel._conditionTextGO!.ActiveSelf);
        string animalName = CollectionDetailPanel.LocalText(Animals.GetAnimBaseOnID(data.conditionAnimalID)!.AnimalData.NameLocalKey);
        Assert.Equal($"You need a <color=#670000>{animalName}</color> to purchase this outfit.",
            Panel._conditionTextGO.GetComponentInChildren<Text>(true)!.Text);
    }

    [Fact]
    public void Without_enough_gold_nothing_is_bought_and_the_price_is_red()
    {
        Wallet.Instance.Init(Price(CostumeID.BeeGirl) - 1);
        Open(CostumeID.BeeGirl);
        Panel.OnClick_BuyButton();
        Assert.False(Costumes.IsBuyCostume(CostumeID.BeeGirl));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Panel._buyCostText!.Color);
        Assert.DoesNotContain(AnalyticsEvents, e => e.Name == "unlock_item");
    }

    [Fact]
    public void Buying_takes_the_gold_shows_the_notice_marks_the_cell_and_offers_equip_which_dresses_the_player()
    {
        Wallet.Instance.Init(Price(CostumeID.BeeGirl));
        Open(CostumeID.BeeGirl);

        Panel.OnClick_BuyButton();

        Assert.True(Costumes.IsBuyCostume(CostumeID.BeeGirl));
        Assert.Equal(0, Wallet.Instance.CurrentGold);
        Assert.True(Panel._costumeBuyNoticeView!.SceneObject.ActiveSelf);
        Assert.Equal("BeeGirl", Panel._costumeBuyNoticeView._costumeNameText!.Text);
        var cell = Built.Wardrobe._costumeCells.Single(c => c.CostumeID == CostumeID.BeeGirl);
        Assert.True(cell.txtOwner!.SceneObject.ActiveSelf);
        Assert.False(cell.txtCoin!.SceneObject.ActiveSelf);
        Assert.False(Panel._buyButton!.SceneObject.ActiveSelf);
        Assert.True(Panel._equipButton!.SceneObject.ActiveSelf);
        // Single also fails on a second event, so one purchase reports one unlock; its id is the
        // costume's name in lower case.
        var unlock = Assert.Single(AnalyticsEvents, e => e.Name == "unlock_item");
        Assert.Equal("beegirl", unlock.Values["unlock_id"]);

        // Buying only offers the equip button; this press puts the costume on.
        Panel.OnClick_EquipButton();

        Assert.Equal(CostumeID.BeeGirl, Costumes.EquippedCostumeID);
        Assert.NotNull(_wearer.Library);
        Assert.Same(Resources.Load<SpriteLibraryAsset>(DataManager.Instance.GetCostumeData(CostumeID.BeeGirl)!.SpriteLibraryPath),
            _wearer.Library);
        Assert.False(Panel._equipButton.SceneObject.ActiveSelf);
        Assert.True(cell._equipGO!.ActiveSelf);
        Assert.Equal(CostumeID.BeeGirl, Costumes.ToSaveData().EquippedCostumeID);
    }

    [Fact]
    public void A_save_wearing_a_costume_it_does_not_own_still_wears_it_and_a_missing_record_gives_the_girl()
    {
        // The owned table is empty while TigerBoy is worn. Init keeps the worn costume without
        // marking it as bought, so wearing and owning are separate facts.
        Costumes.Init(new CostumeSaveData(new Dictionary<CostumeID, bool>(), CostumeID.TigerBoy));
        Assert.Equal(CostumeID.TigerBoy, Costumes.EquippedCostumeID);
        Assert.False(Costumes.IsBuyCostume(CostumeID.TigerBoy));
        Costumes.Init(null);
        Assert.Equal(CostumeID.Girl, Costumes.EquippedCostumeID);
        Assert.Empty(Costumes.CostumeBuyStateDict);
    }

    [Fact]
    public void An_advert_item_unlocks_and_is_worn_after_as_many_watched_adverts_as_its_price()
    {
        // For an advert item Price counts adverts, so 3 means three watched ones.
        var hat = new InventoryData { ID = 4, TypeBuy = TypeBuy.Ads, Price = 3 };
        Open(CostumeID.Girl);
        Built.Wardrobe.ClickTab(2);
        Panel.UpdateItemInventory(TypeItemInventory.Hat, hat);

        // An advert that is not ready adds nothing to the count, so three more still have to be
        // watched below.
        Ads.Status = GameAdStatus.NotReady;
        Panel.BuyInventoryItem();
        Assert.Equal(0, GameDataBase.GetUnlockedItemCount(TypeItemInventory.Hat, 4));

        Ads.Status = GameAdStatus.ShowOk;
        Panel.BuyInventoryItem();
        Panel.BuyInventoryItem();
        Assert.False(GameDataBase.IsUnlockedItem(TypeItemInventory.Hat, 4));
        Assert.Equal("Buy", Panel.txtBuyInventory!.Text);
        Panel.BuyInventoryItem();

        Assert.True(GameDataBase.IsUnlockedItem(TypeItemInventory.Hat, 4));
        Assert.Equal(4, GameDataBase.GetEquipItemId(TypeItemInventory.Hat));
        Assert.Equal("Equipped", Panel.txtBuyInventory.Text);
        // One refused request and three watched ones make four: the placement is recorded when the
        // advert is asked for, whatever its status.
        Assert.Equal(Enumerable.Repeat("inventory_Hat_4", 4), Ads.Placements);
    }

    // (price, gold, bought)
    [Theory]
    [InlineData(3000, 2999, false)]
    [InlineData(3000, 3000, true)]
    public void A_gold_item_is_bought_and_worn_only_when_the_gold_suffices(int price, long gold, bool bought)
    {
        var hip = new InventoryData { ID = 1, TypeBuy = TypeBuy.Coin, Price = price };
        Wallet.Instance.Init(gold);
        Open(CostumeID.Girl);
        Panel.UpdateItemInventory(TypeItemInventory.Hip, hip);
        Panel.BuyInventoryItem();
        Assert.Equal(bought, GameDataBase.IsUnlockedItem(TypeItemInventory.Hip, 1));
        // -1 means that no hip item is worn. Against the price of 3000, a purse of 2999 stays
        // untouched and one of 3000 becomes 0.
        Assert.Equal(bought ? 1 : -1, GameDataBase.GetEquipItemId(TypeItemInventory.Hip));
        Assert.Equal(bought ? 0 : gold, Wallet.Instance.CurrentGold);
    }

    [Fact]
    public void Every_costume_price_fits_inside_its_cell()
    {
        const float rim = 13f; // the cell art's grey border and a little air
        Open(CostumeID.Girl);
        var corners = new Vector3[4];
        foreach (var cell in Built.Wardrobe._costumeCells)
        {
            var price = cell.txtCoin!;
            // PreferredWidth belongs to FontSize, while the text may be drawn at another size, so
            // the width is scaled. A width of 90 at size 30, drawn at 20, comes to 60, and half of
            // that is 30.
            float half = price.PreferredWidth * price.RenderedFontSize / price.FontSize / 2f;
            price.RectTransform.GetWorldCorners(corners);
            // The array is used again for the cell just below, so the text's middle has to be
            // worked out first.
            float middle = (corners[0].x + corners[2].x) / 2f;
            ((RectTransform)cell.Transform).GetWorldCorners(corners);
            Assert.True(middle - half >= corners[0].x + rim && middle + half <= corners[2].x - rim,
                $"{cell.CostumeID}: '{price.Text}' spans {middle - half}..{middle + half} in {corners[0].x}..{corners[2].x}");
        }
    }

    [Fact]
    public void Every_price_in_the_wardrobe_has_its_coin_or_advert_just_left_of_the_digits_inside_the_rim()
    {
        const float rim = 13f;
        Open(CostumeID.Girl);
        var cells = Built.Wardrobe._costumeCells.Select(c => ((Component)c, c.txtCoin!))
            .Concat(Built.Wardrobe._hatCells.Concat(Built.Wardrobe._hipCells).Select(c => ((Component)c, c.txtCoin!)));
        int priced = 0;
        foreach (var (cell, price) in cells)
        {
            // A hidden price belongs to a cell that shows something else, such as the label of an
            // owned costume, so there is no icon to check.
            if (!price.SceneObject.ActiveSelf) continue;
            priced++;
            var icon = price.Transform.Find("Buy Type")?.SceneObject.GetComponent<Image>();
            Assert.True(icon is not null && icon.Sprite is not null, $"'{price.Text}' has no coin or advert");
            float half = price.PreferredWidth * price.RenderedFontSize / price.FontSize / 2f;
            var (left, right) = Span(price.RectTransform);
            float middle = (left + right) / 2f;
            var (iconLeft, iconRight) = Span(icon!.RectTransform);
            var (cellLeft, cellRight) = Span((RectTransform)cell.Transform);
            // From left to right: cell edge plus rim, icon, digits, rim, cell edge. The digits
            // count with their drawn width, not with the text box around them.
            Assert.True(iconLeft >= cellLeft + rim && iconRight <= middle - half && middle + half <= cellRight - rim,
                $"{cell.SceneObject.Name} '{price.Text}': icon {iconLeft}..{iconRight}, digits {middle - half}..{middle + half}, cell {cellLeft}..{cellRight}");
        }
        // Guards against an empty pass: with the prices hidden, the loop would check nothing and
        // still succeed.
        Assert.True(priced >= 10);
    }

    private static (float Left, float Right) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.x), corners.Max(c => c.x));
    }

    [Fact]
    public void The_window_lists_every_costume_and_item_and_closing_it_dresses_the_player_and_restores_the_ad_break()
    {
        var inventory = GameDataBase.Instance!.Inventory!;
        Open(CostumeID.Girl);
        // One cell per value of CostumeID, so a costume added to the enum without a cell fails
        // here.
        Assert.Equal(Enum.GetValues<CostumeID>().Length, Built.Wardrobe._costumeCells.Count);
        Assert.Equal(inventory.HatData.Count, Built.Wardrobe._hatCells.Count);
        Assert.Equal(inventory.HipData.Count, Built.Wardrobe._hipCells.Count);
        Assert.False(UI.IsAdBreakRunning);
        // Free items are owned from the first start.
        Assert.All(inventory.HatData.Where(i => i.TypeBuy == TypeBuy.Free),
            i => Assert.True(GameDataBase.IsUnlockedItem(TypeItemInventory.Hat, i.ID)));

        // Opening stopped the ad break; leaving must start it again and update the worn items
        // exactly once.
        Built.Wardrobe.OnClick_ExitButton();

        Assert.Equal(1, _wearer.EquipmentUpdates);
        Assert.True(UI.IsAdBreakRunning);
    }

    /// <summary>
    /// Keeps the last library handed over and counts the equipment updates; it draws nothing.
    /// </summary>
    private sealed class RecordingWearer : ICostumeWearer
    {
        public SpriteLibraryAsset? Library;
        public int EquipmentUpdates;
        public void ChangeCostume(SpriteLibraryAsset? library) => Library = library;
        public void UpdateEquipment() => EquipmentUpdates++;
    }
}

public class RateUsAndMagnetTests : FriendsTest
{
    [Fact]
    public void The_rating_popup_opens_again_after_every_way_of_closing_it()
    {
        var rate = Built.RateUs;
        var popup = rate._ratePopup!;
        // The same popup object serves all three rounds, so closing must hide it and not destroy
        // it, or the next Show would have nothing to open.
        foreach (int stars in new[] { -1, 5, 2 })
        {
            rate.Show();
            Host.Step();
            Assert.True(rate.SceneObject.ActiveSelf);
            popup.Hide(stars);
            Host.Step();
            Assert.False(rate.SceneObject.ActiveSelf);
            Assert.True(popup.IsAlive());
        }
    }

    [Fact]
    public void Right_after_the_rating_popup_closes_the_first_click_closes_the_settings()
    {
        UI.OnClickSettingButton();
        Host.Step(2);
        ClickAt(UI.SettingView!.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Rate Button"));
        Assert.True(Built.RateUs.SceneObject.ActiveSelf);
        var close = Built.RateUs._ratePopup!.SceneObject.GetComponentsInChildren<Button>()
            .First(b => b.GetComponentsInChildren<Text>().Any(t => t.Text == "X"));
        ClickAt(close);
        Assert.False(Built.RateUs.SceneObject.ActiveSelf);
        // A single click must be enough: if the closed popup still caught the pointer, this click
        // would be lost and the settings would stay open.
        ClickAt(UI.SettingView.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Close Button"));
        Assert.False(UI.SettingView.IsOpen);
    }

    /// <summary>
    /// Sends a pointer press and release at the button's centre instead of calling its handler, so
    /// anything covering the button would get the click. Press and release fall in separate frames.
    /// </summary>
    private void ClickAt(Button button)
    {
        var corners = new Vector3[4];
        button.RectTransform.GetWorldCorners(corners);
        var at = RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) * 0.5f);
        Host.Input.MoveMouse(at.x, at.y).PressMouse();
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
    }

    // (magnet uses left, free face shown, text)
    [Theory]
    [InlineData(3, true, "3")]
    [InlineData(1, true, "1")]
    [InlineData(0, false, "+3")]
    [InlineData(-2, false, "+3")]
    public void The_magnet_face_shows_the_uses_left_or_what_an_advert_gives(int left, bool free, string text)
    {
        // Counts of 0 and below are treated alike: the advert face replaces the free one, and a
        // negative count is not shown.
        GameData.NumMagicCollectCoin = left;
        var magic = Built.Magic!;
        magic.UpdateUI();
        Assert.Equal(free, magic._numMagicContent!.ActiveSelf);
        Assert.Equal(!free, magic._adContent!.ActiveSelf);
        Assert.Equal(text, (free ? magic._numMagicText : magic._numMagicPerAdText)!.Text);
        // One badge only: the face's, not the HUD's plain one beside it.
        Host.Step();
        // Collects the visible, non-empty texts apart from the Magnet caption; comparing the whole
        // list makes an additional badge fail.
        var badges = magic.SceneObject.GetComponentsInChildren<Text>(false)
            .Where(t => t.SceneObject.ActiveInHierarchy && t.Text.Length > 0 && t.Text != "Magnet")
            .Select(t => t.Text).ToList();
        Assert.Equal(new[] { text }, badges);
    }
}
