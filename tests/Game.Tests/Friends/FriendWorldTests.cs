/*
 * Runs a visit to a friend's world: a friend asset is built in memory, the world scene is made
 * around it, and frames are stepped until its animals have been loaded. Loading starts in the
 * first frame and takes one more frame per collected animal plus one, so each test steps at least
 * that far before it looks at the result. Other tests follow gold from the ground through the
 * wallet into the save, check the pure calculations for offline gold and sorting order, and
 * inspect the shipped friend database.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

public class FriendWorldTests : GameTest
{
    /// <summary>
    /// The animal manager is static and would carry animals over from an earlier test, so it is
    /// reset before the data manager initialises.
    /// </summary>
    public FriendWorldTests()
    {
        AnimalManager.ResetForTests();
        DataManager.Instance.Init();
    }

    /// <summary>
    /// Each animal gets a position even when it is not collected. The x comes from the id, so 10003
    /// stands at x = 2, which lets a test tell the animals apart by place.
    /// </summary>
    private static FakeFriendDataSO Friend(params (int Id, bool Collected)[] animals)
    {
        var asset = new FakeFriendDataSO();
        foreach (var (id, collected) in animals)
        {
            asset.SetAnimalSaveData(id, new AnimalSaveData(id, collected, "Pet" + id));
            asset.SetAnimalPosSaveData(id, new AnimalPosSaveData(id, new Vector3(id - 10001, 2f, 0f), -200));
        }
        return asset;
    }

    /// <summary>
    /// The friend is assigned before any frame runs, because the first Host.Step starts the loading
    /// from it.
    /// </summary>
    private FakeFriendManager Visit(FakeFriendDataSO friend)
    {
        var manager = FriendWorldScene.BuildWorld();
        manager._selectedFakeFriendData = friend;
        return manager;
    }

    [Fact]
    public void A_friend_with_k_collected_animals_shows_them_on_their_spots_and_finishes_k_plus_one_frames_on()
    {
        var friend = Friend((10001, true), (10002, false), (10003, true), (10005, true));
        friend.CampSaveData = new FakeCampSaveData { IsBuy_Snow = true };
        friend.AreaSaveData = new FakeAreaSaveData { IsUnlock_WindIsland = true };
        var manager = Visit(friend);
        bool loaded = false;
        // Subscribed before the first step, so the event can't be missed.
        manager.OnLoaded += () => loaded = true;
        var overlay = FakeFriendUIManager.Instance!.loadingFakeUI!;
        Host.Step(); // first frame: the loading starts
        Assert.True(overlay.SceneObject.ActiveSelf);
        // With k = 3 the loading ends four frames after the first one. Three of them pass here and
        // the world must still be unfinished; the next step completes it.
        Host.Step(3);
        Assert.False(loaded);
        Host.Step();
        Assert.True(loaded);
        Assert.False(overlay.SceneObject.ActiveSelf);
        var shown = manager._animalPrefabControllerDict;
        // 10002 is in the asset but not collected, so it gets no object at all rather than a
        // hidden one.
        Assert.Equal(new[] { 10001, 10003, 10005 }, shown.Keys.OrderBy(k => k));
        Assert.All(shown.Values, p => Assert.True(p.SceneObject.ActiveInHierarchy));
        Assert.Equal(new Vector3(2f, 2f, 0f), shown[10003].Transform.Position);
        Assert.Equal("Pet10003", shown[10003].Animal!.Name);
        Assert.True(shown[10003].isFake);
        Assert.True(CampManager.Instance!.GetCampState(CampType.Snow));
        // The forest flag was left unset in the friend's camp data, so this shows that camps
        // follow the friend flag by flag.
        Assert.False(CampManager.Instance.GetCampState(CampType.Forest));
        Assert.True(AreaManager.Instance!.IsUnlock_WindIsland);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_friend_s_animals_wear_their_names_the_tent_is_not_the_player_s_and_a_counter_shows_the_gold_picked_up()
    {
        Wallet.Instance.Init(120);
        var manager = Visit(Friend((10001, true), (10003, true)));
        Host.Step(5);
        foreach (var (id, prefab) in manager._animalPrefabControllerDict)
        {
            var name = prefab._animalCanvas!._nameText!;
            Assert.Equal("Pet" + id, name.Text);
            Assert.True(name.SceneObject.ActiveInHierarchy && name.Enabled);
        }
        var signs = SceneObject.FindObjectsByType<WorldText>().Select(t => t.Text).ToList();
        Assert.DoesNotContain("My House", signs);
        Assert.Contains(FriendWorldScene.HouseLabel, signs);

        var wallet = SceneObject.FindObjectsByType<WalletView>().Single();
        Assert.Equal(NumberFormatter.FormatWithComma(Wallet.Instance.CurrentGold), wallet.GoldText);
        // Read again at this point instead of assuming the 120 set above, so the check depends
        // only on the 1,000 added next.
        long before = Wallet.Instance.CurrentGold;
        Wallet.Instance.AddGold(1_000);
        Assert.Equal(NumberFormatter.FormatWithComma(before + 1_000), wallet.GoldText);
        // On screen, clear of the back button above it.
        var back = SceneObject.Find("Back Button")!.Transform as RectTransform;
        Assert.False(Overlap((RectTransform)wallet.Transform, back!));
    }

    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right. The comparisons are strict, so
    /// touching edges don't count: a box ending at x = 100 and one starting there do not overlap.
    /// </summary>
    private static bool Overlap(RectTransform a, RectTransform b)
    {
        var (ca, cb) = (new Vector3[4], new Vector3[4]);
        a.GetWorldCorners(ca);
        b.GetWorldCorners(cb);
        return ca[0].x < cb[2].x && cb[0].x < ca[2].x && ca[0].y < cb[2].y && cb[0].y < ca[2].y;
    }

    [Fact]
    public void A_friend_without_collected_animals_shows_an_empty_park_without_coins()
    {
        var manager = Visit(Friend((10001, false)));
        // With k = 0 the loading ends one frame after the first, so three frames are enough even
        // for an empty park.
        Host.Step(3);
        Assert.Empty(manager._animalPrefabControllerDict);
        Assert.False(FakeFriendUIManager.Instance!.loadingFakeUI!.SceneObject.ActiveSelf);
        Assert.Empty(GoldController.Instance!.GroundGolds);
    }

    /// <summary>
    /// Derives the sorting order from the height, as the game does, so the animal is drawn at the
    /// right depth wherever a test places it.
    /// </summary>
    private static FakeFriendDataSO FriendWithOneAnimalAt(Vector3 at)
    {
        var asset = new FakeFriendDataSO();
        asset.SetAnimalSaveData(10001, new AnimalSaveData(10001, true, "Pip"));
        asset.SetAnimalPosSaveData(10001, new AnimalPosSaveData(10001, at, FakeFriendManager.GetSortingOrder(at.y)));
        return asset;
    }

    [Fact]
    public void The_player_waits_out_the_loading_then_walks_in_its_own_costume_with_the_camera_following()
    {
        // The save has to be on disk before the world is built, since the player's costume is
        // taken from it.
        var save = new GameSaveData { CostumeSaveData = CostumeSaveData.NewGame() };
        save.CostumeSaveData.EquippedCostumeID = CostumeID.Boy;
        SaveLoadSystem.SaveGame(save);
        var manager = Visit(Friend((10001, true)));
        var player = manager._player!;
        Host.Step();
        // Only one frame has passed, so the loading is still running and movement must be locked.
        Assert.True(player.IsMoveLocked);
        Assert.Same(PlayerModule.CostumeLibrary(CostumeID.Boy), player._spriteLibrary!.SpriteLibraryAsset);
        // With one animal the loading ends in the third frame; by the fourth the overlay is gone
        // and the lock released.
        Host.Step(3);
        Assert.False(FakeFriendUIManager.Instance!.loadingFakeUI!.SceneObject.ActiveSelf);
        Assert.False(player.IsMoveLocked);
        // Without the park's managers, every control still answers without a fault.
        var controls = MobileController.Instance!;
        foreach (var button in new[] { controls._interacBtn!.Button, controls._pickUpBtn!.Button, controls._infoBtn!.Button, controls._emojiBtn })
            button!.OnClick.Invoke();
        Host.Step(2);

        var camera = Camera.Main!.Transform;
        var before = camera.Position;
        Host.Input.Press(KeyCode.ArrowLeft);
        Host.StepSeconds(0.5f);
        Host.Input.Release(KeyCode.ArrowLeft);
        // The player must cover more than 2 units in half a second but the camera only more than
        // 1, since a following camera may lag behind.
        Assert.True(player.Transform.Position.x < PlayerPiece.Start.x - 2f);
        Assert.True(camera.Position.x < before.x - 1f);
        Assert.Same(player.Transform, manager._cameraController!.FollowTarget);
        // The friend's world has no GameManager, which is why the controls pressed above must cope
        // without one.
        Assert.Null(EngineObject.FindFirstObjectByType<GameManager>(includeInactive: true));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Walking_over_the_friends_coins_picks_them_up_into_the_wallet()
    {
        // Placed 3.5 units to the right, far enough that coins dropped around the animal are not
        // picked up while the player stands still; the zero balance below confirms it.
        var animalAt = PlayerPiece.Start + new Vector3(3.5f, 0f, 0f);
        var manager = Visit(FriendWithOneAnimalAt(animalAt));
        Host.StepSeconds(1.5f);
        var coins = GoldController.Instance!;
        // Past a source's cap, further value is merged into the coins already lying there.
        long Lying() => coins.GroundGolds.Sum(g => (long)g.value);
        long lying = Lying();
        Assert.True(lying > 0);
        Assert.Equal(0L, Wallet.Instance.CurrentGold);

        Host.Input.Press(KeyCode.ArrowRight);
        Host.StepSeconds(0.6f);
        Host.Input.Release(KeyCode.ArrowRight);
        // Gives pickups already under way a further second to reach the wallet before the sums are
        // compared.
        Host.StepSeconds(1f);

        long picked = lying - Lying();
        Assert.True(picked > 0);
        Assert.Equal(picked, Wallet.Instance.CurrentGold);
        // The manager keeps its own tally of gold gained during the visit, the amount later added
        // to the park's save.
        Assert.Equal(picked, manager.CollectedGold);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Gold_picked_up_here_reaches_the_save_once_when_the_game_is_paused_or_closed()
    {
        // The park as the play scene saved it before the visit.
        SaveLoadSystem.SaveGame(GameManager.LastParkSave = new GameSaveData { CurrentGold = 100 });
        Wallet.Instance.Init(100);
        var manager = Visit(Friend((10001, false)));
        Host.Step(3);
        Wallet.Instance.AddGold(40);
        // Pausing adds the tally of 40 to the saved 100 and clears the tally. Quitting then adds
        // only the later 5, for 145; without the clearing, the 40 would be counted twice and the
        // result would be 185.
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.Equal(140L, SaveLoadSystem.LoadGame()!.CurrentGold);
        Assert.Equal(0L, manager.CollectedGold);

        Wallet.Instance.AddGold(5);
        Host.Quit();
        Assert.Equal(145L, SaveLoadSystem.LoadGame()!.CurrentGold);
    }

    [Fact]
    public void Gold_picked_up_without_a_save_to_add_it_to_writes_nothing()
    {
        GameManager.LastParkSave = null;
        var manager = Visit(Friend((10001, false)));
        Host.Step(3);
        Wallet.Instance.AddGold(40);
        // With no park save in memory there is nothing to add the gold to, so the call returns
        // false and no file is created.
        Assert.False(manager.KeepCollectedGold());
        Assert.False(File.Exists(SaveLoadSystem.PathFile));
    }

    // (offline seconds, animals' income per interval and interval, expected gold)
    [Theory]
    [InlineData(0f, 10, 5, 0)]
    [InlineData(-5f, 10, 5, 0)]
    [InlineData(14f, 10, 5, 20)]      // two whole intervals
    [InlineData(100f, 0, 5, 20)]      // no income: still the least payout of 1
    [InlineData(100f, 10, 0, 0)]      // no interval
    public void Offline_gold_counts_whole_intervals_of_each_earning_animal(float seconds, long income, int interval, long expected)
    {
        var animal = new Animal(new AnimalAssetData { ID = 1, Income = income, IncomeInterval = interval }, true, "");
        var prefab = new SceneObject("Animal").AddComponent<AnimalPrefab>();
        prefab.Init(animal, true);
        // The bonus is cleared because it is static and could otherwise change the payouts
        // expected here.
        GameData.HouseBonus = 0f;
        Assert.Equal(expected, FakeFriendManager.CalGoldOffline([prefab], seconds));
        Assert.Equal(0, FakeFriendManager.CalGoldOffline(null, seconds));
    }

    /// <summary>
    /// The inputs are halves after scaling: 1.005 gives -100.5 and rounds to -100, -0.025 gives 2.5
    /// and rounds to 2, 0.015 gives -1.5 and rounds to -2. A higher y means a lower order, so
    /// things further up are drawn behind.
    /// </summary>
    [Theory]
    [InlineData(1.005f, -100)]
    [InlineData(-0.025f, 2)]
    [InlineData(0.015f, -2)]
    public void Sorting_order_is_y_times_minus_100_rounded_half_to_even(float y, int expected) =>
        Assert.Equal(expected, FakeFriendManager.GetSortingOrder(y));

    // (world id, pro worlds listed) -> refused
    [Theory]
    [InlineData(10, 10)]
    [InlineData(-2, 10)]
    [InlineData(-1, 0)]
    public void A_world_outside_the_lists_is_refused_with_a_warning(int world, int pros)
    {
        // Nothing is added to the normal list, and the world id 10 is one past the last index of a
        // ten-entry pro list.
        var database = new FakeFriendDatabaseSO();
        for (int i = 0; i < pros; i++) database.proFakeFriend.Add(new FakeFriendDataSO());
        var holder = new SceneObject("Game Database").AddComponent<GameDataBase>();
        // A frame runs before Instance is read, so the new component has had its chance to
        // register.
        Host.Step();
        GameDataBase.Instance!.SetFakeFriendDatabase(database);
        Assert.False(GameDataBase.Instance.SetWold(world));
        Assert.Contains(Warnings, w => w.Contains($"no fake friend's world {world}"));
        Assert.NotNull(holder);
    }

    [Fact]
    public void Developer_edits_change_only_the_loaded_friend_and_report_unknown_ids()
    {
        var friend = Friend((10001, true), (10002, false), (10003, false), (10004, true));
        var manager = Visit(friend);
        // Two collected animals need four frames to load; the edits below also move shown objects,
        // which must exist by then.
        Host.Step(6);
        // A fixed seed makes the random choices below the same in each run.
        Random.InitState(4);

        // Least and most are both 1, so exactly one locked animal is unlocked and the count goes
        // from 2 to 3.
        manager.UnlockRandomAnimals(1, 1);
        Assert.Equal(3, friend.AnimalSaveDataDict.Values.Count(a => a.IsCollected));

        manager.TryGetAnimalPosition(10001, out var before);
        manager.RandomMoveCollectedAnimals(0.5f, 1.5f, updateObjects: true);
        manager.TryGetAnimalPosition(10001, out var after);
        // The upper bound is the diagonal of a move of 1.5 on both axes, about 2.12, with a little
        // slack for float rounding.
        Assert.InRange((after - before).Magnitude, 0.5f, 1.5f * MathF.Sqrt(2f) + 1e-4f);
        Assert.Equal(after, manager._animalPrefabControllerDict[10001].Transform.Position);
        Assert.Equal(FakeFriendManager.GetSortingOrder(after.y), friend.AnimalPosSaveDataDict[10001].SortingOrder);

        // A negative amount must stop at zero rather than leave the friend with negative coins.
        manager.AddCoinAmount(-50);
        Assert.Equal(0, friend.coinAmount);
        // An unknown id is reported in the error log instead of throwing.
        manager.SetAnimalCollected(19999, true);
        Assert.Contains("Không tìm thấy AnimalSaveData với ID: 19999", Errors);
    }

    [Fact]
    public void The_shipped_worlds_hold_enough_normal_and_pro_friends_with_animals_to_show()
    {
        var database = Resources.Load<FakeFriendDatabaseSO>(FakeFriendDatabaseSO.ResourcePath);
        Assert.NotNull(database);
        Assert.NotEmpty(database!.normalFakeFriend);
        Assert.True(database.proFakeFriend.Count >= 10);
        foreach (var friend in database.normalFakeFriend.Concat(database.proFakeFriend))
        {
            Assert.Contains(friend.AnimalSaveDataDict.Values, a => a.IsCollected);
            Assert.All(friend.AnimalSaveDataDict.Keys, id => Assert.True(friend.HasAnimalPosSaveData(id)));
            // The stored order must agree with the height, so editing a Y in the shipped data
            // means recomputing its sorting order too.
            Assert.All(friend.AnimalPosSaveDataList!, p => Assert.Equal(FakeFriendManager.GetSortingOrder(p!.Y), p.SortingOrder));
        }
        // The first normal friend is the yardstick: each pro must own at least as many animals as
        // that one.
        Assert.All(database.proFakeFriend, f => Assert.True(f.AnimalSaveDataDict.Values.Count(a => a.IsCollected)
            >= database.normalFakeFriend[0].AnimalSaveDataDict.Values.Count(a => a.IsCollected)));
    }
}
