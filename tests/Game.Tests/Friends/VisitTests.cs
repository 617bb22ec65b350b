/*
 * Follows a visit from a ranking row into the friend's world. The constructor resets the animal
 * state, initialises the data and boots the host; the test then calls GoWorld on a row and steps
 * frames until the world scene has filled its managers.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

/// <summary>A visit from a ranking row: the build list holds the friend's world at index 2.</summary>
public class VisitTests : GameTest
{
    public VisitTests() : base(new List<SceneDefinition>
    {
        new("Start", _ => { }), new("PlayScene", _ => { }), FriendWorldScene.Definition(),
    })
    {
        AnimalManager.ResetForTests();
        DataManager.Instance.Init();
        Host.Boot();
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    [InlineData(0, -1)] // used up: a friend not liked today can still be visited
    public void A_visit_opens_the_rows_world_and_uses_one_of_the_days_visits(int left, int after)
    {
        if (!GameDataBase.Instance.IsAlive()) new SceneObject("Game Database").AddComponent<GameDataBase>();
        Host.Step();
        var database = Resources.Load<FakeFriendDatabaseSO>(FakeFriendDatabaseSO.ResourcePath)!;
        Preferences.SetInt(GAMEKEY.STEAL_COUNT_KEY, left);
        var item = new SceneObject("Row").AddComponent<FakeFriendItem>();
        // World 4 is the index into proFakeFriend, so that same entry must arrive in GameDataBase
        // and then in the scene's manager.
        item.SetData(new FriendUIData("Leo", 8000, "1", 4, false), 0);

        item.GoWorld();
        // Opening the scene and filling it with animals and coins takes several frames, so the
        // checks wait for 40.
        Host.Step(40);

        Assert.Equal(after, Preferences.GetInt(GAMEKEY.STEAL_COUNT_KEY));
        Assert.Same(database.proFakeFriend[4], GameDataBase.Instance!.CurrentFakeFriendSO);
        var manager = FakeFriendManager.Instance!;
        Assert.Same(database.proFakeFriend[4], manager._selectedFakeFriendData);
        Assert.NotEmpty(manager._animalPrefabControllerDict);
        Assert.NotEmpty(GoldController.Instance!.GroundGolds);
        Assert.Empty(Errors);
    }
}
