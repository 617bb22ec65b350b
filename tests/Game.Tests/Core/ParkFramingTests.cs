using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>
/// What the player tends stays in sight at the window sizes a player opens: the keeper, the animals next to it and
/// their coins are not under the on-screen buttons, and the land's counter is not under the wallet.
/// </summary>
public sealed class ParkFramingTests : GameTest
{
    public ParkFramingTests() : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
        AnimalManager.ResetForTests();
        PlayerLocator.Forget();
        DataManager.Instance.Init();
        GameData.HouseBonus = 0f;
    }

    // A laptop's 1366x768 screen opens the window at 432x768; a phone-shaped monitor at 720x1280. The keeper where
    // a new game starts it, and at the egg dealer's stall where the first egg is bought.
    // (window, keeper's place, whether the first animal is in sight from there)
    public static TheoryData<int, int, float, float, bool> Views => new()
    {
        { 432, 768, 2.4f, 1.4f, false },
        { 720, 1280, 2.4f, 1.4f, false },
        { 432, 768, EggMapBuilder.DealerPosition.x, EggMapBuilder.DealerPosition.y - 1.2f, true },
        { 720, 1280, EggMapBuilder.DealerPosition.x, EggMapBuilder.DealerPosition.y - 1.2f, true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_keeper_the_first_animal_and_its_coins_are_clear_of_the_buttons(int width, int height, float x, float y,
        bool animalInSight)
    {
        var (camera, prefab) = Start(width, height, new Vector3(x, y, 0f));
        var buttons = Rects("Interact Button", "Pick Button", "Info Button", "Emoji Button", "Magnet Button", "Joystick",
            "Wallet", "Settings Button", "Bottom Bar");
        var keeper = global::Player.Instance!.Transform.Position;
        var things = new List<(string What, Vector3 At)>
        {
            ("the keeper", keeper),
            ("the keeper's head", keeper + new Vector3(0f, 1.8f, 0f)),
            ("the first animal", prefab.Transform.Position + new Vector3(0f, 0.6f, 0f)),
            ("its name", prefab.GetComponentInChildren<AnimalCanvas>()!._nameText!.Transform.Position),
        };
        things.AddRange(GoldController.Instance!.GroundGolds.Where(g => g.source == prefab.Transform)
            .Select(g => ("one of its coins", g.currentPos)));
        if (!animalInSight) things.RemoveRange(2, things.Count - 2);
        foreach (var (what, at) in things)
        {
            var point = camera.WorldToScreenPoint(at);
            Assert.InRange(point.x, 0f, width);
            Assert.InRange(point.y, 0f, height);
            foreach (var (name, rect) in buttons)
                Assert.False(rect.Contains(new Vector2(point.x, point.y)), $"{what} at {point} is under the {name} {rect}");
        }
    }

    [Theory]
    [InlineData(432, 768)]
    [InlineData(720, 1280)]
    public void At_the_start_the_meadow_s_counter_and_name_show_whole_beside_the_wallet(int width, int height)
    {
        var (camera, _) = Start(width, height, PlayerPiece.Start);
        var marker = SceneObject.Find("Marker Meadow")!;
        var hud = Rects("Wallet", "Settings Button", "Magnet Button");
        var labels = marker.GetComponentsInChildren<WorldText>().ToList();
        Assert.Contains(labels, l => l.Text == "1/" + GameDataBase.Instance!.GetAnimalInLand(AnimalLandType.Meadow)!.Count);
        foreach (var label in labels)
        {
            var b = label.Bounds;
            foreach (var corner in new[] { b.Min, b.Max, new Vector3(b.Min.x, b.Max.y, 0f), new Vector3(b.Max.x, b.Min.y, 0f) })
            {
                var point = camera.WorldToScreenPoint(corner);
                Assert.InRange(point.x, 0f, width);
                Assert.InRange(point.y, 0f, height);
                foreach (var (name, rect) in hud)
                    Assert.False(rect.Contains(new Vector2(point.x, point.y)), $"'{label.Text}' is under the {name}");
            }
        }
    }

    private (Camera Camera, AnimalPrefab First) Start(int width, int height, Vector3 keeperAt)
    {
        // The first animal a new player adopts takes the first spot of the meadow.
        var animals = new Dictionary<int, AnimalSaveData> { [10001] = new(10001, true, "Biscuit") };
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 5000, AnimalSaveDataDict = animals });
        Preferences.SetInt(ChooseCharacterUI.ChosenKey, 1);
        Preferences.SetInt(TutorialGameManager.TutorialKey, (int)ETutorialStep.DoneTut);
        Host.Boot();
        Screen.SetSize(width, height);
        Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 600));
        GameManager.Instance!.LoadTransition();
        TutorialManager.Instance!.SetIsTutorialCompleted(true);
        var keeper = global::Player.Instance!;
        keeper.Transform.Position = keeperAt;
        if (keeper.rb is { } body) body.Position = new Vector2(keeperAt.x, keeperAt.y);
        var prefab = EngineObject.FindObjectsByType<AnimalPrefab>().Single(p => p.Animal?.AnimalData.ID == 10001);
        GoldController.Instance!.SpawnGroundGoldDirect(prefab.Transform, prefab.Transform.Position, 6, 3);
        // The camera settles on the keeper.
        Host.StepSeconds(3f);
        return (Camera.Main!, prefab);
    }

    private static List<(string Name, Rect Rect)> Rects(params string[] names)
    {
        var found = new List<(string, Rect)>();
        var corners = new Vector3[4];
        foreach (var name in names)
        {
            var rect = (RectTransform)SceneObject.Find(name)!.Transform;
            rect.GetWorldCorners(corners);
            found.Add((name, Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y)));
        }
        return found;
    }
}
