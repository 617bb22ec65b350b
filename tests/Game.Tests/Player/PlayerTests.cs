/*
 * Checks how the player moves, uses buildings, collects coins, carries things, wears equipment and
 * hops. The tests follow one path: objects are placed in the scene, keys pressed or the player put
 * somewhere with StandAt, the host stepped by frames or seconds, and the player's public state
 * read back. Player, Host, Thing and StandAt come from the base class, so the tests share one way
 * of setting up the world. Timed checks sit just either side of a limit, so changing a duration in
 * the game means changing the seconds stepped here.
 */
using EchoEngine;

namespace Game.Tests.Player;

public class PlayerTests : PlayerTest
{
    /// <summary>
    /// A magnitude has no sign, so walking left and walking right both read 7; the direction is
    /// checked through the facing instead.
    /// </summary>
    private float Speed() => Player.rb!.Velocity.Magnitude;

    /// <summary>
    /// The ArrowUp row expects a left-facing player without any sideways key, so the player also
    /// starts out facing left. Only the two rows with a rightward key prove that a turn happens.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.ArrowRight, false, 7f, true)]
    [InlineData(KeyCode.A, false, 7f, false)]
    [InlineData(KeyCode.ArrowUp, false, 7f, false)] // vertical keeps the facing
    [InlineData(KeyCode.D, true, 9f, true)] // carrying makes the player faster
    public void The_keyboard_moves_the_player_at_a_fixed_speed(KeyCode key, bool carrying, float speed, bool facingRight)
    {
        Player.MoveUnlock();
        Player.onPickUpAnimal = carrying;
        Host.Input.Press(key);
        Host.Step(3);
        Assert.Equal(speed, Speed(), 3);
        Assert.Equal(carrying ? 9f : 7f, Player.MoveSpeed);
        // The facing is held in four places that must agree. Facing right means the flag is true,
        // the sprite is flipped, the sign is 1 and the item holder is mirrored with x = -1; facing
        // left leaves sprite and holder unmirrored.
        Assert.Equal(facingRight, Player.isFacingRight);
        Assert.Equal(facingRight, Player.spriteRenderer!.FlipX);
        Assert.Equal(facingRight ? 1 : -1, Player.PLayerFacing);
        Assert.Equal(facingRight ? new Vector3(-1f, 1f, 1f) : Vector3.One, Player._ItemTransform!.LocalScale);

        Host.Input.Release(key);
        Host.Step(2);
        // Releasing the key stops the body completely, with no sliding left after two frames, and
        // the last facing stays.
        Assert.Equal(0f, Speed());
        Assert.Equal(facingRight, Player.isFacingRight);
    }

