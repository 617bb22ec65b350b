/*
 * Checks the screens by working the views directly: labels are set, click handlers called and time
 * stepped, and the outcome is read from texts, scales, callbacks and Preferences. The tests of the
 * character choice share OpenChoice, which builds a fresh view under a HUD. A test that needs a
 * stored name writes it before that call, because the view settles its starting name while
 * opening. Callbacks such as GiveCostume and LocalText are replaced by the tests, so results can
 * be captured and sentence lengths are known.
 */
using EchoEngine;

namespace Game.Tests.Player;

/// <summary>The character choice, the dialogue and focus views and the small UI pieces.</summary>
public class ScreensTests : PlayerTest
{
    /// <summary>
    /// Outer spaces are trimmed before the rules apply, so "  Mia  " passes while "Mi a" fails on
    /// its inner space. The limit lies between 11 and 12 characters, and "ë" fails as it is outside
    /// ASCII. Null, empty and blank names are answered with false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Mia", true)]
    [InlineData("  Mia  ", true)]
    [InlineData("Abcdefghijk", true)] // 11 printable characters
    [InlineData("Abcdefghijkl", false)]
    [InlineData("Mi a", false)]
    [InlineData("Zoë", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("~!@#$%^&*()", true)]
    public void Names_are_short_printable_ascii_without_spaces(string? name, bool valid) =>
        Assert.Equal(valid, ChooseCharacterUI.IsValidName(name));

    /// <summary>
    /// Registers the template, loads it by its path and puts a copy under a new HUD; the single
    /// step lets the view start up before a test reads it.
    /// </summary>
    private ChooseCharacterUI OpenChoice()
    {
        ChooseCharacterTemplate.Register();
        var ui = HudBuilder.Build(out _);
        var view = EngineObject.Instantiate(Resources.Load<SceneObject>(ChooseCharacterTemplate.Path)!, ui.Transform)
            .GetComponent<ChooseCharacterUI>()!;
        Host.Step();
        return view;
    }

    [Fact]
    public void The_choice_title_stays_on_its_ribbon_clear_of_the_folded_tails()
    {
        var view = OpenChoice();
        var ribbon = (RectTransform)view.Transform.Find("Card/Title")!;
        var title = ribbon.SceneObject.GetComponentInChildren<Text>()!;
        Assert.Equal("Choose your keeper", title.Text);
        var corners = new Vector3[4];
        ribbon.GetWorldCorners(corners);
        // World units per local unit, from the ribbon's left and right corners. With a ribbon 400
        // wide that spans 200 in the world, scale is 0.5, and a tail share of 0.1 takes 400 * 0.1
        // * 0.5 = 20 off each side.
        float scale = (corners[2].x - corners[0].x) / ribbon.SizeDelta.x;
        float tails = ribbon.SizeDelta.x * ChooseCharacterTemplate.RibbonTailShare * scale;
        float left = corners[0].x + tails, right = corners[2].x - tails;
        // This overwrites the corners array, so the band's left and right edges have to be worked
        // out before it.
        title.RectTransform.GetWorldCorners(corners);
        float middle = (corners[0].x + corners[2].x) / 2f;
        // The preferred width is scaled by how far the font was shrunk: a size of 40 rendered at
        // 30 takes three quarters of the width. Half of that is measured out from the title's
        // middle.
        float half = title.PreferredWidth * title.RenderedFontSize / title.FontSize / 2f * scale;
        Assert.True(middle - half >= left - 0.01f && middle + half <= right + 0.01f,
            $"the words span {middle - half}..{middle + half}, the band {left}..{right}");
        // Shrinking the text far enough would satisfy the width check on its own, so a smallest
        // readable size is required as well.
        Assert.True(title.RenderedFontSize >= 20, $"shrunk to {title.RenderedFontSize}");
    }

    [Fact]
    public void A_stored_invalid_name_is_replaced_by_a_generated_one()
    {
        Preferences.SetString(ChooseCharacterUI.PlayerNameKey, "Zoë Smith");
        var view = OpenChoice();
        // The replacement is "Player" and a number from 100 to 999, which itself meets the name
        // rules with 9 characters.
        Assert.Matches("^Player[1-9][0-9]{2}$", view._characterName!.Text);
        Assert.True(view.CurrentChooseButton!.IsChosen);
        Assert.Equal(CostumeID.Girl, view.CurrentChooseButton.CostumeID);
    }

    [Fact]
    public void Confirming_a_valid_name_stores_it_gives_the_chosen_look_and_closes()
    {
        CostumeID? given = null;
        var view = OpenChoice();
        view.GiveCostume = id => given = id;
        // The panel exists before Confirm runs, so that it can receive the new name.
        var panel = new SceneObject("Name").AddComponent<PlayerNamePanel>();
        panel._playerNameText = panel.SceneObject.AddComponent<WorldText>();
        view._choosegButtons[1]!._button!.OnClick.Invoke();
        Assert.False(view._choosegButtons[0]!.IsChosen);
        view._characterName!.Text = "  Rosa ";
        view.Confirm();
        Host.Step();
        Assert.False(view.IsAlive());
        // The name is stored trimmed, while the panel shows the text as it was typed.
        Assert.Equal("Rosa", Preferences.GetString(ChooseCharacterUI.PlayerNameKey));
        Assert.Equal(1, Preferences.GetInt(ChooseCharacterUI.ChosenKey));
        Assert.Equal(CostumeID.Boy, given);
        Assert.Equal("  Rosa ", panel.Shown);
    }

    [Fact]
    public void An_invalid_name_keeps_the_view_and_closing_gives_nothing()
    {
        CostumeID? given = null;
        var view = OpenChoice();
        view.GiveCostume = id => given = id;
        view._characterName!.Text = "no spaces please";
        view.Confirm();
        Host.Step();
        Assert.True(view.IsAlive());
        // Confirming a bad name puts the default back into the field and into the preferences, and
        // leaves the view open for another try.
        Assert.Equal(view.DefaultCharacterName, view._characterName.Text);
        Assert.Equal(view.DefaultCharacterName, Preferences.GetString(ChooseCharacterUI.PlayerNameKey));
        view._characterName.Text = "Kai";
        view.OnCloseClick();
        Host.Step();
        Assert.False(view.IsAlive());
        // Closing still stores a valid name, but ChosenKey stays 0 and no costume is given; only
        // confirming counts as a choice.
        Assert.Equal("Kai", Preferences.GetString(ChooseCharacterUI.PlayerNameKey));
        Assert.Equal(0, Preferences.GetInt(ChooseCharacterUI.ChosenKey));
        Assert.Null(given);
    }

    [Fact]
    public void The_dialogue_types_each_sentence_and_a_tap_waits_for_the_unlock()
    {
        HudBuilder.Build(out var hud);
        var view = TutorialBuilder.BuildDialogue(hud);
        // Fixed texts make the timing predictable: the second sentence has two letters and is
        // typed long before its lock ends.
        view.LocalText = key => key == "DIALOGUE_TALK_02" ? "Hi" : "Hello there";
        int ended = 0;
        view.Open(() => ended++);
        Host.Step();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Same(view.happyImage, view.characterImage!.Sprite);
        view.OnClickSkipButton(); // locked for the first second
        Assert.True(view.IsTyping);
        // Just past the one-second lock; by then the 11 characters of the first sentence are typed
        // too.
        Host.StepSeconds(1.05f);
        Assert.True(view.CanSkip);
        Assert.Equal("Hello there", view._dialogueText!.Text);
        view.OnClickSkipButton();
        Assert.Equal(1, view.CurrentIndex);
        Assert.Same(view.sadImage, view.characterImage.Sprite);
        Host.StepSeconds(0.2f);
        Assert.Equal("Hi", view._dialogueText.Text); // short sentences finish typing, the tap still waits
        view.OnClickSkipButton();
        Assert.Equal(1, view.CurrentIndex);
        // With the 0.2 s before it this makes 1.2 s on the second sentence, so the next tap moves
        // on to the third and last one.
        Host.StepSeconds(1f);
        view.OnClickSkipButton();
        Assert.True(view.IsTyping);
        view.OnClickSkipButton(); // still locked
        Host.StepSeconds(1.05f);
        // Leaving the last sentence calls the callback once and hides the view.
        view.OnClickSkipButton();
        Assert.Equal(1, ended);
        Assert.False(view.SceneObject.ActiveSelf);
        view.Open(null); // the index stays past the last sentence
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.False(view.IsTyping);
        view.Close();
        // The view was reopened with a null callback, so the count shows that the first callback
        // was not kept and called again.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Clearing_the_focusable_animal_while_focusing_hides_the_view()
    {
        var view = new SceneObject("Focus").AddComponent<FocusView>();
        int hidden = 0;
        view.OnHideFocusView += () => hidden++;
        view.Show();
        Assert.True(view.IsFocusing);
        Assert.False(view.HasFocusableAnimal());
        // The focusable animal was already null. Setting null again must still hide a focusing
        // view, so an early return for an unchanged value would break this.
        view.SetFocusableAnimal(null);
        Assert.False(view.IsFocusing);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// A height of 2159 is one short of twice the width and does not count as very tall, while 2400
    /// / 1080 = 2.22 does. A width of zero gives false.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, true)]
    [InlineData(1080, 2159, false)]
    [InlineData(0, 2400, false)]
    [InlineData(1920, 1080, false)]
    public void Only_very_tall_screens_shrink_the_ui_root(int width, int height, bool tall) =>
        Assert.Equal(tall, ScaleRootUI.IsVeryTall(width, height));

    [Fact]
    public void A_button_disabled_while_held_springs_back_to_the_disabled_look()
    {
        var obj = new SceneObject("Button", typeof(RectTransform));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var group = obj.AddComponent<CanvasGroup>();
        var feedback = obj.AddComponent<UIButtonPressFeedback>();
        feedback.OnPointerDown(null!);
        Host.StepSeconds(0.2f);
        Assert.Equal(0.9f, obj.Transform.LocalScale.x, 3);
        Assert.Equal(0.75f, group.Alpha, 3);
        // No pointer-up is sent: the feedback has to notice the disabled button by itself while
        // time runs, and let go of the press.
        button.Interactable = false;
        Host.StepSeconds(0.3f);
        Assert.False(feedback.IsPointerDown);
        Assert.Equal(1f, obj.Transform.LocalScale.x, 3);
        // Pressed and disabled share the alpha 0.75, so only the scale going from 0.9 back to 1
        // tells the two looks apart.
        Assert.Equal(0.75f, group.Alpha, 3);
        feedback.OnPointerDown(null!); // a disabled button does not press
        Assert.False(feedback.IsPointerDown);
    }
}
