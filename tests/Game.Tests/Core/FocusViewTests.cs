/*
 * Plays through focus mode in the booted play scene, using the same button and exit handler as the
 * game. The order matters: the scene must finish loading before the UI is read, and ending the
 * tutorial makes the button appear. The test then moves the keeper beside an animal, focuses,
 * exits by hand, focuses again and walks away. Engine steps between actions let the game notice
 * each change.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The HUD's focus mode in the real play scene: its button, the toast, the view and the bottom buttons.</summary>
public sealed class FocusViewTests : GameTest
{
    public FocusViewTests() : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
        // Animal state and preferences are prepared here because Boot runs only inside the test
        // and must find them in place.
        AnimalManager.ResetForTests();
        Preferences.SetInt(GAMEKEY.IS_CHOOSE_CHARACTER, 1);
    }

    /// <summary>
    /// The query is lazy, so each use searches the scene again and sees the labels shown at that
    /// moment.
    /// </summary>
    private IEnumerable<string> Labels =>
        EngineObject.FindObjectsByType<TextGraphic>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text);

    [Fact]
    public void The_focus_button_comes_with_the_tutorial_s_end_and_opens_on_the_animal_beside_the_keeper_or_says_none_is_near()
    {
        Host.Boot();
        // The pattern is also false while Instance is null, so waiting can begin before the
        // manager exists. The wait gives up after 600.
        Host.StepUntil(() => GameManager.Instance is { IsLoadCompleted: true }, 600);
        GameManager.Instance!.LoadTransition();
        Host.Step();
        var ui = UIManager.Instance!;
        var button = ui.FocusStartButton!;
        var view = ui.FocusView!;
        Assert.False(button.SceneObject.ActiveInHierarchy);
        Assert.False(view.SceneObject.ActiveSelf);

        TutorialManager.Instance!.TryEndTutorial();
        Assert.True(button.SceneObject.ActiveInHierarchy);
        // The button is dimmed with no animal near but still answers clicks, which is how the
        // toast is reached.
        Assert.Equal(0.55f, button.GetComponent<CanvasGroup>()!.Alpha);
        button.OnClick.Invoke();
        Host.Step();
        string nobody = GameManager.Instance.GetLocaleText(LocaleKey.TOAST_NOANIMAL_NEARBY);
        // Getting the key itself back would mean no text was found, and the label check below
        // would then prove little.
        Assert.NotEqual(LocaleKey.TOAST_NOANIMAL_NEARBY, nobody);
        Assert.Contains(nobody, Labels);
        Assert.False(view.SceneObject.ActiveSelf);

        // The keeper walks up to an animal of the park.
        AnimalManager.Instance.AnimalCollectStateChange(10001, true);
        AnimalManager.Instance.SetAnimalName(10001, "Biscuit");
        var animal = AnimalPrefabController.Instance!.GetAnimalPrefab(10001)!;
        var keeper = global::Player.Instance!;
        var at = animal.Transform.Position + new Vector3(0.3f, 0f, 0f);
        // Body and transform are moved together so that physics and the scene agree on where the
        // keeper stands.
        keeper.rb!.Position = new Vector2(at.x, at.y);
        keeper.Transform.Position = at;
        Assert.True(Host.StepUntil(() => view.HasFocusableAnimal(), 60));
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.Alpha);

        button.OnClick.Invoke();
        // Checked without a step in between, so the click must open the view at once.
        Assert.True(view.IsFocusing);
        Assert.Same(animal, view.FocusableAnimal);
        Assert.Contains("Biscuit", Labels);
        Assert.Contains("Exit", Labels);
        Assert.False(ui.CollectionButton!.SceneObject.ActiveSelf);
        Assert.False(ui.SettingButton!.SceneObject.ActiveSelf);

        ui.OnClickFocusExitButton();
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.True(ui.CollectionButton.SceneObject.ActiveSelf);
        Assert.True(ui.SettingButton.SceneObject.ActiveSelf);

        // Walking away while focused closes the view.
        button.OnClick.Invoke();
        Assert.True(view.IsFocusing);
        // About 8.5 units from the earlier spot, against the 0.3 that counted as near.
        var away = at + new Vector3(6f, -6f, 0f);
        keeper.rb.Position = new Vector2(away.x, away.y);
        keeper.Transform.Position = away;
        Assert.True(Host.StepUntil(() => !view.IsFocusing, 60));
        Assert.True(ui.CollectionButton.SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }
}
