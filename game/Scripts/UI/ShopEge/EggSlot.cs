/*
 * Runs one egg slot of the shop from sale to refill. A click goes through OnBuyClicked, which
 * rolls a reward, checks and takes the gold, raises the stored price, tells the dealer and then
 * opens the egg and hides the shop. The slot stays empty until it is enabled again, when LayNewEgg
 * animates a new egg and unlocks the button. The price lives in the preferences under the egg
 * type, so it outlasts the object, and slots of the same type share it.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// One hen of the egg dealer with its egg and price. Buying rolls an animal for the slot's egg type first and takes
/// the gold only when there is one to give; the price then rises for good.
/// </summary>
public class EggSlot : Behaviour
{
    public const string NotEnoughGoldText = "Not enough gold!";
    public const string NothingLeftText = "Every animal has been adopted!";

    public AnimalEggConfig.EggType EggType;
    public int basePrice = 100;
    public int currentPrice;
    public Image? chickenPos;
    public Sprite?[] chickenSprites = [];
    public Transform? eggVisual;
    public Button? buyButton;
    public TextGraphic? priceText;
    private Vector3 originalEggPos;
    /// <summary>
    /// True from the purchase until the new egg has settled in its place, so it also blocks buying
    /// during the laying animation.
    /// </summary>
    private bool isSlotEmpty;
    private bool _wired;

    public bool IsSlotEmpty => isSlotEmpty;

    /// <summary>The preference key of the slot's price.</summary>
    public static string PriceKey(AnimalEggConfig.EggType type) => "EggPrice_" + type;

    /// <summary>How much a purchase raises the price of an egg type.</summary>
    public static float PriceMultiplier(AnimalEggConfig.EggType type) => type switch
    {
        AnimalEggConfig.EggType.Rare => 1.15f,
        AnimalEggConfig.EggType.Epic => 1.25f,
        AnimalEggConfig.EggType.Legendary => 1.35f,
        AnimalEggConfig.EggType.Mythic => 1.5f,
        _ => 1.2f,
    };

    /// <summary>The price after one purchase: rounded up in 32-bit floats, held at the largest price when it would overflow.</summary>
    public static int NextPrice(AnimalEggConfig.EggType type, int price)
    {
        // Rounding up means that even a small price rises: Epic turns 101 into 126.25 and so 127.
        // A factor that a float can't hold exactly may tip a whole result over: 1.2f is slightly
        // more than 1.2, so 100 becomes 121.
        float next = MathF.Ceiling(PriceMultiplier(type) * price);
        // In the comparison int.MaxValue becomes 2147483648f, one more than an int can hold.
        // Anything below it is at most 2147483520 as a float, so the cast can't overflow.
        return next >= int.MaxValue ? int.MaxValue : (int)next;
    }

    protected override void OnStart()
    {
        // Remembers the egg's world position as laid out; LayNewEgg moves the egg to the hen and
        // needs this point to bring it back.
        if (eggVisual.IsAlive()) originalEggPos = eggVisual!.Position;
        if (!_wired && buyButton.IsAlive())
        {
            _wired = true;
            buyButton!.OnClick.AddListener(OnBuyClicked);
        }
        LoadPrice();
    }

    protected override void OnEnable()
    {
        LoadPrice();
        ShowHen(0);
        // An inactive egg means it was sold on an earlier visit, so reopening the shop is what
        // refills the slot.
        if (eggVisual.IsAlive() && !eggVisual!.SceneObject.ActiveSelf) LayNewEgg();
    }

    public void LoadPrice()
    {
        // The base price holds until the first purchase stores a raised one.
        currentPrice = Preferences.GetInt(PriceKey(EggType), basePrice);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (priceText.IsAlive()) priceText!.Text = currentPrice.ToString(CultureInfo.InvariantCulture);
    }

    public void OnBuyClicked()
    {
        if (isSlotEmpty) return;
        // The roll comes before the gold check, so a player is never charged when there is no
        // animal to give. If the gold then falls short, the rolled reward is simply dropped.
        if (!TryRollReward(out var reward))
        {
            UIManager.Instance?.NotiUI?.Show(NothingLeftText);
            return;
        }
        if (!Wallet.Instance.HasEnoughGold(currentPrice))
        {
            if (priceText.IsAlive()) priceText!.Transform.TweenShakePosition(0.5f, 10f, 10, 90f, false, true);
            UIManager.Instance?.NotiUI?.Show(NotEnoughGoldText);
            return;
        }
        Wallet.Instance.ReduceGold(currentPrice);
        // Must follow ReduceGold, since it overwrites currentPrice with the next, higher price.
        IncreasePrice();
        FindFirstObjectByType<DealerController>()?.RegisterPurchase();
        // Comes last because it hides the shop, and the dealer has to register the purchase while
        // still on show.
        OpenEggAnimation(reward!);
    }

    // The tutorial's shop egg always holds its own animal; any other egg is rolled for the slot's type.
    private bool TryRollReward(out AnimalEggConfig.EggRewardData? reward)
    {
        reward = null;
        // ShopEggUI.Done sets this step when the tutorial's buy button is clicked. The fixed
        // reward bypasses the spawner, so the purchase can't fail for lack of animals.
        if (EggTutorial.Step == EggTutorial.BuyShopEgg)
        {
            reward = new AnimalEggConfig.EggRewardData
            {
                AnimalId = EggTutorial.GetFirstOpenEgg(),
                SpawnSourceType = AnimalEggConfig.EggSpawnSourceType.Shop,
                TimeDisappear = -1f,
                EggType = AnimalEggConfig.EggType.Normal,
                AnimalRarity = AnimalRarityType.Normal,
                IsSaleOff = false,
            };
            return true;
        }
        var spawner = AnimalEgeGenarate.Instance;
        // Success also requires a reward that is not null, which is what lets OnBuyClicked pass it
        // on without a check of its own.
        return spawner.IsAlive() && spawner!.TryGetEggByRarity(EggType, out reward) && reward is not null;
    }

    public void IncreasePrice()
    {
        currentPrice = NextPrice(EggType, currentPrice);
        Preferences.SetInt(PriceKey(EggType), currentPrice);
        Preferences.Save();
        UpdateUI();
    }

    private void OpenEggAnimation(AnimalEggConfig.EggRewardData reward)
    {
        ShowHen(0);
        if (eggVisual.IsAlive()) eggVisual!.SceneObject.SetActive(false);
        isSlotEmpty = true;
        if (buyButton.IsAlive()) buyButton!.Interactable = false;
        EggOpening.Current.OpenShopEgg(reward);
        // Hides the view directly and not through its close button, so the ad break status is not
        // switched back on here.
        FindFirstObjectByType<ShopEggUI>()?.Hide();
    }

    public void LayNewEgg()
    {
        if (!eggVisual.IsAlive()) return;
        var egg = eggVisual!;
        // Locks the slot until the last callback below. From the start of the sequence it takes
        // 0.25 s of waiting, 0.2 s of growing and 0.75 s of moving, so the egg can be bought after
        // 1.2 s.
        isSlotEmpty = true;
        EggHud.Play(SFXType.ui_shop_egg_open);
        // Starts at the hen with no size, so the egg seems to come out of her before it moves to
        // its own place.
        if (chickenPos.IsAlive()) egg.Position = chickenPos!.Transform.Position;
        egg.SceneObject.SetActive(true);
        egg.LocalScale = Vector3.Zero;
        var lay = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        lay.AppendInterval(0.25f);
        lay.AppendCallback(() => ShowHen(1));
        lay.Append(egg.TweenScale(1f, 0.2f));
        lay.Append(egg.TweenPosition(originalEggPos, 0.75f).SetEase(Ease.OutBack));
        lay.AppendCallback(() =>
        {
            isSlotEmpty = false;
            if (buyButton.IsAlive()) buyButton!.Interactable = true;
        });
    }

    private void ShowHen(int pose)
    {
        // A pose without a sprite, or an array too short for it, keeps the current picture.
        if (chickenPos.IsAlive() && chickenSprites.Length > pose && chickenSprites[pose].IsAlive())
            chickenPos!.Sprite = chickenSprites[pose];
    }
}
