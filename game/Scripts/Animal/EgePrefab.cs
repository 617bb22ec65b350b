using System.Globalization;
using EchoEngine;

/// <summary>
/// An egg on the map: one rolled reward, a price in gold or in rewarded adverts, and a lifetime. The player buys
/// it through its panel or the interact button; a bought egg opens at once, an expired one breaks and goes back to
/// the spawner's pool.
/// </summary>
public class EgePrefab : Behaviour, IInteractable
{
    public const string NotEnoughCoinText = "Not enough coin to buy this egg!";
    public const string RewardedPlacement = "buy_egg";

    [SerializeField] private AnimalEggConfig.EggType eggType;
    [SerializeField] private BuyEgePanel? _buyEgePanel;
    [SerializeField] private bool isAds;
    [SerializeField] private EggAnimation? _eggAnimation;
    public AnimalEggConfig.IEggRewardData? rewardData;
    [SerializeField] private Transform? _fx;
    public int cost;
    public int posSpawn;
    public string initTime = "";
    public float remainingTime;
    private int _numAdWatched;
    public bool eggDead;

    // An advert shown for this egg and not yet answered; a second press waits for it.
    private bool _adPending;

    public BuyEgePanel? Panel => _buyEgePanel;
    public EggAnimation? Animation => _eggAnimation;
    public int NumAdWatched => _numAdWatched;

    /// <summary>Wires the parts, for eggs built in code.</summary>
    public void SetParts(BuyEgePanel? panel, EggAnimation? animation, Transform? fx, AnimalEggConfig.EggType type)
    {
        _buyEgePanel = panel;
        _eggAnimation = animation;
        _fx = fx;
        eggType = type;
    }

    public int ID => 0;

    public bool CanInteract(IInteractor interactor) => true;

    public void Interact(IInteractor interactor) => Buy();

    protected override void OnCreate()
    {
        if (_buyEgePanel.IsAlive()) _buyEgePanel!.SceneObject.SetActive(false);
    }

    protected override void OnUpdate() => EggLifeTimeCircle();

    /// <summary>Prepares the egg for the map; the spawner has placed and activated it.</summary>
    public void Init(AnimalEggConfig.IEggRewardData reward, int spawnIndex, string init)
    {
        rewardData = reward;
        posSpawn = spawnIndex;
        _numAdWatched = 0;
        _adPending = false;
        isAds = reward.SpawnSourceType == AnimalEggConfig.EggSpawnSourceType.Ads;
        cost = CalculateCost(reward);
        if (_buyEgePanel.IsAlive())
        {
            _buyEgePanel!.SceneObject.SetActive(false);
            _buyEgePanel.Set(reward, cost, 0);
        }
        eggDead = false;
        if (string.IsNullOrEmpty(init))
        {
            remainingTime = reward.TimeDisappear;
            initTime = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        }
        else
        {
            initTime = init;
            remainingTime = GetRemainTime(init, reward.TimeDisappear);
            if (remainingTime <= 0f && !Mathf.Approximately(reward.TimeDisappear, -1f))
            {
                eggDead = true;
                SceneObject.SetActive(false);
                AnimalEgeGenarate.Instance?.NotifyEggRemoved(this);
                return;
            }
        }
        SetColliderEnabled(true);
        if (_eggAnimation.IsAlive()) _eggAnimation!.OnBreakDone = () => AnimalEgeGenarate.Instance?.NotifyEggRemoved(this);
        if (_fx.IsAlive())
        {
            _fx!.SceneObject.SetActive(false);
            if (!EggTutorial.IsFinished) _fx.SceneObject.SetActive(true);
        }
        if (_buyEgePanel.IsAlive() && remainingTime > 0f) _buyEgePanel!.UpdateTime(remainingTime);
    }

    private void EggLifeTimeCircle()
    {
        if (rewardData is null || Mathf.Approximately(rewardData.TimeDisappear, -1f) || eggDead) return;
        remainingTime -= Time.DeltaTime;
        if (_buyEgePanel.IsAlive()) _buyEgePanel!.UpdateTime(remainingTime);
        if (remainingTime > 0f) return;
        eggDead = true;
        SetColliderEnabled(false);
        if (_eggAnimation.IsAlive()) _eggAnimation!.BreakEgg();
        else AnimalEgeGenarate.Instance?.NotifyEggRemoved(this);
    }

    private void SetColliderEnabled(bool enabled)
    {
        var capsule = GetComponent<CapsuleCollider2D>();
        if (capsule.IsAlive()) capsule!.Enabled = enabled;
    }

    public void ShowBuyPanel()
    {
        if (!_buyEgePanel.IsAlive() || eggDead) return;
        _buyEgePanel!.SceneObject.SetActive(true);
        _buyEgePanel.Show();
    }

    public void HideBuyPanel()
    {
        if (_buyEgePanel.IsAlive()) _buyEgePanel!.Hide();
    }