    /// <summary>
    /// The stick's private field is reached by name, so renaming _input makes GetField return null
    /// and this test fail. The vector (-0.1, 0.1) has length 0.1414, and -0.1 / 0.1414 = -0.7071:
    /// the input is normalised, which gives speed 7 rather than about 1.
    /// </summary>
    [Fact]
    public void A_small_diagonal_joystick_deflection_still_moves_at_full_speed()
    {
        HudBuilder.Build(out var hud);
        var controls = ControlsBuilder.Build(hud);
        Host.Step();
        // The stick reports what the pointer did; set it as a drag would.
        typeof(Joystick).GetField("_input", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(controls._joystick, new Vector2(-0.1f, 0.1f));
        Host.Step(3);
        Assert.Equal(7f, Speed(), 3);
        Assert.Equal(-0.7071f, Player.Input.x, 3);
        Assert.False(Player.isFacingRight);
    }

    [Fact]
    public void A_locked_player_stands_still()
    {
        Player.MoveLock();
        Host.Input.Press(KeyCode.ArrowRight);
        Host.Step(3);
        Assert.Equal(0f, Speed());
        // The key is still held from before, so unlocking alone must start the walk; the lock
        // suppresses held input without using up the press.
        Player.MoveUnlock();
        Host.Step(2);
        Assert.Equal(7f, Speed(), 3);
    }

    [Fact]
    public void Standing_in_a_building_for_two_seconds_uses_it_once()
    {
        var building = Thing<TestBuilding>(new Vector3(10f, 0f, 0f));
        StandAt(new Vector3(10f, 0f, 0f));
        Assert.True(Player.IsLoading);
        Assert.True(Player.CanInteract(out int id));
        Assert.Equal(0, id);
        // The ring takes two seconds: 1.8 s gives no use, 1.8 + 0.3 = 2.1 s gives one, and three
        // more seconds of standing there add none.
        Host.StepSeconds(1.8f);
        Assert.Equal(0, building.Uses);
        Host.StepSeconds(0.3f);
        Assert.Equal(1, building.Uses);
        Host.StepSeconds(3f);
        Assert.Equal(1, building.Uses);
        // The interact button still uses it; leaving and coming back starts the ring again.
        Player.Interact();
        Assert.Equal(2, building.Uses);
        // Stepping out of reach resets the ring, so the next visit needs the full time again and
        // brings the third use.
        StandAt(new Vector3(-10f, 0f, 0f));
        Assert.False(Player.CanInteract(out _));
        StandAt(new Vector3(10f, 0f, 0f));
        Host.StepSeconds(2.1f);
        Assert.Equal(3, building.Uses);
    }

    [Fact]
    public void A_building_that_refuses_at_first_is_taken_up_once_it_accepts()
    {
        var building = Thing<TestBuilding>(new Vector3(10f, 0f, 0f));
        building.Accepts = false;
        StandAt(new Vector3(10f, 0f, 0f));
        Assert.False(Player.CanInteract(out _));
        // The player never leaves the spot. Acceptance is therefore looked at again while standing
        // there, not just on arrival, and the ring then runs its usual two seconds.
        building.Accepts = true;
        Host.Step(2);
        Assert.True(Player.CanInteract(out _));
        Host.StepSeconds(2.1f);
        Assert.Equal(1, building.Uses);
    }

    [Fact]
    public void Letters_typed_into_a_text_field_do_not_walk_the_keeper()
    {
        _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;
        var field = DefaultControls.CreateInputField(canvas, "Name", new Vector2(200f, 40f));
        Host.Step();
        Player.MoveUnlock();
        // Focus is checked after a further frame, and the key is pressed only once the field is
        // known to have it.
        field.ActivateInputField();
        Host.Step();
        Assert.True(field.IsFocused);

        Host.Input.Press(KeyCode.A);
        Host.Step(3);
        Assert.Equal(0f, Speed());
        // The key is let go first, so that the press after the field is left counts as a new one.
        Host.Input.Release(KeyCode.A);
        Host.Step();

        field.DeactivateInputField();
        Host.Input.Press(KeyCode.A);
        Host.Step(3);
        // The same key now moves the player, which shows that the earlier zero came from the
        // focused field and not from a movement lock.
        Assert.Equal(7f, Speed(), 3);
    }

    [Fact]
    public void The_egg_shop_refuses_a_player_who_carries_something()
    {
        var shop = Thing<InteractPlayer>(new Vector3(10f, 0f, 0f));
        shop.objectType = InteractPlayer.ObjectType.ShopBuyEgg;
        int opened = 0;
        shop.OpensView = () => opened++;
        // Carrying is set up by hand in two parts, the flag and the private _currentPick field,
        // because the player picks nothing up in this test.
        Player.onPickUpAnimal = true;
        typeof(global::Player).GetField("_currentPick", System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Instance)!.SetValue(Player, Thing<TestParcel>(new Vector3(30f, 0f, 0f)));
        Assert.False(shop.CanInteract(Player));
        // A null player is accepted: the refusal depends on somebody actually carrying something.
        Assert.True(shop.CanInteract(null!));
        StandAt(new Vector3(10f, 0f, 0f));
        Assert.False(Player.IsLoading);
        // The parcel is dropped while the player still stands at the shop, so the ring has to
        // start without a new approach; 2.2 s covers its two seconds.
        Player.Drop(Player.CurrentPick!, Player.Transform.Position);
        Host.StepSeconds(2.2f);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Only_a_coin_lying_on_the_ground_is_collected_by_touch()
    {
        var coin = Thing<GoldView>(new Vector3(10f, 0f, 0f), "Coin");
        coin.runtime = new GoldController.GoldRuntime { view = coin, active = true, value = 25, state = GoldController.GoldState.Fall };
        StandAt(new Vector3(10f, 0f, 0f));
        Assert.Equal(0L, Wallet.Instance.CurrentGold);
        // The player steps off before the state changes, so that the second visit is a fresh touch
        // of a coin now lying on the ground.
        StandAt(new Vector3(-10f, 0f, 0f));
        coin.runtime.state = GoldController.GoldState.Ground;
        StandAt(new Vector3(10f, 0f, 0f));
        Assert.Equal(25L, Wallet.Instance.CurrentGold);
        Assert.Equal("+25", Player.playerCanvas!._incomeText!.Text);
    }

    [Fact]
    public void Things_in_reach_fill_the_single_slots_and_leaving_clears_them()
    {
        var refreshes = 0;
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails.
        MobileController._mobileButtonEvent += Count;
        try
        {
            var parcel = Thing<TestParcel>(new Vector3(10f, 0f, 0f));
            StandAt(new Vector3(10f, 0f, 0f));
            Assert.True(Player.CanPickUp);
            Assert.True(Player.canShowInfor);
            Player.ShowInfo();
            Assert.Equal(1, parcel.Shown);
            // A lower bound, since extra refreshes of the buttons do no harm here.
            Assert.True(refreshes >= 2);
            StandAt(new Vector3(-10f, 0f, 0f));
            Assert.False(Player.CanPickUp);
            Assert.False(Player.canShowInfor);
        }
        finally
        {
            MobileController._mobileButtonEvent -= Count;
        }

        void Count() => refreshes++;
    }

    [Fact]
    public void Equipment_shows_the_equipped_items_and_none_for_minus_one()
    {
        Assert.NotEmpty(Player.hats);
        GameDataBase.EquipItem(TypeItemInventory.Hat, 2);
        GameDataBase.EquipItem(TypeItemInventory.Hip, -1);
        Player.UpdateEquipment();
        // Each hat is paired with its index and only the active ones are kept, so the check fails
        // both when hat 2 is missing and when a second hat shows.
        Assert.Equal([2], Player.hats.Select((h, i) => (h, i)).Where(p => p.h!.ActiveSelf).Select(p => p.i));
        Assert.DoesNotContain(Player.hips, h => h!.ActiveSelf);
    }

    [Fact]
    public void Space_hops_and_the_body_comes_back_to_rest()
    {
        Player.MoveUnlock();
        var visual = Player._visualRoot!;
        Host.Input.Tap(KeyCode.Space);
        Host.StepSeconds(0.2f);
        Assert.True(visual.LocalPosition.y > 0.5f);
        Host.StepSeconds(0.6f);
        // Position and scale are compared exactly, so 0.8 s after the tap the hop must have ended
        // on the rest values themselves, not merely near them.
        Assert.Equal(Vector3.Zero, visual.LocalPosition);
        Assert.Equal(Vector3.One, visual.LocalScale);
    }
}
