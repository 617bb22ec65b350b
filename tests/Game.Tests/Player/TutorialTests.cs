/*
 * Checks the tutorial's steps, the arrow that guides the player and the dialogue that locks
 * movement. The constructor builds a dealer, the HUD, the controls and the tutorial parts for each
 * test. Progress is one number in Preferences, and the passed-step flags are worked out from it.
 * Button presses and drops advance that number, and the arrow and the pointing hand follow it, the
 * arrow's new target being read after a frame has been stepped.
 */
using EchoEngine;

namespace Game.Tests.Player;

public class TutorialTests : PlayerTest
{
    private readonly TutorialBuilder.Parts _tutorials;
    private readonly MobileController _controls;
    private readonly Transform _dealer;

    /// <summary>
    /// The order matters: the dealer and the HUD are handed to the builders, so they come first,
    /// and the closing step lets the arrow take up its target before a test looks at it.
    /// </summary>
    public TutorialTests()
    {
        _dealer = new SceneObject("Dealer").Transform;
        _dealer.Position = new Vector3(-6f, 4f, 0f);
        HudBuilder.Build(out var hud);
        _controls = ControlsBuilder.Build(hud);
        _tutorials = TutorialBuilder.Build(World, hud, Camera, _dealer);
        Host.Step();
    }

    /// <summary>
    /// The default of -1 tells "nothing stored" apart from step 0.
    /// </summary>
    private static int Stored => Preferences.GetInt(TutorialGameManager.TutorialKey, -1);

    private TutorialNavigation Arrow => Player.tutorialNavigation!;

    [Fact]
    public void A_new_player_is_pointed_at_the_egg_dealer()
    {
        Assert.Equal(0, TutorialGameManager.CurrentStep);
        Assert.True(Arrow.SceneObject.ActiveSelf);
        Assert.Same(_dealer, Arrow.target);
        Assert.True(Arrow.IsVisible);
    }

    /// <summary>
    /// Each flag asks whether the stored step has reached its own, so a higher value turns on more
    /// flags: 3 gives the first three, 5 the first five and 7 all of them.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false, false, false, false)]
    [InlineData(2, true, true, false, false, false, false, false)]
    [InlineData(3, true, true, true, false, false, false, false)]
    [InlineData(5, true, true, true, true, true, false, false)]
    [InlineData(7, true, true, true, true, true, true, true)]
    public void Passed_steps_are_read_from_the_stored_value(int stored, bool moveShop, bool buyShop, bool tabInfo,
        bool moveToArea, bool drop, bool buyEgg, bool done)
    {
        // Written straight to the preferences, without SetTutorial, so the flags have to read the
        // current value and not a remembered one.
        Preferences.SetInt(TutorialGameManager.TutorialKey, stored);
        Assert.Equal(new[] { moveShop, buyShop, tabInfo, moveToArea, drop, buyEgg, done },
            new[]
            {
                TutorialGameManager.DoneTutorialMoveShopEgg, TutorialGameManager.DoneTutorialBuyShopEgg,
                TutorialGameManager.DoneTutorialTabInfo, TutorialGameManager.DoneTutorialMoveToArea,
                TutorialGameManager.DoneTutorialDropAnimal, TutorialGameManager.DoneTutorialBuyEgg, TutorialGameManager.DoneTut,
            });
    }

    [Fact]
    public void The_information_button_advances_from_the_shop_egg_step_only_once()
    {
        TutorialGameManager.SetTutorial((int)ETutorialStep.BuyShopEgg);
        Assert.False(Arrow.SceneObject.ActiveSelf); // past the dealer the arrow hides
        _controls.ShowTutorialInfo();
        _controls.InforBtn();
        Assert.Equal(3, Stored);
        Assert.False(_controls.IsHandShown);
        // The button advances only from the shop egg step: a second press at 3 changes nothing,
        // and neither does one at the earlier step 1 below.
        _controls.InforBtn();
        Assert.Equal(3, Stored);

        TutorialGameManager.SetTutorial(1);
        _controls.InforBtn();
        Assert.Equal(1, Stored);
    }

