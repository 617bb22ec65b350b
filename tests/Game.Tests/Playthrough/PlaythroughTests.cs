using EchoEngine;
using Xunit.Abstractions;

namespace Game.Tests.Playthrough;

/// <summary>
/// A new player's first session from a fresh data folder, played through the screen and the keyboard, then a
/// second start on the same folder that must continue exactly where the first stopped.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-playthrough-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _out;

    public PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void A_first_session_is_played_through_and_the_next_start_continues_it()
    {
        long gold;
        Vector3 biscuitAt, biscuitSpot;
        string houseLevel;
        int tutorialStep;
        List<string> eggsWaiting;
        using (var game = new GameSession(_folder, online: true))
        {
            MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", Tone(), 1, VoiceRecorder.SAMPLE_RATE_HZ, repeat: true));
            game.Host.Boot();
            StartNewGame(game);
            AdoptTheFirstAnimal(game);
            CollectCoinsByWalkingOverThem(game);
            LookThroughTheCollectionAndDress(game);
            WaitForTheIncomeBuff(game);
            WatchAnAdvertForDoubleIncome(game);
            houseLevel = BuyACampAndVisitTheHouse(game);
            AdoptASecondAnimal(game, "Pepper");
            SaveUpAndOpenWindIsland(game);
            biscuitAt = CarryBiscuitElsewhere(game);
            biscuitSpot = SpotOf("Biscuit").Transform.Position;
            WaitForAnEggOnTheMap(game);
            gold = Wallet.Instance.CurrentGold;
            Assert.True(game.Ui.Shows(Gold(gold)), game.Ui.Describe());
            Assert.True((AnimalNamed("Biscuit").Transform.Position - biscuitAt).Magnitude < 0.01f);
            tutorialStep = TutorialGameManager.CurrentStep;
            Assert.True(TutorialGameManager.DoneTut);
            eggsWaiting = EggsOnTheMap();
            Assert.Empty(game.Errors);
        }

        var files = Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_folder, f)).ToList();
        _out.WriteLine(string.Join("\n", files));
        _out.WriteLine("eggs: " + string.Join("; ", eggsWaiting));
        var saved = SaveLoadSystem.Parse(File.ReadAllText(Path.Combine(_folder, "save.json")), out _);
        Assert.Equal(gold, saved.CurrentGold);
        var biscuit = Assert.Single(saved.AnimalSaveDataDict!.Values, a => a.Name == "Biscuit");
        Assert.True(biscuit.IsCollected);
        Assert.True(saved.IsTutorialCompleted, "the first egg ends the tutorial");
        Assert.Equal(CostumeID.Girl, saved.CostumeSaveData!.EquippedCostumeID);
        Assert.Contains(files, f => f.StartsWith("voice_") && f.EndsWith(".wav"));
        Assert.Contains("ANIMAL_EGG_SPAWN_SAVE.json", files);
        Assert.True(saved.CampSaveData!.IsBuy_Jungle);
        Assert.True(saved.AreaSaveData!.IsUnlock_WindIsland);
        Assert.Single(saved.AnimalSaveDataDict!.Values, a => a.Name == "Pepper" && a.IsCollected);
        var biscuitPlace = saved.AnimalPosSaveDataDict![biscuit.ID];
        Assert.Equal((biscuitSpot.x, biscuitSpot.y), (biscuitPlace.X, biscuitPlace.Y));
        Assert.Equal(eggsWaiting.Count, EggsInTheFiles());
        var journal = File.ReadAllText(Path.Combine(_folder, EchoZoo.Services.ServiceJournal.FileName));
        Assert.Contains("\"close_app_open\"", journal); // the splash advert, closed with its button
        Assert.Contains("\"close_rewarded\"", journal);

        using (var game = new GameSession(_folder))
        {
            game.Host.Boot();
            Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), game.Ui.Describe());
            game.Play(0.5f);
            Assert.False(game.Ui.Shows("Your privacy"));
            Assert.False(game.Ui.Shows("How old are you?"));
            Assert.False(game.Ui.Shows("Choose your keeper"));
            Assert.Null(game.Ui.FindButton("Shade"));
            Assert.False(global::Player.Instance!.tutorialNavigation!.SceneObject.ActiveSelf);
            Assert.Equal(tutorialStep, TutorialGameManager.CurrentStep);
            Assert.True(Wallet.Instance.CurrentGold >= gold);
            Assert.True(game.Ui.Shows(Gold(Wallet.Instance.CurrentGold)), game.Ui.Describe());
            var again = AnimalNamed("Biscuit");
            Assert.True((again.Transform.Position - biscuitAt).Magnitude < 0.01f, $"{again.Transform.Position} vs {biscuitAt}");
            Assert.NotNull(AnimalManager.Instance.GetAnimBaseOnID(biscuit.ID)!.Voice);
            Assert.True(game.Ui.WorldLabels.Contains("Pepper"), game.Ui.Describe());
            Assert.Equal(CostumeID.Girl, CostumeManager.Instance!.EquippedCostumeID);
            Assert.True(game.Ui.WorldLabels.Contains("Jungle Camp"), game.Ui.Describe());
            Assert.Null(SceneObject.Find("Block WindIsland")); // Wind Island stays open
            Assert.NotNull(SceneObject.Find("Block DeepCave"));
            Assert.Equal(eggsWaiting, EggsOnTheMap());

            var door = SceneObject.Find("House Door")!.Transform;
            Assert.True(Walker.WalkTo(game, () => door.Position, 0.4f, 30f), game.Ui.Describe());
            Assert.True(game.StepUntil(() => game.Ui.Shows("My House"), 4f), game.Ui.Describe());
            Assert.Equal(houseLevel, ParkHud.Current!.HouseUpgrade.txtCurrent!.Text);
            Assert.Empty(game.Errors);
        }
    }

    /// <summary>Splash with consent and age question, the keeper's look and name, the dialogue, the arrow.</summary>
    internal static void StartNewGame(GameSession game)
    {
        var ui = game.Ui;
        Assert.True(game.StepUntil(() => ui.Shows("Your privacy")), ui.Describe());
        Assert.True(ui.Shows("a tiny pet park that talks back"));
        ui.ClickLabelled("Agree");
        Assert.True(game.StepUntil(() => ui.Shows("How old are you?")), ui.Describe());
        Assert.False(ui.Shows("Your privacy"));
        ui.ClickLabelled(">");
        Assert.True(ui.Shows("21"), ui.Describe());
        Assert.True(game.StepUntil(() => ui.Buttons.Any(b => UiDriver.LabelsOn(b).Contains("Submit")), 10f), ui.Describe());
        ui.ClickLabelled("Submit");
        Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), ui.Describe());
        Assert.False(ui.Shows("How old are you?"));
        Assert.Equal("PlayScene", SceneManager.ActiveScene.Name);

        Assert.True(game.StepUntil(() => ui.Shows("Choose your keeper")), ui.Describe());
        ui.Click("Boy Button");
        ui.TypeInto(ui.ShownField(), "Rosa");
        Assert.True(ui.Shows("Rosa"), ui.Describe());
        ui.Click("Confirm");
        Assert.True(game.StepUntil(() => !ui.Shows("Choose your keeper"), 3f));
        Assert.Contains("Rosa", ui.WorldLabels);

        for (int i = 0; i < 12 && ui.FindButton("Shade") is null; i++) game.Play(0.5f);
        for (int i = 0; i < 20 && ui.FindButton("Shade") is not null; i++)
        {
            game.Play(1.1f);
            if (ui.FindButton("Shade") is not null) ui.Click("Shade");
        }
        Assert.Null(ui.FindButton("Shade"));
        Assert.False(global::Player.Instance!.IsMoveLocked);
        Assert.True(global::Player.Instance.tutorialNavigation!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Follows the arrow to the dealer, buys an egg, watches it open, names the animal and records its voice; then
    /// finishes the gameplay tutorial with the first egg on the map.
    /// </summary>
    private static void AdoptTheFirstAnimal(GameSession game)
    {
        var ui = game.Ui;
        var arrow = global::Player.Instance!.tutorialNavigation!;
        AdoptTheDealersEgg(game);
        FinishTheGameplayTutorial(game);
        game.Play(6f);
        Assert.True(Wallet.Instance.CurrentGold > 900, "the new animal earns");
        Assert.True(ui.Shows(Gold(Wallet.Instance.CurrentGold)), ui.Describe());
    }

    /// <summary>Follows the arrow to the dealer, buys the tutorial's egg and names its animal Biscuit.</summary>
    internal static void AdoptTheDealersEgg(GameSession game)
    {
        var ui = game.Ui;
        var arrow = global::Player.Instance!.tutorialNavigation!;
        Assert.True(Walker.WalkTo(game, () => arrow.target!.Position, 1.2f));
        Assert.True(game.StepUntil(() => ui.Shows("Egg Dealer"), 5f), ui.Describe());
        ui.Click("Buy", 0);
        Assert.True(game.StepUntil(() => ui.FindButton("Open") is not null, 8f), ui.Describe());
        Assert.True(ui.Shows("900"), ui.Describe());
        game.Play(1f);
        ui.Click("Open");
        game.Play(2.5f);
        ui.Click("Continue");
        Assert.True(game.StepUntil(() => ui.Shows("Name your new friend"), 3f), ui.Describe());
        NameAndRecord(game, "Biscuit");
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    /// <summary>The collection shows the new animal; the wardrobe puts the other owned outfit on.</summary>
    private static void LookThroughTheCollectionAndDress(GameSession game)
    {
        var ui = game.Ui;
        ui.Click("Collection Button");
        Assert.True(ui.Shows("Collection"), ui.Describe());
        // The newest animal is shown first; the cells lead to the others.
        for (int i = 0; i < 30 && !ui.Shows("Biscuit") && ui.FindButton("Cell " + i) is not null; i++) ui.Click("Cell " + i);
        Assert.True(ui.Shows("Biscuit") && ui.Shows("Quacks loudly and splashes in every puddle."), ui.Describe());
        ui.Click("Close");
        Assert.False(ui.Shows("Collection"));

        ui.Click("Costume Button");
        Assert.True(ui.Shows("Wardrobe"), ui.Describe());
        var other = ui.Buttons.Single(b => b.SceneObject.Name == "Costume Cell" &&
                                           UiDriver.LabelsOn(b).Contains("OWNED") && !UiDriver.LabelsOn(b).Contains("✓"));
        ui.Click(other);
        Assert.True(ui.Shows("Girl") && ui.Shows("EQUIP"), ui.Describe());
        ui.Click("Equip Button");
        Assert.Contains("✓", UiDriver.LabelsOn(other));
        ui.Click("Close");
        Assert.False(ui.Shows("Wardrobe"));
    }

    /// <summary>
    /// Coins keep coming while the park runs; the income buff's button turns up after its cooldown. The magnet
    /// pulls in what lies on the ground.
    /// </summary>
    private static void WaitForTheIncomeBuff(GameSession game)
    {
        var ui = game.Ui;
        game.Host.SetTimeScale(10f);
        Assert.True(game.StepUntil(() => Wallet.Instance.CurrentGold + OnTheGround() >= 4_000 && ui.FindButton("Buff Button") is not null, 90f),
            ui.Describe());
        game.Host.SetTimeScale(1f);
        UseTheMagnet(game);
        Assert.True(Wallet.Instance.CurrentGold >= 4_000, ui.Describe());
        Assert.True(ui.Shows(Gold(Wallet.Instance.CurrentGold)), ui.Describe());
    }

    /// <summary>The magnet button: every coin on the ground flies to the keeper and into the wallet.</summary>
    private static void UseTheMagnet(GameSession game)
    {
        var ui = game.Ui;
        var coins = GoldController.Instance!;
        Assert.True(game.StepUntil(() => coins.AnimatingGolds.Count == 0, 3f));
        long before = Wallet.Instance.CurrentGold;
        long lying = coins.GroundGolds.Sum(g => (long)g.value);
        string uses = MagnetUses();
        ui.Click("Magnet Button");
        Assert.True(game.StepUntil(() => coins.AnimatingGolds.Count == 0, 5f), ui.Describe());
        Assert.True(Wallet.Instance.CurrentGold >= before + lying, $"{Wallet.Instance.CurrentGold} < {before} + {lying}");
        Assert.NotEqual(uses, MagnetUses());
        game.Play(2f); // the button rests a moment after each use
    }

    private static string MagnetUses() => UiDriver.LabelsOn(EngineObject.FindObjectsByType<Button>()
        .Single(b => b.SceneObject.Name == "Magnet Button")).Last(l => l.Length > 0 && char.IsDigit(l[0]));

    /// <summary>The gold of the coins on the ground and in the air.</summary>
    private static long OnTheGround()
    {
        var coins = GoldController.Instance!;
        return coins.GroundGolds.Sum(g => (long)g.value) + coins.AnimatingGolds.Sum(g => (long)g.value);
    }

    /// <summary>Buys the first camp in the camp shop, then stands at the house's door for its upgrade window and
    /// upgrades; answers the level the window offered.</summary>
    private static string BuyACampAndVisitTheHouse(GameSession game)
    {
        var ui = game.Ui;
        long before = Wallet.Instance.CurrentGold;
        ui.Click("Camp Shop Button");
        Assert.True(ui.Shows("Jungle Camp"), ui.Describe());
        ui.Click("Buy", 0);
        game.Play(1f);
        Assert.True(ui.WorldLabels.Contains("Jungle Camp"), ui.Describe());
        Assert.True(Wallet.Instance.CurrentGold <= before - 2_000 + 200, ui.Describe()); // the camp's price, give or take a coin
        if (ui.FindButton("Close") is not null) ui.Click("Close");

        var door = SceneObject.Find("House Door")!.Transform;
        Assert.True(Walker.WalkTo(game, () => door.Position, 0.4f, 30f), ui.Describe());
        // An ad break that comes up on the way takes the door's touch with it: the keeper steps off and back.
        bool open = game.StepUntil(() => ui.Shows("My House"), 4f);
        for (int i = 0; i < 2 && !open; i++)
        {
            ui.WaitForAdverts();
            Walker.WalkTo(game, () => door.Position + new Vector3(0f, -2.5f, 0f), 0.4f, 10f);
            Assert.True(Walker.WalkTo(game, () => door.Position, 0.4f, 30f), ui.Describe());
            open = game.StepUntil(() => ui.Shows("My House"), 4f);
        }
        Assert.True(open, ui.Describe());
        Assert.True(ui.Shows("Upgrade") && ui.Shows("1500"), ui.Describe());
        string next = ParkHud.Current!.HouseUpgrade.txtNext!.Text;
        before = Wallet.Instance.CurrentGold;
        ui.Click("Upgrade Button");
        game.Play(0.5f);
        Assert.True(Wallet.Instance.CurrentGold <= before - 1_500 + 200, ui.Describe());
        Assert.False(ui.Shows("My House")); // the window closes on its own after the upgrade
        return next;
    }

    /// <summary>
    /// The new animal starts in the keeper's arms: the hand points at the information button, then the arrow leads
    /// to the animal's land, where the hand points at the drop button; then the arrow leads to an egg on the map,
    /// bought with the interact button.
    /// </summary>
    private static void FinishTheGameplayTutorial(GameSession game)
    {
        BuyTheFirstMapEgg(game);
        Assert.True(game.StepUntil(() => TutorialGameManager.DoneTut, 5f), game.Ui.Describe());
        OpenTheEgg(game, "Pepper");
    }

    /// <summary>
    /// Sets the dealer's animal down where the tutorial leads, then walks to the egg the arrow shows and buys it with
    /// the interact button; answers the egg.
    /// </summary>
    internal static EgePrefab BuyTheFirstMapEgg(GameSession game)
    {
        var ui = game.Ui;
        var keeper = global::Player.Instance!;
        var controls = MobileController.Instance!;
        var arrow = keeper.tutorialNavigation!;
        Assert.True(game.StepUntil(() => controls._pickUpBtn!.ShowsDrop, 2f), "Biscuit is in the keeper's arms");
        Assert.True(game.StepUntil(() => controls.IsHandShown, 2f), "the hand points at the information button");
        // Out of the stall first, or it opens its shop again over the buttons.
        // Away from the house's door too, which opens its window.
        var dealer = EngineObject.FindFirstObjectByType<EggDealerBuilding>()!.Transform.Position;
        var door = SceneObject.Find("House Door")!.Transform.Position;
        Vector3[] ways = [new(3f, -3f, 0f), new(-3f, -3f, 0f), new(0f, -4f, 0f)];
        var outside = ways.Select(w => dealer + w).MaxBy(p => (p - door).Magnitude);
        Assert.True(Walker.WalkTo(game, () => outside, 0.6f, 10f), ui.Describe());
        for (int i = 0; i < 2 && (ui.Shows("Egg Dealer") || ui.Shows("My House")); i++) ui.Click("Close");
        Assert.True(controls.IsHandShown, "the hand still points at the information button");
        ui.Click("Info Button");
        Assert.True(game.StepUntil(() => arrow.SceneObject.ActiveSelf && arrow.target is not null, 3f),
            $"the arrow leads to Biscuit's land; step {TutorialGameManager.CurrentStep} carrying {keeper.onPickUpAnimal} {keeper.CurrentPick} arrow {arrow.SceneObject.ActiveSelf} {arrow.target} right {(keeper.CurrentPick as AnimalPos)?.IsRightArea()} hand {controls.IsHandShown}");
        Assert.True(Walker.WalkTo(game, () => arrow.target!.Position, 0.6f, 30f), ui.Describe());
        Assert.True(game.StepUntil(() => controls.IsHandShown, 3f), "the hand points at the drop button");
        ui.Click("Pick Button");
        Assert.False(controls._pickUpBtn!.ShowsDrop);
        Assert.True(game.StepUntil(() => arrow.SceneObject.ActiveSelf && arrow.target is not null, 60f), "the arrow leads to an egg on the map");
        var egg = arrow.target!;
        var bought = egg.SceneObject.GetComponentInParent<EgePrefab>() ?? egg.SceneObject.GetComponentInChildren<EgePrefab>()!;
        Assert.True(Walker.WalkTo(game, () => egg.Position, 0.5f, 30f), ui.Describe());
        Assert.True(game.StepUntil(() => controls.IsHandShown, 3f), "the hand points at the interact button");
        ui.Click("Interact Button");
        return bought;
    }

    /// <summary>
    /// Watches a bought egg open: an animal is adopted under the given name; coins are taken. Answers whether the
    /// egg held a new animal.
    /// </summary>
    private static bool OpenTheEgg(GameSession game, string name)
    {
        var ui = game.Ui;
        Assert.True(game.StepUntil(() => ui.FindButton("Open") is not null, 15f), ui.Describe());
        game.Play(1f);
        ui.Click("Open");
        game.Play(2.5f);
        if (ui.FindButton("Continue") is not null) ui.Click("Continue");
        game.StepUntil(() => ui.Shows("Name your new friend"), 3f);
        if (ui.Shows("Name your new friend"))
        {
            NameAndRecord(game, name);
            // The new animal starts in the keeper's arms; it is set down where the keeper stands.
            var pick = MobileController.Instance!._pickUpBtn!;
            Assert.True(game.StepUntil(() => pick.ShowsDrop, 2f), $"{name} is in the keeper's arms");
            ui.Click("Pick Button");
            Assert.False(pick.ShowsDrop);
            return true;
        }
        // Coins or an animal already owned: close what it shows.
        for (int i = 0; i < 4 && ui.FindButton("Close") is not null; i++) ui.Click("Close");
        game.Play(1f);
        return false;
    }

    /// <summary>In the adopt view: types the name, records two seconds of voice and confirms.</summary>
    internal static void NameAndRecord(GameSession game, string name)
    {
        var ui = game.Ui;
        ui.TypeInto(ui.ShownField(), name);
        // An ad break that came up just then took the keys: the player types the name again.
        for (int i = 0; i < 2 && ui.ShownField().Text != name; i++)
        {
            ui.WaitForAdverts();
            ui.TypeInto(ui.ShownField(), name);
        }
        Assert.True(ui.ShownField().Text == name, ui.Describe());
        ui.Click("Record");
        game.Play(4f);
        ui.Click("Stop");
        Assert.True(game.StepUntil(() => ui.FindButton("Confirm") is not null, 3f), ui.Describe());
        ui.Click("Confirm");
        Assert.True(game.StepUntil(() => !ui.Shows("Name your new friend"), 3f), ui.Describe());
        Assert.True(game.StepUntil(() => ui.WorldLabels.Contains(name), 3f), ui.Describe());
    }

    /// <summary>
    /// Steps away from the animal so that its coins stay on the ground (the wallet holds still), then walks over
    /// them: the wallet rises by what they carried.
    /// </summary>
    private static void CollectCoinsByWalkingOverThem(GameSession game)
    {
        var ui = game.Ui;
        var biscuit = AnimalNamed("Biscuit").Transform;
        // Away from the dealer too, whose stall would open its shop.
        var dealer = EngineObject.FindFirstObjectByType<EggDealerBuilding>()!.Transform.Position;
        var off = biscuit.Position - dealer;
        off.z = 0f;
        var away = biscuit.Position + off.Normalized * 4f;
        Assert.True(Walker.WalkTo(game, () => away, 0.6f), $"{(global::Player.Instance!.Transform.Position)}; {ui.Describe()}");
        var coins = GoldController.Instance!;
        var source = AnimalNamed("Biscuit").GetComponentInParent<AnimalPrefab>()!.Transform;
        game.Play(9f);
        var lying = coins.GetGroundGoldsBySource(source);
        Assert.True(lying.Count >= 4, $"{lying.Count} coins on the ground");
        Assert.Contains("x" + lying.Max(g => g.value), ui.WorldLabels); // a coin shows what it is worth (from 2 up)
        game.Play(2f);
        Assert.All(lying, coin => Assert.Contains(coin, coins.GroundGolds)); // they wait to be picked up
        long wallet = Wallet.Instance.CurrentGold;

        long worth = lying.Sum(g => (long)g.value);
        foreach (var coin in lying.ToList())
        {
            if (!coins.GroundGolds.Contains(coin)) continue; // picked up on the way
            var at = coin.currentPos;
            Walker.WalkTo(game, () => at, 0.3f, 5f);
        }
        game.Play(0.5f);
        Assert.True(Wallet.Instance.CurrentGold >= wallet + worth, $"{Wallet.Instance.CurrentGold} < {wallet} + {worth}");
        Assert.True(ui.Shows(Gold(Wallet.Instance.CurrentGold)), ui.Describe());
    }

    /// <summary>The x2 offer's rewarded advert, watched to its end and closed with its own button.</summary>
    private static void WatchAnAdvertForDoubleIncome(GameSession game)
    {
        var ui = game.Ui;
        ui.WaitForAdverts();
        ui.LeaveAdverts = true;
        try
        {
            ui.Click("Buff Button");
            Assert.True(game.StepUntil(() => ui.Advert is not null, 5f), ui.Describe() + "\n" +
                string.Join("\n", EchoZoo.Services.MobileServices.LocalMediation.Calls.TakeLast(8).Select(c => c.ToString())));
            Assert.True(ui.Labels.Any(l => l.StartsWith("Reward in ")), ui.Describe());
            Assert.True(game.StepUntil(() => ui.Shows("Reward earned!") && ui.AdvertClose() is not null, 10f), ui.Describe());
            Assert.False(ui.Shows("INCOME x2"));
            ui.Press(ui.AdvertClose()!);
        }
        finally
        {
            ui.LeaveAdverts = false;
        }
        Assert.True(game.StepUntil(() => ui.Advert is null && ui.Shows("INCOME x2"), 3f), ui.Describe());
    }

    /// <summary>Back at the dealer (unless the map's egg held one): eggs until one holds a new animal.</summary>
    private static void AdoptASecondAnimal(GameSession game, string name)
    {
        var ui = game.Ui;
        if (ui.WorldLabels.Contains(name)) return;
        var dealer = EngineObject.FindFirstObjectByType<EggDealerBuilding>()!.Transform;
        int animals = AnimalManager.Instance.NumAnimalsCollected();
        // Biscuit stands by the stall; the keeper comes up to it from the other side, or it would rather poke Biscuit.
        var outside = dealer.Position + new Vector3(-1.5f, -4f, 0f);
        var stall = dealer.Position + new Vector3(-1.5f, -1f, 0f);
        bool adopted = false;
        for (int tries = 0; tries < 6 && !adopted; tries++)
        {
            // The stall opens its shop when the keeper steps in; step out first.
            Walker.WalkTo(game, () => outside, 0.8f, 10f);
            Assert.True(Walker.WalkTo(game, () => stall, 0.5f, 30f), ui.Describe());
            Assert.True(game.StepUntil(() => ui.Shows("Egg Dealer"), 15f), ui.Describe());
            game.Play(1.5f); // the hen lays the egg before it can be bought
            long before = Wallet.Instance.CurrentGold;
            ui.Click("Buy", 0);
            adopted = OpenTheEgg(game, name);
            Assert.True(Wallet.Instance.CurrentGold < before || adopted);
        }
        Assert.True(adopted, ui.Describe());
        Assert.Equal(animals + 1, AnimalManager.Instance.NumAnimalsCollected());
    }

    /// <summary>
    /// Lets the park earn at a quick time scale while the keeper stands aside, then pulls the coins in with the
    /// magnet and buys the first new land in the area shop.
    /// </summary>
    private static void SaveUpAndOpenWindIsland(GameSession game)
    {
        var ui = game.Ui;
        game.Host.SetTimeScale(30f);
        Assert.True(game.StepUntil(() => Wallet.Instance.CurrentGold + OnTheGround() >= 52_000, 120f), ui.Describe());
        game.Host.SetTimeScale(1f);
        UseTheMagnet(game);
        Assert.True(Wallet.Instance.CurrentGold >= 50_000, ui.Describe());

        Assert.NotNull(SceneObject.Find("Block WindIsland"));
        ui.Click("Area Shop Button");
        Assert.True(ui.Shows("New Lands") && ui.Shows("50,000"), ui.Describe());
        long before = Wallet.Instance.CurrentGold;
        ui.Click("Buy", 0);
        game.Play(1f);
        Assert.True(Wallet.Instance.CurrentGold <= before - 50_000 + 500, ui.Describe());
        Assert.Null(SceneObject.Find("Block WindIsland")); // the clouds over Wind Island lift
        if (ui.FindButton("Close") is not null) ui.Click("Close");
        Assert.True(ui.Shows(Gold(Wallet.Instance.CurrentGold)), ui.Describe());
    }

    /// <summary>Walks up to Biscuit, picks it up with the pick button, carries it a few steps and sets it down.</summary>
    private static Vector3 CarryBiscuitElsewhere(GameSession game)
    {
        var ui = game.Ui;
        var label = AnimalNamed("Biscuit").Transform;
        var spot = SpotOf("Biscuit");
        var from = label.Position;
        Assert.True(StepUpTo(game, spot), ui.Describe());
        var pick = MobileController.Instance!._pickUpBtn!;
        Assert.False(pick.ShowsDrop);
        ui.Click("Pick Button");
        Assert.True(pick.ShowsDrop, "the button offers to set the animal down");
        Vector3[] ways = [new(3f, -1.5f, 0f), new(-3f, -1.5f, 0f), new(0f, -3f, 0f), new(3f, 1.5f, 0f), new(-3f, 1.5f, 0f), new(0f, 3f, 0f)];
        Assert.True(ways.Any(way => Walker.WalkTo(game, () => from + way, 0.5f, 8f)), ui.Describe());
        Assert.True((label.Position - from).Magnitude > 2f, "Biscuit rides along");
        ui.Click("Pick Button");
        game.Play(0.5f);
        Assert.False(pick.ShowsDrop);
        var put = label.Position;
        Assert.True((put - from).Magnitude > 2f, $"{put} vs {from}");
        // Walk off, so that the keeper touches it no more before the quit.
        var keeper = global::Player.Instance!.Transform;
        var off = keeper.Position + (keeper.Position - spot.Transform.Position).Normalized * 3f;
        Walker.WalkTo(game, () => off, 0.6f, 5f);
        return label.Position;
    }

    /// <summary>
    /// Walks up to an animal until it is the one in reach: one animal is in reach at a time, and stepping out of a
    /// neighbour's reach empties it, so the keeper tries the sides in turn, the side away from other animals first.
    /// </summary>
    private static bool StepUpTo(GameSession game, AnimalPos spot)
    {
        var keeper = global::Player.Instance!;
        var others = EngineObject.FindObjectsByType<AnimalPos>().Where(p => p != spot && p.CurrentAnimalPrefab is not null)
            .Select(p => p.Transform.Position).ToList();
        var at = spot.Transform.Position;
        var sides = Enumerable.Range(0, 8).Select(i => new Vector3(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f), 0f))
            .OrderByDescending(d => others.Count == 0 ? 0f : others.Min(o => (at + d - o).Magnitude)).ToList();
        foreach (var side in sides)
        {
            if (!Walker.WalkTo(game, () => at + side * 2.5f, 0.5f, 8f)) continue;
            if (!Walker.WalkTo(game, () => at + side * 0.4f, 0.4f, 5f)) continue;
            game.Play(0.1f);
            if (ReferenceEquals(keeper.CurrentInteractPick, spot)) return true;
        }
        return false;
    }

    /// <summary>The eggs waiting on the map: where they lie and what they hold (their price is drawn anew at each
    /// start).</summary>
    internal static List<string> EggsOnTheMap() => EngineObject.FindObjectsByType<EgePrefab>()
        .Where(e => e.IsActiveAndEnabled && !e.eggDead)
        .Select(e => $"{e.Transform.Position.x:F2},{e.Transform.Position.y:F2} {e.rewardData?.GetType().Name}")
        .OrderBy(p => p, StringComparer.Ordinal).ToList();

    /// <summary>The park lays eggs now and then; the keeper waits (at a quick time scale) until one lies there.</summary>
    private static void WaitForAnEggOnTheMap(GameSession game)
    {
        game.Host.SetTimeScale(10f);
        bool laid = game.StepUntil(() => EggsOnTheMap().Count > 0, 60f);
        game.Host.SetTimeScale(1f);
        Assert.True(laid, game.Ui.Describe());
        game.Play(0.5f);
    }

    /// <summary>The eggs the two egg files hold.</summary>
    private int EggsInTheFiles()
    {
        int count = 0;
        foreach (var (file, list) in new[] { ("ANIMAL_EGG_SPAWN_SAVE.json", "AnimalEggRewardData"), ("COIN_EGG_SPAWN_SAVE.json", "CoinEggRewardData") })
        {
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, file)));
            if (json.RootElement.TryGetProperty(list, out var eggs) && eggs.ValueKind == System.Text.Json.JsonValueKind.Array)
                count += eggs.GetArrayLength();
        }
        return count;
    }

    private static AnimalPos SpotOf(string name) =>
        EngineObject.FindObjectsByType<AnimalPos>().Single(p => p.CurrentAnimalPrefab?.Animal?.Name == name);

    /// <summary>The name shown over an animal in the park.</summary>
    private static WorldText AnimalNamed(string name) =>
        EngineObject.FindObjectsByType<WorldText>().Single(t => t.IsActiveAndEnabled && t.Text == name);

    private static string Gold(long gold) => gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Eight seconds of microphone input: silence, two seconds of a voice, silence.</summary>
    internal static float[] Tone()
    {
        const int rate = VoiceRecorder.SAMPLE_RATE_HZ;
        var tone = new float[8 * rate];
        for (int i = rate; i < 3 * rate; i++) tone[i] = 0.3f * MathF.Sin(i * 0.05f);
        return tone;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
