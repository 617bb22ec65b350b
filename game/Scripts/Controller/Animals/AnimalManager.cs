using System.Globalization;
using EchoEngine;
using Vessom;

/// <summary>
/// Holds the runtime record of every animal by id and the economy rules attached to them: buying with gold,
/// receiving from an egg, duplicate payouts, paid re-recordings, the park's gold per second and the right-land test.
/// </summary>
public class AnimalManager
{
    private static AnimalManager? _instance;

    public static AnimalManager Instance => _instance ??= new AnimalManager();

    /// <summary>A fresh manager without listeners, for tests that start the park again.</summary>
    internal static void ResetForTests() => _instance = new AnimalManager();

    public Dictionary<int, Animal> AnimalDict = new();

    public event Action<Animal>? OnCollectAnimal;
    public event Action<Animal>? OnAdoptAnimal;
    public event Action<Animal>? OnEditAnimal;
    public event Action<Animal>? OnProcessStartAdoptEdit;
    public event Action<Animal>? OnProcessEndAdoptEdit;
    public event Action<long>? OnAddIncomePerSecond;

    /// <summary>
    /// Coins owed for duplicates from eggs already paid for whose reveal is still up. The save keeps them, so a
    /// game that stops before the reveal closes pays them at the next start.
    /// </summary>
    public long DuplicateCoinsOwed { get; private set; }

    /// <summary>Fresh records for every animal of the catalogue, none collected (the adopted list emptied too).</summary>
    public void Init()
    {
        var dict = new Dictionary<int, Animal>();
        var catalogue = DataManager.Instance.GetAnimalDataDict();
        if (catalogue is not null)
            foreach (var (id, data) in catalogue)
            {
                var animal = new Animal(data, false, string.Empty);
                animal.OnAddIncomePerSecond += AddIncomePerSecond;
                dict[id] = animal;
            }
        AnimalDict = dict;
        DuplicateCoinsOwed = 0;
        AdoptedAnimals.Clear();
    }

    public Animal? GetAnimBaseOnID(int id) => AnimalDict.TryGetValue(id, out var animal) ? animal : null;

    public bool IsAnimalCollected(int id) => AnimalDict.TryGetValue(id, out var animal) && animal.IsCollected;

    public int NumAnimalsCollected()
    {
        int count = 0;
        foreach (var animal in AnimalDict.Values)
            if (animal.IsCollected) count++;
        return count;
    }

    public List<Animal> GetAnimalList() => new(AnimalDict.Values);

    public void AnimalCollectStateChange(int id, bool collected)
    {
        if (!AnimalDict.TryGetValue(id, out var animal)) return;
        animal.SetIsCollected(collected);
        if (!collected)
        {
            AdoptedAnimals.Remove(id);
            return;
        }
        AdoptedAnimals.Add(id);
        OnCollectAnimal?.Invoke(animal);
        if (GameManager.Instance is { } game) game.IsJustOpen = true;
        float gps = CalculateTotalGPS();
        Wallet.Instance.UpdateGPS(gps);
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[Economy] New Animal Collected! Total GPS: {0}", gps));
    }

    /// <summary>Buys the animal with gold; an owned animal pays the duplicate coins instead.</summary>
    public void AdoptAnimal(Animal animal)
    {
        if (animal.IsCollected)
        {
            PayDuplicate(animal);
            return;
        }
        if (!Wallet.Instance.HasEnoughGold(animal.AnimalData.AdoptCost)) return;
        Wallet.Instance.ReduceGold(animal.AnimalData.AdoptCost);
        AnimalCollectStateChange(animal.AnimalData.ID, true);
        TutorialManager.TryEndSceneTutorial();
        GameManager.Instance?.SaveGame(false);
        OnProcessStartAdoptEdit?.Invoke(animal);
        OnAdoptAnimal?.Invoke(animal);
        GoldController.Instance?.UpdateCoinPerSource();
        GameManager.Instance?.UpdateAnimaInLand();
        CostumeManager.RefreshCostumeVoices();
    }

    /// <summary>Receives the animal from an opened egg: true when it was new, false for a duplicate.</summary>
    public bool AdoptAnimalBuyEgg(Animal animal)
    {
        var settled = SettleEggAnimal(animal);
        RevealEggAnimal(settled);
        return settled.IsNew;
    }

    /// <summary>
    /// Settles an egg's animal the moment the egg is paid for and saves it: a new animal is collected, a duplicate's
    /// coins are owed. Nothing is shown yet; <see cref="RevealEggAnimal"/> shows it once the egg has opened.
    /// </summary>
    public EggAnimal SettleEggAnimal(Animal animal)
    {
        EggAnimal settled;
        if (animal.IsCollected)
        {
            settled = new EggAnimal(animal, false, GetDuplicateCoin(animal));
            DuplicateCoinsOwed += settled.DuplicateCoins;
        }
        else
        {
            settled = new EggAnimal(animal, true, 0);
            animal.SetIsCollected(true);
            AdoptedAnimals.Add(animal.AnimalData.ID);
        }
        GameManager.Instance?.SaveGame(true);
        return settled;
    }

    /// <summary>
    /// Shows a settled egg animal: a new one is revealed and goes on to its naming; a duplicate's reveal pays its
    /// owed coins when it closes.
    /// </summary>
    public void RevealEggAnimal(EggAnimal settled)
    {
        var animal = settled.Animal;
        if (!settled.IsNew)
        {
            AnimalViews.ShowUnlock(animal, true, () => PayOwedDuplicate(settled));
            return;
        }
        AnimalCollectStateChange(animal.AnimalData.ID, true);
        TutorialManager.TryEndSceneTutorial();
        GameManager.Instance?.SaveGame(false);
        OnProcessStartAdoptEdit?.Invoke(animal);
        OnAdoptAnimal?.Invoke(animal);
        GoldController.Instance?.UpdateCoinPerSource();
        CostumeManager.RefreshCostumeVoices();
        GameManager.Instance?.UpdateAnimaInLand();
    }

