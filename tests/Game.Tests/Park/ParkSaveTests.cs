/*
 * Boots the play scene on a prepared save, then checks either what was restored or what the game
 * writes back. Boot stores the save, starts the host and waits until the game manager reports that
 * loading is complete; only then may a test touch the park's managers. Saved reads the result from
 * storage again, so it shows what was really written and not the live state.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Park;

/// <summary>The park inside the real play scene: restored from a save, changed, and written back.</summary>
public sealed class ParkSaveTests : GameTest
{
    /// <summary>
    /// Clears the animal manager and the remembered player, which are static and would otherwise
    /// carry over from an earlier test.
    /// </summary>
    public ParkSaveTests() : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
        AnimalManager.ResetForTests();
        PlayerLocator.Forget();
    }

    private void Boot(GameSaveData save)
    {
        // The save has to be in place before the host boots, because the scene loads it on the way
        // up. The wait is limited to 300 and its result asserted, so a load that never finishes
        // fails the test here.
        SaveLoadSystem.SaveGame(save);
        // A returning player: no character choice over the map.
        Preferences.SetInt("IS_CHOOSE_CHARACTER", 1);
        Host.Boot();
        Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 300));
        Host.Step();
    }

    private static GameSaveData Saved() => SaveLoadSystem.Load(out _)!;

    [Fact]
    public void A_saved_park_comes_back_with_its_animals_spots_areas_and_camps()
    {
        var spotAt = new Vector3(2.5f, -3f, 0f);
        // 10001 is owned and must appear with its name and place. 10002 is recorded but not owned,
        // so it gets no map object. The entry for 99999 must not lead to a logged error.
        Boot(new GameSaveData
        {
            CurrentGold = 900,
            AnimalSaveDataDict = new()
            {
                [10001] = new AnimalSaveData(10001, true, "Pip"),
                [10002] = new AnimalSaveData(10002, false, null),
                [99999] = new AnimalSaveData(99999, true, "Ghost"),
            },
            AnimalPosSaveDataDict = new() { [10001] = new AnimalPosSaveData(10001, spotAt, 300) },
            AreaSaveData = new AreaSaveData(true, false),
            CampSaveData = new CampSaveData(false, false, true, false),
        });

        var spots = AnimalPrefabController.Instance!;
        var bunny = spots.GetAnimalPrefab(10001)!;
        Assert.Equal("Pip", bunny._animalCanvas!._nameText!.Text);
        Assert.Null(spots.GetAnimalPrefab(10002));
        Assert.Equal(spotAt, spots.GetAnimalPos(10001)!.Transform.Position);
        Assert.True(AreaManager.Instance!.IsUnlock_WindIsland);
        Assert.False(AreaManager.Instance._block_WindIsland!.ActiveSelf);
        Assert.True(CampManager.Instance!.CampOf(CampType.Jungle)!.SceneObject.ActiveSelf);
        Assert.False(CampManager.Instance.CampOf(CampType.Snow)!.SceneObject.ActiveSelf);
        Assert.Equal(23f / 3f, Wallet.Instance.CurrentGPS, 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Carrying_an_animal_to_a_new_place_saves_the_spot_there()
    {
        Boot(new GameSaveData
        {
            CurrentGold = 60000,
            AnimalSaveDataDict = new() { [10001] = new AnimalSaveData(10001, true, "Pip") },
        });
        var spot = AnimalPrefabController.Instance!.GetAnimalPos(10001)!;
        var camera = Camera.Main!;
        // The play camera follows the player; hold it still over the spot for the drag.
        if (camera.GetComponent<CameraController>() is { } follow) follow.Enabled = false;
        camera.Transform.Position = new Vector3(spot.Transform.Position.x, spot.Transform.Position.y, -10f);
        Host.Step();
        // The press lands a little above the spot's position, on the animal standing there. Press,
        // move and release each get a frame of their own, so the drag is seen as separate steps.
        var from = camera.WorldToScreenPoint(spot.Transform.Position + new Vector3(0f, 0.8f, 0f));
        var to = camera.WorldToScreenPoint(spot.Transform.Position + new Vector3(1.5f, 0.5f, 0f));
        Host.Input.MoveMouse(from.x, from.y).PressMouse();
        Host.Step();
        Host.Input.MoveMouse(to.x, to.y);
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);

        // The saved place is compared with where the spot ended up, not with the pointer, since
        // the two need not coincide.
        var saved = Saved().AnimalPosSaveDataDict![10001];
        Assert.Equal(spot.Transform.Position.x, saved.X, 3);
        Assert.Equal(spot.GetCurrentSortingOrder(), saved.SortingOrder);

        // A purchase saves through the wallet, with the bought area already recorded.
        Assert.True(AreaManager.Instance!.BuyWindIsland());
        Assert.True(Saved().AreaSaveData!.IsUnlock_WindIsland);
        // From 60000 gold the island takes 50000. The unlocked area and the reduced balance must
        // both be in the stored save.
        Assert.Equal(10000, Saved().CurrentGold);
    }
}
