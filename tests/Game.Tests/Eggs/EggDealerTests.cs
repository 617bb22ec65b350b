/*
 * Covers the dealer's price steps as plain calculations, then whole purchases through a slot
 * inside a shop. The constructor starts persistence, installs a recording opener and fills the
 * wallet with 10,000 gold; Shop then builds a slot ready to be clicked. Tests that roll an animal
 * also install a catalogue and a spawner first. Wallet, catalogue and opener are reached through
 * statics, so the order of set-up matters and Dispose puts the opener back.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>The egg dealer: its prices, its rolls and what a purchase takes and gives.</summary>
public sealed class EggDealerTests : EggTest
{
    private readonly RecordingOpener _opener = new();

    public EggDealerTests()
    {
        EggWorldFixture.StartPersistence();
        EggOpening.Current = _opener;
        Wallet.Instance.Init(10_000);
    }

    /// <summary>
    /// The opener is static and would outlive the test, so a plain one is put back before the host
    /// goes.
    /// </summary>
    public override void Dispose()
    {
        EggOpening.Current = new EggOpening();
        base.Dispose();
    }

    /// <summary>
    /// Each row is a chain in which the rounded price feeds the next step. For Rare at 15%: 100
    /// gives 115, 115 gives 132.25 and so 133, and 133 gives 152.95 and so 153.
    /// </summary>
    [Theory]
    [InlineData(EggType.Normal, new[] { 100, 121, 146, 176, 212 })] // 1.2 × 100 is just above 120 in floats
    [InlineData(EggType.Rare, new[] { 100, 115, 133, 153, 176 })]
    [InlineData(EggType.Epic, new[] { 100, 125, 157, 197, 247 })]
    [InlineData(EggType.Legendary, new[] { 100, 135, 183, 248, 335 })]
    [InlineData(EggType.Mythic, new[] { 100, 150, 225, 338, 507 })]
    public void Each_purchase_raises_the_price_by_the_egg_types_share_rounded_up(EggType type, int[] prices)
    {
        for (int i = 1; i < prices.Length; i++) Assert.Equal(prices[i], EggSlot.NextPrice(type, prices[i - 1]));
    }

    /// <summary>
    /// 1,500,000,000 × 1.5 is 2,250,000,000, above the int limit of 2,147,483,647, so the price is
    /// held at that limit instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(EggType.Mythic, 1_500_000_000)]
    [InlineData(EggType.Normal, int.MaxValue)]
    public void A_price_that_would_overflow_stays_at_the_largest_price(EggType type, int price) =>
        Assert.Equal(int.MaxValue, EggSlot.NextPrice(type, price));

    /// <summary>
    /// Builds the shop while its root is inactive, so that the slot has its type, base price and
    /// parts before it wakes.
    /// </summary>
    private (EggSlot Slot, ShopEggUI Shop) Shop(EggType type, int basePrice = 100)
    {
        var root = new SceneObject("Shop", typeof(RectTransform));
        root.SetActive(false);
        var shop = root.AddComponent<ShopEggUI>();
        var slotObject = new SceneObject("Slot", typeof(RectTransform));
        slotObject.Transform.SetParent(root.Transform, false);
        var egg = new SceneObject("Egg", typeof(RectTransform));
        egg.Transform.SetParent(slotObject.Transform, false);
        var slot = slotObject.AddComponent<EggSlot>();
        slot.EggType = type;
        slot.basePrice = basePrice;
        slot.eggVisual = egg.Transform;
        slot.priceText = new SceneObject("Price", typeof(RectTransform)).AddComponent<Text>();
        root.SetActive(true);
        // One frame lets the shop and slot finish starting before a test clicks.
        Host.Step();
        return (slot, shop);
    }

    [Fact]
    public void A_purchase_takes_the_price_raises_it_for_good_and_opens_an_animal_of_the_slots_egg_type()
    {
        // Ids are handed out from 10001 in the order listed, so this gives a Normal 10001 and a
        // Rare 10002.
        Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare);
        EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(2));
        // With the tutorial over, the slot rolls an animal instead of handing out the tutorial's
        // own.
        EggWorldFixture.TutorialAt(EggTutorial.DoneTut);
        var (slot, shop) = Shop(EggType.Rare);

        slot.OnBuyClicked();

        // 10,000 less the old price of 100; the rise to 115 applies only to the next purchase.
        Assert.Equal(9_900, Wallet.Instance.CurrentGold);
        Assert.Equal((115, "115"), (slot.currentPrice, slot.priceText!.Text));
        // Stored under the egg type's name, which is how the price outlives the shop object.
        Assert.Equal(115, Preferences.GetInt("EggPrice_Rare", 0));
        var opened = Assert.Single(_opener.Opened);
        // The rarity roll is not scripted, so either 10001 or 10002 may come out; the prefix
        // accepts both.
        Assert.StartsWith("shop Rare 1000", opened);
        Assert.False(shop.SceneObject.ActiveSelf);

        // the slot is empty until the hen has laid again, and the price survives a reopening
        slot.OnBuyClicked();
        Assert.Single(_opener.Opened);
        shop.Show();
        Assert.Equal(115, slot.currentPrice);
        Assert.True(slot.IsSlotEmpty);
        // Long enough for the hen to lay again once the shop is open.
        Host.StepSeconds(1.3f);
        Assert.False(slot.IsSlotEmpty);
    }

    [Fact]
    public void With_every_animal_adopted_the_dealer_takes_no_gold_and_keeps_its_price()
    {
        Catalogue.Install(AnimalRarityType.Normal);
        // The catalogue's only animal is now taken, so no reward can be made. The purchase must
        // find this out before it touches gold, price or slot.
        Catalogue.Adopt(10001);
        EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(2));
        EggWorldFixture.TutorialAt(EggTutorial.DoneTut);
        var (slot, _) = Shop(EggType.Normal);

        slot.OnBuyClicked();

        Assert.Equal(10_000, Wallet.Instance.CurrentGold);
        Assert.Equal(100, slot.currentPrice);
        Assert.Empty(_opener.Opened);
        Assert.False(slot.IsSlotEmpty);
    }

    [Fact]
    public void Too_little_gold_changes_nothing()
    {
        Catalogue.Install(AnimalRarityType.Normal);
        EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(2));
        var (slot, _) = Shop(EggType.Epic, basePrice: 800);
        // Replaces the constructor's 10,000 with one gold less than the price of 800.
        Wallet.Instance.Init(799);

        slot.OnBuyClicked();

        Assert.Equal((799L, 800), (Wallet.Instance.CurrentGold, slot.currentPrice));
        Assert.Empty(_opener.Opened);
    }

    /// <summary>
    /// The slot is Mythic and the test sets up neither catalogue nor spawner, yet a Normal egg with
    /// animal 10004 is opened: the tutorial step decides the reward, not a roll.
    /// </summary>
    [Fact]
    public void The_tutorials_shop_egg_always_holds_the_tutorials_animal_whatever_the_slot()
    {
        EggWorldFixture.TutorialAt(EggTutorial.BuyShopEgg);
        var (slot, _) = Shop(EggType.Mythic);

        slot.OnBuyClicked();

        Assert.Equal(["shop Normal 10004"], _opener.Opened);
    }
}
