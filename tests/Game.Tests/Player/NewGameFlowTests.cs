/*
 * Plays through a first start in one long test, because each stage depends on the state the one
 * before it left. It waits for loading, ends the transition, confirms a character, skips through
 * the dialogue and follows the arrow. Then it walks, opens the house upgrade by standing at the
 * door, and reads the save back.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The first start in the real play scene: the character choice, then the keeper's dialogue, then the arrow.</summary>
public class NewGameFlowTests : GameTest
{
    private static Vector3 GameObjectAt(string name) => SceneObject.Find(name)!.Transform.Position;

    public NewGameFlowTests()
        : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
    }

    [Fact]
    public void A_new_game_chooses_a_look_and_a_name_then_the_keeper_talks_and_the_arrow_leads_to_the_dealer()
    {
        Host.Boot();
        Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 300));
        var player = global::Player.Instance!;
        // Movement is locked from loading until LoadTransition has run.
        Assert.True(player.IsMoveLocked);
        GameManager.Instance!.LoadTransition();
        Host.Step(2);
        Assert.False(player.IsMoveLocked);

        var choice = EngineObject.FindFirstObjectByType<ChooseCharacterUI>();
        Assert.NotNull(choice);
        var dialogue = TutorialManager.Instance!.DialogueView!;
        Assert.False(dialogue.SceneObject.ActiveSelf); // the keeper waits for the choice

        // The second button selects the Boy costume, which is checked after Confirm and again in
        // the save.
        choice!._choosegButtons[1]!._button!.OnClick.Invoke();
        choice._characterName!.Text = "Rosa";
        choice.Confirm();
        Host.Step(2);
        Assert.Equal(CostumeID.Boy, CostumeManager.Instance!.EquippedCostumeID);
        Assert.Equal("Rosa", Preferences.GetString(ChooseCharacterUI.PlayerNameKey));

        Assert.True(dialogue.SceneObject.ActiveSelf);
        Assert.True(player.IsMoveLocked);
        // The cap of 12 rounds makes a dialogue that does not close fail at the assertion below
        // instead of looping forever.
        for (int i = 0; i < 12 && dialogue.SceneObject.ActiveSelf; i++)
        {
            Host.StepSeconds(1.1f);
            dialogue.OnClickSkipButton();
        }
        Assert.False(dialogue.SceneObject.ActiveSelf);
        Assert.False(player.IsMoveLocked);
        var arrow = player.tutorialNavigation!;
        Assert.True(arrow.SceneObject.ActiveSelf);
        Assert.NotNull(arrow.target);
        Assert.Same(EngineObject.FindFirstObjectByType<EggDealerBuilding>()!.Transform, arrow.target);

        // The player walks; the camera follows.
        var camera = Camera.Main!;
        var before = camera.Transform.Position;
        // The camera trails the player, so its bound is looser: more than 1 unit against the
        // player's 2.
        Host.Input.Press(KeyCode.ArrowRight);
        Host.StepSeconds(0.5f);
        Host.Input.Release(KeyCode.ArrowRight);
        Assert.True(player.Transform.Position.x > PlayerPiece.Start.x + 2f);
        Assert.True(camera.Transform.Position.x > before.x + 1f);
        Assert.Empty(Errors);

        // Standing at the house's door for two seconds opens the house upgrade.
        var door = GameObjectAt("House Door");
        // The body is moved along with the transform so that physics also has the player at the
        // door.
        player.Transform.Position = door;
        player.rb!.Position = new Vector2(door.x, door.y);
        // 1.5 seconds is still short of the two needed; the further 0.7 makes 2.2 and passes them.
        Host.StepSeconds(1.5f);
        Assert.False(ParkHud.Current!.HouseUpgrade.SceneObject.ActiveSelf);
        Host.StepSeconds(0.7f);
        Assert.True(ParkHud.Current.HouseUpgrade.SceneObject.ActiveSelf);

        // The save keeps the tutorial flag and the worn look.
        GameManager.Instance.SaveGame(true);
        // Loading through SaveLoadSystem checks what was stored, not the managers' live state. The
        // tutorial flag is still false, as only its first part has been played.
        var saved = SaveLoadSystem.Load(out _)!;
        Assert.False(saved.IsTutorialCompleted);
        Assert.Equal(CostumeID.Boy, saved.CostumeSaveData!.EquippedCostumeID);
    }
}
