/*
 * Checks the double-income offer and the ways a spot is moved: carried by the player, poked, or
 * dragged with a finger. The buff goes from Cooldown to Appearing and, if an advert is watched to
 * its end, to Active, then back to Cooldown; tests drive it by stepping the host past each limit.
 * Spot tests start from an owned animal, since an empty spot refuses to be picked. Pointer tests
 * turn world points into screen points and step frames between press, move and release so that
 * each is seen.
 */
using EchoEngine;

namespace Game.Tests.Park;

public class BuffAndCarryTests : ParkTest
{
    /// <summary>
    /// The object is kept inactive while its button, text, icon and cooldown are assigned, so it
    /// starts with them in place. The final step runs one frame before the caller looks at its
    /// state.
    /// </summary>
    private BuffManager Buff()
    {
        var obj = new SceneObject("Buff Manager");
        obj.SetActive(false);
        var buff = obj.AddComponent<BuffManager>();
        (buff.buffButton, buff.timeText, buff.x2Icon) = (Hud.BuffButton, Hud.BuffTime, Hud.X2Icon);
        buff.cooldownTime = 3f;
        obj.SetActive(true);
        Host.Step();
        return buff;
    }

    /// <summary>
    /// Answers each request at once with the chosen status and reward, so the buff's state can be
    /// checked on the very next line.
    /// </summary>
    private sealed class ScriptedAds : IGameAds
    {
        public GameAdStatus Status = GameAdStatus.ShowOk;
        public bool Rewarded = true;
        public double LastIntersDisplayedTime => -99999d;
        public double LastRewardDisplayedTime => -99999d;
        public int InterstitialsShown => 0;
        public int RewardedShown => 0;
        public double RemoteDouble(string key, double fallback) => fallback;
        public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone) => onDone(Status);
        public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone)
        {
            // The request must come from the income offer; another placement name fails the test
            // from inside the fake.
            Assert.Equal("buy_x2_income", placement);
            onDone(Status, Rewarded);
        }
    }

    [Fact]
    public void The_offer_appears_after_its_cooldown_and_is_missed_after_its_window()
    {
        var buff = Buff();
        Assert.Equal(BuffState.Cooldown, buff.CurrentState);
        Host.StepSeconds(3.1f);
        Assert.Equal(BuffState.Appearing, buff.CurrentState);
        Assert.True(Hud.BuffButton.SceneObject.ActiveSelf);
        // A short wait lets the countdown be written. The 15 s that follow carry the offer past
        // its end without a press.
        Host.StepSeconds(0.3f);
        Assert.Equal("HURRY: 00:14", Hud.BuffTime.Text);
        Host.StepSeconds(15f);
        Assert.Equal(BuffState.Cooldown, buff.CurrentState);
    }

    [Fact]
    public void The_offer_waits_while_the_game_is_paused()
    {
        var buff = Buff();
        Host.SetTimeScale(0f);
        // Ten seconds is far beyond the 3 s cooldown, so the state would have changed if the wait
        // ran on unscaled time.
        Host.StepSeconds(10f);
        Assert.Equal(BuffState.Cooldown, buff.CurrentState);
        Host.SetTimeScale(1f);
        Host.StepSeconds(3.1f);
        Assert.Equal(BuffState.Appearing, buff.CurrentState);
    }

    // (advert status, reward earned, state after the button)
    public static TheoryData<GameAdStatus, bool, BuffState> Adverts => new()
    {
        { GameAdStatus.ShowOk, true, BuffState.Active },
        { GameAdStatus.ShowOk, false, BuffState.Appearing },
        { GameAdStatus.NotReady, false, BuffState.Appearing },
    };

    [Theory]
    [MemberData(nameof(Adverts))]
    public void Only_a_rewarded_advert_watched_to_the_end_starts_the_buff(GameAdStatus status, bool rewarded,
        BuffState after)
    {
        // The advert service is static; the previous one is put back in the finally block, which
        // also runs on the early return below.
        var previous = GameAds.Current;
        GameAds.Current = new ScriptedAds { Status = status, Rewarded = rewarded };
        try
        {
            var buff = Buff();
            // The offer must be showing before the button is used, and it is still showing after
            // an advert that failed or gave no reward.
            Host.StepSeconds(3.1f);
            buff.ActivateX2Buff();
            Assert.Equal(after, buff.CurrentState);
            Assert.Equal(after == BuffState.Active, buff.IsX2Active);
            Assert.Equal(after == BuffState.Active, Hud.X2Icon.ActiveSelf);
            if (after != BuffState.Active) return;
            // Just past the end of the buff, which must also take its icon away.
            Host.StepSeconds(30.1f);
            Assert.Equal(BuffState.Cooldown, buff.CurrentState);
            Assert.False(Hud.X2Icon.ActiveSelf);
        }
        finally
        {
            GameAds.Current = previous;
        }
    }

    [Fact]
    public void A_picked_spot_goes_to_the_carrier_and_a_drop_sets_it_down_where_it_was_dropped()
    {
        Own(10001);
        var spot = SpotOf(10001);
        Assert.True(spot.CanBePicked());
        Player.Pick(spot);
        Assert.Same(spot, Player.Carried);
        // Carrying works by making the spot a child of the player; the drop has to undo this by
        // returning it to its default parent.
        Assert.Same(Player.Transform, spot.Transform.Parent);

        var there = In(AnimalLandType.Meadow) + new Vector3(1f, 1f, 0f);
        Player.Drop(spot, there);
        Assert.Equal(there, spot.Transform.Position);
        Assert.Same(spot.defaultParent, spot.Transform.Parent);
    }

    [Fact]
    public void An_empty_spot_refuses_picking_use_and_information()
    {
        // Nothing is owned here, so the spot stands empty. Its land type is known all the same.
        var spot = SpotOf(10030);
        Assert.False(spot.CanBePicked());
        Assert.False(spot.CanInteract(Player));
        Assert.False(spot.CanGetInfo());
        Assert.Equal(AnimalLandType.Dune, spot.LandType);
    }

    // (spot height, drawing order)
    public static TheoryData<float, int> Orders => new() { { 1.5f, -150 }, { -2.25f, 225 }, { 0.005f, 0 } };

    /// <summary>
    /// The order is height × -100 as a whole number, so 1.5 gives -150 and a lower spot gets a
    /// higher order. A height of 0.005 gives -0.5, which ends as 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Lower_spots_draw_in_front(float y, int order)
    {
        var spot = SpotOf(10001);
        spot.Transform.Position = new Vector3(0f, y, 0f);
        spot.RefreshSortingOrder();
        Assert.Equal(order, spot.GetCurrentSortingOrder());
        Assert.Equal(order, spot._sortingGroup!.SortingOrder);
    }

    [Fact]
    public void A_poke_knocks_the_animal_along_the_player_s_facing_but_never_into_a_wall()
    {
        Own(10001);
        var spot = SpotOf(10001);
        var start = spot.Transform.Position;
        spot.Interact(Player);
        Host.StepSeconds(0.5f);
        // The poke moves the spot 2 units to the right, and half a second is enough for it to
        // arrive.
        Assert.Equal(start.x + 2f, spot.Transform.Position.x, 2);
        Assert.Equal(1, Player.Kicks);

        var wall = new SceneObject("Wall");
        wall.Transform.Position = spot.Transform.Position + new Vector3(0.6f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 3f);
        // One frame lets the new collider enter the physics world before it is searched for.
        Host.Step();
        var before = spot.Transform.Position;
        // The wall's centre is at +0.6 and its half width is 0.1, so its face is at +0.5. The
        // first step reaches 0.167 + 0.18 = 0.347 and is free; the second, 0.333 + 0.18 = 0.513,
        // touches, so the target stays at the first.
        var target = spot.CalculateSafeTarget(12, before, Vector3.Right, 2f);
        // Steps of 2/12: the second would bring the check circle (0.18) into the wall's face at +0.5.
        Assert.Equal(2f / 12f, target.x - before.x, 3);
    }

    [Fact]
    public void A_finger_drag_moves_a_spot_and_a_drop_over_the_sea_sends_it_back()
    {
        Own(10001);
        var spot = SpotOf(10001);
        var start = spot.Transform.Position;
        // The press lands 0.8 above the spot's origin, and the spot must still be the one picked.
        var screen = Camera.WorldToScreenPoint(start + new Vector3(0f, 0.8f, 0f));
        Host.Input.MoveMouse(screen.x, screen.y).PressMouse();
        Host.Step();
        Assert.Same(spot, World.PickController.PickedAnimalPos);

        // Over the meadow: the drop is taken, and the save is asked for.
        var meadow = Camera.WorldToScreenPoint(start + new Vector3(2f, 1f, 0f));
        Host.Input.MoveMouse(meadow.x, meadow.y);
        Host.Step();
        Host.Input.ReleaseMouse();
        // The release is handled in the frames after it, so the result is read only after
        // stepping.
        Host.Step(2);
        Assert.Null(World.PickController.PickedAnimalPos);
        Assert.Equal(start.x + 2f, spot.Transform.Position.x, 1);

        // Over the sea, past the meadow's shore: refused, back to where the drag began.
        var from = spot.Transform.Position;
        screen = Camera.WorldToScreenPoint(from + new Vector3(0f, 0.8f, 0f));
        Host.Input.MoveMouse(screen.x, screen.y).PressMouse();
        Host.Step();
        // The camera moves in mid-drag to bring the sea into view, so the screen point is worked
        // out after the move.
        Camera.Transform.Position = new Vector3(0f, -12.5f, -10f);
        var sea = Camera.WorldToScreenPoint(new Vector3(5f, -12.5f, 0f));
        Host.Input.MoveMouse(sea.x, sea.y);
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
        Assert.Null(World.PickController.PickedAnimalPos);
        // The comparison is exact: a refused drop restores the position from which this drag
        // began, not the one the test started with.
        Assert.Equal(from, spot.Transform.Position);
    }
}