    private void PayOwedDuplicate(EggAnimal settled)
    {
        long amount = Math.Min(settled.DuplicateCoins, DuplicateCoinsOwed);
        DuplicateCoinsOwed -= amount;
        Wallet.Instance.AddGold(amount);
        ParkNotice.Show(string.Format("You received {0} coins for adopting a duplicate {1}.", settled.DuplicateCoins,
            settled.Animal.Name));
    }

    /// <summary>Coins owed by a save that stopped while a duplicate's reveal was up: they go into the wallet.</summary>
    public void RestoreDuplicateCoinsOwed(long owed)
    {
        if (owed <= 0) return;
        Wallet.Instance.AddGold(owed);
        Log.Info($"[Economy] {owed} coins owed for a duplicate were paid.");
    }

    private void PayDuplicate(Animal animal)
    {
        void Pay()
        {
            int amount = GetDuplicateCoin(animal);
            Wallet.Instance.AddGold(amount);
            ParkNotice.Show(string.Format(CultureInfo.InvariantCulture, "You received {0} coins for adopting a duplicate {1}.", amount, animal.Name));
        }
        AnimalViews.ShowUnlock(animal, true, Pay);
    }

    /// <summary>5 % of the current egg price of the animal's rarity plus the gold per second, at least its price.</summary>
    public int GetDuplicateCoin(Animal animal)
    {
        if (!animal.IsCollected) return 0;
        var data = animal.AnimalData;
        int price = Preferences.GetInt("EggPrice_" + data.Rarity, unchecked((int)data.AdoptCost));
        float v = (price * 0.5f + Wallet.Instance.CurrentGPS * 10f) / 10f;
        int rounded = (int)MathF.Round(v, MidpointRounding.ToEven);
        return Math.Max(rounded, unchecked((int)data.AdoptCost));
    }

    /// <summary>Starts a paid re-recording; refused with a notice when the balance is below its cost.</summary>
    public void EditAnimal(Animal animal)
    {
        long cost = animal.AnimalData.EditCost;
        if (!Wallet.Instance.HasEnoughGold(cost))
        {
            ParkNotice.Show("Not enough gold!");
            return;
        }
        Wallet.Instance.ReduceGold(cost);
        OnProcessStartAdoptEdit?.Invoke(animal);
        OnEditAnimal?.Invoke(animal);
        if (GameManager.Instance is { } game) game.IsJustOpen = false;
    }

    /// <summary>The base gold per second of every owned animal: no house bonus, land rule or pitch.</summary>
    public float CalculateTotalGPS()
    {
        float total = 0f;
        foreach (var animal in AnimalDict.Values)
        {
            if (!animal.IsCollected || animal.AnimalData.IncomeInterval < 1) continue;
            total += (float)animal.AnimalData.Income / animal.AnimalData.IncomeInterval;
        }
        return total;
    }

    public void SetAnimalName(int id, string name)
    {
        if (AnimalDict.TryGetValue(id, out var animal)) animal.SetName(name);
    }

    public void SetAnimalVoice(int id, AudioClip? clip)
    {
        if (AnimalDict.TryGetValue(id, out var animal)) animal.SetVoice(clip, true);
    }

    public void AddIncomePerSecond(long amount)
    {
        Wallet.Instance.AddGold(amount);
        OnAddIncomePerSecond?.Invoke(amount);
    }

    public void Notify_OnAdoptEditProcessStart(Animal animal) => OnProcessStartAdoptEdit?.Invoke(animal);

    public void Notify_OnAdoptEditProcessEnd(Animal animal) => OnProcessEndAdoptEdit?.Invoke(animal);

    /// <summary>
    /// Whether (x, y) lies inside the land's border polygon (its own points, compared with world positions). The
    /// borders come from the game manager, or from the park's spot controller in a scene without one; where neither
    /// exists (a friend's world), every position counts as home.
    /// </summary>
    public static bool IsCorrectLand(AnimalLandType land, float x, float y)
    {
        var game = GameManager.Instance;
        PolygonCollider2D? border;
        if (game is not null && game.IsAlive()) border = game.GetBoderLand(land);
        else if (AnimalPrefabController.HasInstance && AnimalPrefabController.Instance!.LandBorders is { } scene &&
                 scene.Length > (int)land && scene[(int)land].IsAlive())
            border = scene[(int)land];
        else return true;
        if (border is null || !border.IsAlive()) return false;
        return LandBorder.Contains(LandBorderCache.PointsOf(border), x, y);
    }

    /// <summary>Whether the next animal of the collection could be bought now.</summary>
    public bool isEnoughtMoneUnlockAnimal()
    {
        int position = 0;
        for (int p = 0; p < 30; p++)
        {
            if (SaveLoadSystem.ContainsInt(p)) continue;
            position = p;
            break;
        }
        var animal = GetAnimBaseOnID(10001 + position);
        return animal is not null && Wallet.Instance.HasEnoughGold(animal.AnimalData.AdoptCost);
    }

    /// <summary>An egg's animal as settled when the egg was paid for.</summary>
    /// <param name="Animal">The animal the egg held.</param>
    /// <param name="IsNew">Whether it was collected by this egg (false for a duplicate).</param>
    /// <param name="DuplicateCoins">The coins a duplicate pays, owed until its reveal closes.</param>
    public sealed record EggAnimal(Animal Animal, bool IsNew, int DuplicateCoins);
}