    /// <summary>Pays for the egg the way its source asks and opens it.</summary>
    public void Buy()
    {
        if (rewardData is null || eggDead) return;
        switch (rewardData.SpawnSourceType)
        {
            case AnimalEggConfig.EggSpawnSourceType.Coin:
                if (!Wallet.Instance.HasEnoughGold(cost))
                {
                    UIManager.Instance?.NotiUI?.Show(NotEnoughCoinText);
                    return;
                }
                Wallet.Instance.ReduceGold(cost);
                OpenEgg();
                if (EggTutorial.IsDone(EggTutorial.DropAnimal) && !EggTutorial.IsDone(EggTutorial.BuyEgg))
                {
                    EggTutorial.SetStep(EggTutorial.DoneTut);
                    EggTutorial.HideNavigation();
                }
                break;
            case AnimalEggConfig.EggSpawnSourceType.Ads:
                if (_adPending) return;
                _adPending = true;
                var reward = rewardData;
                GameAds.Current.ShowRewarded(RewardedPlacement, (status, earned) => OnRewardedDone(reward, status, earned));
                break;
        }
    }

    private void OnRewardedDone(AnimalEggConfig.IEggRewardData reward, GameAdStatus status, bool earned)
    {
        _adPending = false;
        // The egg went back to the pool and holds another reward now; an egg that began to break while the advert
        // played still counts the advert.
        if (!ReferenceEquals(reward, rewardData)) return;
        if (status != GameAdStatus.ShowOk || !earned)
        {
            GlobalManager.ShowNotiRewardAdFailed(status, 1.5f);
            return;
        }
        _numAdWatched++;
        if (_buyEgePanel.IsAlive()) _buyEgePanel!.Set(reward, cost, _numAdWatched);
        if (_numAdWatched >= cost) OpenEgg();
    }

    private void OpenEgg()
    {
        var reward = rewardData!;
        var opener = EggOpening.Current;
        switch (reward)
        {
            case AnimalEggConfig.EggRewardData animal:
                opener.OpenAnimalEgg(animal);
                break;
            case AnimalEggConfig.CoinRewardData coin:
                opener.OpenCoinEgg(coin, Transform);
                break;
        }
        AnimalEgeGenarate.Instance?.NotifyEggRemoved(this);
        if (!AnimalEgeGenarate.IsDoneSpawnDefaultEgg) AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
    }

    /// <summary>Gold price of a gold egg, number of adverts otherwise; everything is free before the first egg opens.</summary>
    public int CalculateCost(AnimalEggConfig.IEggRewardData? reward)
    {
        if (reward is null || !AnimalEgeGenarate.IsDoneSpawnDefaultEgg) return 0;
        bool gold = reward.SpawnSourceType == AnimalEggConfig.EggSpawnSourceType.Coin;
        return reward switch
        {
            AnimalEggConfig.EggRewardData animal => gold ? CalculateAnimalEggCoinCost(animal) : GetAdsCostByEggType(animal.EggType),
            AnimalEggConfig.CoinRewardData coin => gold ? CalculateCoinRewardCost(coin) : GetAdsCostByEggType(coin.EggType),
            _ => 0,
        };
    }

    /// <summary>The animal's adoption price, give or take a tenth.</summary>
    public int CalculateAnimalEggCoinCost(AnimalEggConfig.EggRewardData reward)
    {
        var data = GameDataBase.Instance?.GetAnimalData(reward.AnimalId);
        if (data is null) return 0;
        int price = unchecked((int)data.AdoptCost);
        int spread = Math.Max(1, price / 10);
        return Math.Max(0, price + Random.Range(-spread, spread + 1));
    }

    /// <summary>70 to 90 % of the coins inside, give or take a tenth.</summary>
    public int CalculateCoinRewardCost(AnimalEggConfig.CoinRewardData reward)
    {
        float share = Random.Range(0.7f, 0.9f);
        int price = (int)MathF.Round(share * reward.CoinAmount, MidpointRounding.ToEven);
        int spread = price / 10;
        return Math.Max(0, price + Random.Range(-spread, spread + 1));
    }

    public int GetAdsCostByEggType(AnimalEggConfig.EggType type) => type == AnimalEggConfig.EggType.Epic ? 2 : 1;

    /// <summary>Seconds left of <paramref name="lifeTime"/> since <paramref name="init"/>; -1 for an egg that never expires.</summary>
    public static float GetRemainTime(string? init, float lifeTime)
    {
        if (lifeTime < 0f) return -1f;
        if (string.IsNullOrEmpty(init) ||
            !DateTime.TryParseExact(init, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start))
            return lifeTime;
        double elapsed = (DateTime.UtcNow - start.ToUniversalTime()).TotalSeconds;
        return (float)Math.Max(0d, lifeTime - elapsed);
    }

    public static bool IsExpired(string? init, float lifeTime) => GetRemainTime(init, lifeTime) <= 0f;

    public void CheckEggAlive(string init)
    {
        if (rewardData is not null && GetRemainTime(init, rewardData.TimeDisappear) <= 0f)
            AnimalEgeGenarate.Instance?.NotifyEggRemoved(this);
    }

    public void Break()
    {
        if (_eggAnimation.IsAlive()) _eggAnimation!.BreakEgg();
    }
}
