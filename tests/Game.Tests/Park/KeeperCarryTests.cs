/*
 * Puts a player made by PlayerBuilder into the park and checks reach, picking up, carrying,
 * setting down and the carried animal's name. Keeper builds and unlocks it, and StandAt moves it
 * and runs a few frames so that its view of nearby animals catches up. PickAnimal works as a
 * toggle: with free hands it takes the animal in reach, and while carrying it sets the animal
 * down.
 */
using EchoEngine;

namespace Game.Tests.Park;

/// <summary>The keeper itself (not the stand-in carrier) walking up to an animal on the map and carrying it.</summary>
public class KeeperCarryTests : ParkTest
{
    [Fact]
    public void Next_to_an_animal_the_keeper_can_pick_it_up_carry_it_and_set_it_down_where_it_stands()
    {
        Own(10001);
        var spot = SpotOf(10001);
        // Six units away is out of reach, while the half unit used next is within it.
        var keeper = Keeper(spot.Transform.Position + new Vector3(-6f, 0f, 0f));
        Assert.False(keeper.CanPickUp);

        StandAt(keeper, spot.Transform.Position + new Vector3(-0.5f, 0f, 0f));
        Assert.True(keeper.CanPickUp, "an animal in reach");
        Assert.True(keeper.CanInteract(out int icon) && icon == 1, "an animal can be poked");
        Assert.True(keeper.canShowInfor, "an animal has an information panel");

        keeper.PickAnimal();
        Assert.Same(spot, keeper.CurrentPick);
        var there = spot.Transform.Position + new Vector3(3f, -1f, 0f);
        StandAt(keeper, there);
        // The carried animal need not sit exactly on the keeper, so anything under one unit
        // counts. Once set down, it must match the keeper's x and y closely.
        Assert.True((spot.Transform.Position - there).Magnitude < 1f, "the animal rides along");

        keeper.PickAnimal();
        Assert.Null(keeper.CurrentPick);
        Assert.Same(spot.defaultParent, spot.Transform.Parent);
        Assert.Equal(there.x, spot.Transform.Position.x, 3);
        Assert.Equal(there.y, spot.Transform.Position.y, 3);
    }

    [Fact]
    public void A_newly_adopted_animal_is_handed_to_the_keeper_from_across_the_park()
    {
        Own(10001);
        var spot = SpotOf(10001);
        var keeper = Keeper(spot.Transform.Position + new Vector3(-8f, 0f, 0f));
        AdoptView.HandToPlayer(spot, keeper.Transform);
        Assert.Same(spot, keeper.CurrentPick);
        Assert.True(keeper.canShowInfor, "the information button offers the new animal");
        // Runs further frames to show that the hold lasts through the keeper's own updates and not
        // just the handover.
        Host.Step(3);
        Assert.Same(spot, keeper.CurrentPick);
    }

    [Theory]
    [InlineData(KeyCode.ArrowLeft)]
    [InlineData(KeyCode.ArrowRight)]
    public void A_carried_animal_s_name_reads_upright_and_clear_of_the_keeper_s_name(KeyCode facing)
    {
        Own(10001);
        var spot = SpotOf(10001);
        var keeper = Keeper(spot.Transform.Position + new Vector3(-0.5f, 0f, 0f));
        var keeperName = keeper.GetComponentInChildren<PlayerNamePanel>()!._playerNameText!;
        keeperName.Text = "Keeper";
        Animals.GetAnimBaseOnID(10001)!.SetName("Biscuit");
        AdoptView.HandToPlayer(spot, keeper.Transform);
        // Held for several frames so that the keeper really turns, then released and given two
        // frames to settle before the name is measured.
        Host.Input.Press(facing);
        Host.Step(6);
        Host.Input.Release(facing);
        Host.Step(2);

        var name = spot.GetComponentInChildren<AnimalCanvas>()!._nameText!;
        Assert.Equal("Biscuit", name.Text);
        // The world matrix includes whatever the name inherits from its carrier. A mirrored parent
        // would make m00 negative, and a rotation would show up in m01 and m10.
        var m = name.Transform.LocalToWorldMatrix;
        // Upright and unmirrored: x to the right, y up, no turn.
        Assert.True(m.m00 > 0.99f && m.m11 > 0.99f && MathF.Abs(m.m01) < 0.01f && MathF.Abs(m.m10) < 0.01f,
            $"the name is turned: {m.m00} {m.m01} {m.m10} {m.m11}");
        Bounds a = name.Bounds, b = keeperName.Bounds;
        Assert.False(a.Min.x < b.Max.x && b.Min.x < a.Max.x && a.Min.y < b.Max.y && b.Min.y < a.Max.y,
            $"the animal's name covers the keeper's: {a.center} {a.extents} / {b.center} {b.extents}");

        // Set down, the name stands over its head again.
        keeper.PickAnimal();
        Host.Step();
        Assert.True(name.Transform.Position.y > spot.Transform.Position.y + 1f);
        Assert.Equal(1f, name.Transform.LocalToWorldMatrix.m00, 3);
    }

    /// <summary>
    /// The singleton field is private and static, so it can still hold a player from an earlier
    /// test. It is cleared by reflection before building, so that the new keeper can take its
    /// place.
    /// </summary>
    private global::Player Keeper(Vector3 at)
    {
        typeof(MonoSingleton<global::Player>).GetField("_instance",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);
        var keeper = PlayerBuilder.Build(World.Root, at, null);
        keeper.MoveUnlock();
        Host.Step(2);
        return keeper;
    }

    /// <summary>
    /// Moves the transform and, if there is one, the physics body, so that both agree on the
    /// position before the frames run.
    /// </summary>
    private void StandAt(global::Player keeper, Vector3 at)
    {
        keeper.Transform.Position = at;
        if (keeper.rb is { } body) body.Position = new Vector2(at.x, at.y);
        Host.Step(3);
    }
}