    /// <summary>
    /// Only step 3 moves on, straight to 5; a drop at an earlier or later step leaves the stored
    /// value alone.
    /// </summary>
    [Theory]
    [InlineData(3, 5)] // the drop moves on even outside the animal's land; 4 is never stored
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void Dropping_what_is_carried_at_the_information_step_stores_the_drop_step(int before, int after)
    {
        TutorialGameManager.SetTutorial(before);
        var parcel = Thing<TestParcel>(new Vector3(30f, 0f, 0f));
        typeof(global::Player).GetField("_currentPick", System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Instance)!.SetValue(Player, parcel);
        // PickAnimal serves both picking up and dropping. The flag and the carried object are both
        // set beforehand, so that this call drops.
        Player.onPickUpAnimal = true;
        _controls.ShowTutorialDrop();
        Player.PickAnimal();
        Assert.Equal(after, Stored);
        Assert.Equal(Player.Transform.Position, parcel.DroppedAt);
        Assert.False(Player.isPickUp);
        // The hand goes away only when the drop advanced the tutorial; in the other rows it stays
        // as it was shown.
        Assert.Equal(before == 3, !_controls.IsHandShown);
    }

    [Fact]
    public void From_the_drop_step_on_the_arrow_points_at_the_tutorial_egg_until_the_end()
    {
        var egg = new SceneObject("Tutorial Egg");
        egg.Transform.Position = new Vector3(5f, -5f, 0f);
        EggTutorial.SetTargetEgg(egg);
        Host.Step();
        // Knowing the egg is not enough: the arrow stays on the dealer until the drop step is
        // stored.
        Assert.Same(_dealer, Arrow.target);
        EggTutorial.SetStep((int)ETutorialStep.DropAnimal);
        Assert.Equal(5, Stored);
        Host.Step();
        Assert.Same(egg.Transform, Arrow.target);
        Assert.Equal(TutorialGameManager.DefaultFirstOpenEgg, EggTutorial.GetFirstOpenEgg());
        // The default egg is the answer while the list is empty; once it has an entry, that entry
        // is used.
        _tutorials.Game.ListFirstOpenShopEgg.Add(10002);
        Assert.Equal(10002, EggTutorial.GetFirstOpenEgg());
    }

    [Fact]
    public void The_arrow_keeps_its_distance_on_the_targets_side_and_turns_to_it()
    {
        Player.Transform.Position = Vector3.Zero;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        Player.SetNavigation(target);
        Host.Step();
        // With the player at the origin and the target to the right, the arrow sits 2 to the
        // target's side and 1 up, however far away the target is.
        Assert.Equal(new Vector3(2f, 1f, 0f), Arrow.Transform.Position);
        // From (2, 1) to (10, 0) the offset is (8, -1), an angle of about -7.13 degrees. Taking
        // off 90 gives -97.13, which EulerAngles reports as 262.87, hence the 360 subtracted.
        Assert.Equal(-90f + MathF.Atan2(-1f, 8f) * 180f / MathF.PI, Arrow.Transform.Rotation.EulerAngles.z - 360f, 2);

        // A target almost straight above or below has no side, so the sideways distance drops to 0
        // and the arrow does not flicker between left and right.
        target.Position = new Vector3(0.005f, 0f, 0f);
        Host.Step();
        Assert.Equal(new Vector3(0f, 1f, 0f), Arrow.Transform.Position);

        Arrow.ClearTarget();
        Assert.False(Arrow.IsVisible);
        Arrow.SetTarget(target); // the same target as before: the arrow keeps none
        Assert.Null(Arrow.target);
    }

    [Fact]
    public void The_dialogue_tutorial_ends_once_and_locks_the_player_around_the_dialogue()
    {
        var dialogue = _tutorials.Dialogue;
        int ended = 0;
        dialogue.OnEndTutorial += () => ended++;
        // The dialogue does not lock the player by itself here; these handlers do, so they must be
        // attached before the tutorial starts.
        dialogue.OnStartTutorial += Player.MoveLock;
        dialogue.OnEndDialogue += Player.MoveUnlock;
        dialogue.TryStartTutorial();
        Assert.True(Player.IsMoveLocked);
        dialogue.Notify_OnEndDialogue();
        Assert.False(Player.IsMoveLocked);
        TutorialManager.TryEndSceneTutorial();
        // The second call must do nothing, as the end is announced once.
        TutorialManager.TryEndSceneTutorial();
        Assert.Equal(1, ended);
        Assert.True(dialogue.IsTutorialCompleted);
        // A completed tutorial does not start again: if it did, the start handler would lock the
        // player.
        dialogue.TryStartTutorial();
        Assert.False(Player.IsMoveLocked);
    }
}
