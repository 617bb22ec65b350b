/*
 * Checks how a height on the screen becomes a sorting order, first as plain arithmetic through
 * YSort.OrderFor and then through the components that apply it. Dynamic sorters must follow later
 * moves, while a static sorter keeps the order of its starting position. Where a SortingGroup is
 * present, it takes the order in place of the renderer.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Player;

public class DepthSortingTests : GameTest
{
    /// <summary>
    /// The order is -y times the multiplier plus the offset, cut toward zero: 2.5 gives -250 + 10 =
    /// -240, and -3.456 with multiplier 10 gives 34.56, hence 34.
    /// </summary>
    [Theory]
    [InlineData(0.015f, 0, 100, -1)]
    [InlineData(-0.015f, 0, 100, 1)]
    [InlineData(0f, 0, 100, 0)]
    [InlineData(2.5f, 10, 100, -240)]
    [InlineData(-3.456f, 0, 10, 34)]
    public void Lower_on_the_screen_sorts_in_front_by_truncation(float y, int offset, int multiplier, int order) =>
        Assert.Equal(order, YSort.OrderFor(y, offset, multiplier));

    [Fact]
    public void Moving_sorters_follow_their_pivot_and_static_ones_keep_their_first_order()
    {
        var mover = new SceneObject("Mover");
        var moverRenderer = mover.AddComponent<SpriteRenderer>();
        var pivot = new SceneObject("Pivot").Transform;
        pivot.SetParent(mover.Transform, false);
        pivot.LocalPosition = new Vector3(0f, -1f, 0f);
        mover.AddComponent<DynamicYSort>().sortPivot = pivot;
        var still = new SceneObject("Still");
        still.Transform.Position = new Vector3(0f, 2f, 0f);
        var stillRenderer = still.AddComponent<SpriteRenderer>();
        still.AddComponent<StaticYSort>();
        Host.Step();
        Assert.Equal(100, moverRenderer.SortingOrder);
        Assert.Equal(-200, stillRenderer.SortingOrder);

        // The pivot hangs one unit below the mover, so y 3 sorts as 2 and gives -200.
        mover.Transform.Position = new Vector3(0f, 3f, 0f);
        still.Transform.Position = new Vector3(0f, -5f, 0f);
        Host.Step();
        Assert.Equal(-200, moverRenderer.SortingOrder);
        Assert.Equal(-200, stillRenderer.SortingOrder);
    }

    [Fact]
    public void A_static_sorter_with_a_group_sorts_only_the_group()
    {
        var obj = new SceneObject("Tree");
        obj.Transform.Position = new Vector3(0f, -1.5f, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 7;
        var group = obj.AddComponent<SortingGroup>();
        // The position must be set before this call, because the order is read back below without
        // a step.
        obj.AddComponent<StaticYSort>();
        Assert.Equal(150, group.SortingOrder);
        Assert.Equal(7, renderer.SortingOrder);

        var moving = new SceneObject("Walker");
        var walkerGroup = moving.AddComponent<SortingGroup>();
        moving.AddComponent<DynamicYSortGroup>();
        moving.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var player = new SceneObject("Player");
        var playerRenderer = player.AddComponent<SpriteRenderer>();
        player.AddComponent<PlayerYSort>();
        player.Transform.Position = new Vector3(0f, 0.49f, 0f);
        Host.Step();
        Assert.Equal(-50, walkerGroup.SortingOrder);
        Assert.Equal(-49, playerRenderer.SortingOrder);
    }
}
