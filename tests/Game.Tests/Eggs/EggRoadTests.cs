/*
 * Plays the egg purchase end to end, with the managers, wallet, spawner and views working
 * together. The constructor sets up persistence and the catalogue, then the managers, then the
 * views and spawner, and finally the module that subscribes to the events linking them. Each test
 * spawns an egg, buys it, and steps the host clock past each timed stage before checking which
 * view is open. The managers, wallet and default-egg flags are reached through statics, so the
 * setup must run before a test touches them.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>
/// The game's main road on the headless host: an egg on the map is bought, hatches in the egg view, the animal is
/// revealed, named and given a recorded voice.
/// </summary>
public sealed class EggRoadTests : EggTest
{
    private const int Rate = VoiceRecorder.SAMPLE_RATE_HZ;
    private readonly EggViewsBuilder.Views _views;
    private readonly AnimalEgeGenarate _spawner;
    private readonly EggsModule _module;

    public EggRoadTests()
    {
        EggWorldFixture.StartPersistence();
        var database = Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare, AnimalRarityType.Epic);
        var catalogue = new AnimalDataSO();
        for (int id = 10001; id <= 10003; id++) catalogue.AnimalAssetList.Add(database.GetAnimalData(id)!);
        DataManager.Instance.Init(catalogue, new CostumeDataSO());
        AnimalManager.Instance.Init();
        var hud = new SceneObject("HUD", typeof(RectTransform), typeof(Canvas)).Transform;
        _views = EggViewsBuilder.Build((RectTransform)hud, catalogue.AnimalAssetList);
        // With both flags set the tutorial egg counts as spawned and opened, so no free egg takes
        // a point and eggs charge their normal price.
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        _spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(3));
        _module = new EggsModule(_views, _spawner);
        _module.SubscribeEvents();
        Wallet.Instance.Init(1_000);
        Host.Step();
    }

    public override void Dispose()
    {
        // The handlers come off before the base teardown, while the views and spawner they serve
        // are still there.
        _module.UnsubscribeEvents();
        base.Dispose();
    }

    [Fact]
    public void A_bought_egg_hatches_reveals_its_animal_and_the_animal_gets_its_name_and_recorded_voice()
    {
        // Eight seconds of samples with sound only from second 1 to second 3, so the recording has
        // silence on both sides to cut away.
        var tone = new float[8 * Rate];
        for (int i = Rate; i < 3 * Rate; i++) tone[i] = 0.3f * MathF.Sin(i * 0.05f);
        MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", tone, 1, Rate));
        // Fixes the draws made while the egg is spawned. The generator is cleared right after, so
        // the script covers nothing that happens later.
        Random.Generator = new ScriptedRandom(0, 0.5);
        _spawner.SpawnEgg(new EggRewardData { AnimalId = 10002, EggType = EggType.Rare, TimeDisappear = 100 }, 1, "");
        var egg = _spawner.AliveEggs[0];
        Random.Generator = null;

        egg.Buy();
        Assert.Equal(1_000 - egg.cost, Wallet.Instance.CurrentGold);
        Assert.True(_views.EggView.SceneObject.ActiveSelf);
        Assert.Empty(_spawner.AliveEggs);
        // Three seconds outlast the 2.9 s the egg view stays up, so its completion has run by the
        // next check.
        Host.StepSeconds(3f);

        // hatched: the egg view is gone, the new animal is collected and revealed
        Assert.False(_views.EggView.SceneObject.ActiveSelf);
        var animal = AnimalManager.Instance.GetAnimBaseOnID(10002)!;
        Assert.True(animal.IsCollected);
        Assert.True(_views.Unlock.SceneObject.ActiveSelf);
        Assert.Same(animal, _views.Unlock.Animal);
        var open = _views.Unlock.OpenControl!;
        Assert.Equal("Open!", open.GetComponentInChildren<Text>()!.Text);
        Assert.True(open.ActiveInHierarchy);
        _views.Unlock.PlayAnimAdopt();
        // The flip takes about 2.1 s, so the reveal has finished and the open control has given
        // way to Continue.
        Host.StepSeconds(3f);
        // Opened, the egg offers only to go on.
        Assert.False(open.ActiveInHierarchy);
        Assert.Contains(_views.Unlock.SceneObject.GetComponentsInChildren<Text>(false),
            t => t.Text == "Continue" && t.SceneObject.ActiveInHierarchy);
        _views.Unlock.OnFinishUnlockView();

        // named and recorded
        var adopt = _views.Adopt;
        Assert.True(adopt.SceneObject.ActiveSelf);
        adopt.NameField!.Text = "Biscuit";
        adopt.OnClickRecordStartButton();
        // Four seconds of recording cover the whole two-second tone and the silence around it.
        Host.StepSeconds(4f);
        adopt.Done();
        Assert.Equal("Biscuit", animal.Name);
        Assert.NotNull(animal.Voice);
        // The four recorded seconds shrink to the 2 s of tone plus a small margin, which shows
        // that the silence was trimmed.
        Assert.InRange(animal.Voice.Length, 2.1f, 2.3f);
        adopt.OnClickCompleteButton();
        Assert.False(adopt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_duplicate_from_an_egg_is_revealed_with_its_stamp_and_paid_when_the_reveal_closes()
    {
        var animal = AnimalManager.Instance.GetAnimBaseOnID(10001)!;
        // Marking the animal as collected before the egg is bought is what turns the reveal into a
        // duplicate.
        AnimalManager.Instance.AnimalCollectStateChange(10001, true);
        _spawner.SpawnEgg(new EggRewardData { AnimalId = 10001, TimeDisappear = 100, SpawnSourceType = EggSpawnSourceType.Ads }, 2, "");
        var ads = new FakeAds();
        GameAds.Current = ads;
        try
        {
            _spawner.AliveEggs[0].Buy();
            Host.StepSeconds(3f);
            Assert.True(_views.Unlock.IsDuplicate);
            // Each opening offers its egg to open.
            Assert.True(_views.Unlock.OpenControl!.ActiveInHierarchy);
            // Read after hatching and before the reveal closes, so a rise can only come from the
            // duplicate's payment.
            long before = Wallet.Instance.CurrentGold;
            _views.Unlock.PlayAnimAdopt();
            Host.StepSeconds(2.5f);
            _views.Unlock.OnFinishUnlockView();

            Assert.True(Wallet.Instance.CurrentGold > before);
            Assert.False(_views.Adopt.SceneObject.ActiveSelf);
            Assert.Same(animal, AnimalManager.Instance.GetAnimBaseOnID(10001));
        }
        finally
        {
            // The advert service is static, so it is put back even when an assertion fails and
            // later tests do not inherit the fake.
            GameAds.Current = new GameAds.NoAds();
        }
    }
}
