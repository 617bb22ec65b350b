using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

/// <summary>The real play scene, a visit to a friend's world and the way back.</summary>
public class VisitRoundTripTests : GameTest
{
    public VisitRoundTripTests() : base(new List<SceneDefinition>
    {
        PlayScene.Definition(), new("Unused", _ => { }), FriendWorldScene.Definition(),
    })
    {
        AnimalManager.ResetForTests();
        if (!GameDataBase.Instance.IsAlive())
            new SceneObject("Game Database").AddComponent<GameDataBase>().SetData(null, null);
    }

    private void StepUntil(Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames && !done(); i++) Host.Step();
        Assert.True(done());
    }

    [Fact]
    public void Coming_back_from_a_friend_keeps_the_gold_earned_there_and_before_and_hands_the_park_over_live()
    {
        Host.Boot();
        StepUntil(() => GameManager.Instance is { IsLoadCompleted: true });
        GameManager.Instance!.LoadTransition();
        Wallet.Instance.AddGold(777);
        long gold = Wallet.Instance.CurrentGold;

        Assert.True(GameDataBase.Instance!.SetWold(0));
        StepUntil(() => FakeFriendManager.Instance is { } m && m._animalPrefabControllerDict.Count > 0);
        Assert.Equal(gold, SaveLoadSystem.LoadGame()!.CurrentGold);

        // The coins picked up at the friend's come home too.
        StepUntil(() => GoldController.Instance!.GroundGolds.Count > 0);
        var coin = GoldController.Instance!.GroundGolds[0].view!.Transform.Position;
        var player = FakeFriendManager.Instance!._player!;
        player.rb!.Position = new Vector2(coin.x, coin.y);
        player.Transform.Position = coin;
        Host.Step(5);
        long picked = FakeFriendManager.Instance.CollectedGold;
        Assert.True(picked > 0);
        gold += picked;

        // The gold goes into the park as the game saved it, not into whatever the file holds now: here the file
        // was damaged meanwhile, and reading it would bring back the older backup.
        File.WriteAllText(SaveLoadSystem.PathFile, "{ damaged");
        Host.SetPaused(true);
        Host.SetPaused(false);
        var saved = SaveLoadSystem.Parse(File.ReadAllText(SaveLoadSystem.PathFile), out _);
        Assert.Equal(gold, saved.CurrentGold);

        FakeFriendUIManager.Instance!.fakeFriendUI!.Back();
        StepUntil(() => GameManager.Instance is { IsLoadCompleted: true });
        Host.Step(3);

        Assert.Equal(gold, Wallet.Instance.CurrentGold);
        Assert.True(SoundManager.Instance!.Mixer!.GetFloat(SoundManager.BGMParameter, out float bgm));
        Assert.Equal(0f, bgm);
        Assert.True(UIManager.Instance!.IsAdBreakRunning);
        Assert.DoesNotContain(Errors, e => e.Contains("Exception"));
    }
}
