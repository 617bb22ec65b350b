using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>A steady frame of the whole play scene makes no garbage: a full park paying out, the player walking.</summary>
public sealed class SteadyFrameAllocationTests : GameTest
{
    public SteadyFrameAllocationTests() : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
        AnimalManager.ResetForTests();
        PlayerLocator.Forget();
        // Earlier tests may have left a test catalogue indexed: the shipped one pays the park here.
        DataManager.Instance.Init();
        GameData.HouseBonus = 0f;
    }

    [Fact]
    public void A_steady_play_scene_frame_allocates_nothing()
    {
        var animals = new Dictionary<int, AnimalSaveData>();
        for (int id = 10001; id <= 10030; id++) animals[id] = new AnimalSaveData(id, true, "Pet" + id);
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 5000, AnimalSaveDataDict = animals });
        Preferences.SetInt(ChooseCharacterUI.ChosenKey, 1);
        Preferences.SetInt(TutorialGameManager.TutorialKey, (int)ETutorialStep.DoneTut);
        // A fixed seed: the bursts, pauses and wanderings are the same every run, so is the busiest moment.
        Random.InitState(20261229);
        Host.Boot();
        Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 600));
        GameManager.Instance!.LoadTransition();
        TutorialManager.Instance!.SetIsTutorialCompleted(true);
        var voice = AudioClip.Create("voice", 11025, 1, 22050);
        // Every animal pays at its own interval and calls with a voice; landing coins merge into the capped
        // ground coins, so their labels keep counting up.
        foreach (var animal in AnimalManager.Instance.AnimalDict.Values) animal.SetVoice(voice, false);
        GoldController.Instance!.maxGroundCoinPerSource = 7;
        FillEmojiPool();
        Host.Input.Press(KeyCode.ArrowUp);
        // Long enough for every source to reach its cap and for pools, lists, labels and tweens to reach their
        // busiest.
        WalkFor(3600);
        // Pools that grow by making objects are filled to fixed bounds they can never pass, whatever the play
        // does: at the bound a coin burst merges its value (and an emoji replaces the oldest), so a change of
        // gameplay cannot make the measured frames allocate; only allocating code can.
        var gold = GoldController.Instance;
        Assert.True(gold.TotalGoldObjectCount <= CoinPool);
        gold.maxTotalGoldObject = CoinPool;
        gold.preloadCount = CoinPool - gold.TotalGoldObjectCount;
        gold.Preload();
        Assert.Equal(CoinPool, gold.TotalGoldObjectCount);

        // The coins just made are taken in by the engine in the next frame.
        WalkFor(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        WalkFor(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(gold.GetGroundGoldCount() >= 100, "the park should be full of coins");
        Assert.Equal(0, allocated);
        Assert.Empty(Errors);
    }

    private const int CoinPool = 1500;

    private int _frame;

    // As many emoji as can be alive at once are made (before the warm-up, which sees them end): from then on
    // each new one reuses a pooled one or the oldest.
    private static void FillEmojiPool()
    {
        if (FloatingEmojiController.Instance is not { emojiPrefab: not null } emojis) return;
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        for (int i = 0; i < emojis.settings.maxActiveCount; i++) emojis.SpawnEmoji(sprite, Vector3.Zero);
        Assert.True(emojis.ActiveCount + emojis.PooledCount >= emojis.settings.maxActiveCount);
    }

    // Walks up and down the meadow so the player stays on the map.
    private void WalkFor(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (++_frame % 120 == 0)
            {
                bool up = _frame / 120 % 2 == 0;
                Host.Input.Release(up ? KeyCode.ArrowDown : KeyCode.ArrowUp).Press(up ? KeyCode.ArrowUp : KeyCode.ArrowDown);
            }
            Host.Step();
        }
    }
}
