/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a rect
 * and a local position. The tests build small trees through RectScene, set layout values and read
 * the derived ones back, with no frame stepped or layout pass requested in between. The first ones
 * cover the placement arithmetic and the setters that work backwards from offsets, insets or a
 * wanted size. The later ones cover what must survive a change around the rect: a new parent, a
 * late-added component or cloning.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : EngineTest
{
    // Parent: 200 × 100, pivot in the middle, so its rect runs from (-100, -50) to (100, 50).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 50f, 20f, -25f, -10f, 50f, 20f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, -90f, -45f, 180f, 90f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -5f, 30f, 40f, 0f, -40f, 30f, 40f, -90f, 45f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 8f, -40f, 30f, -80f, 0f, 160f, 30f, 0f, -42f)]
    [InlineData(1f, 0.5f, 1f, 0.5f, 1f, 0.5f, -5f, 0f, 20f, 20f, -20f, -10f, 20f, 20f, 95f, 0f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 3f, 4f, 10f, 0f, 0f, 0f, 110f, 100f, -47f, -46f)]
    public void Rect_and_local_position_follow_anchors_pivot_and_sizes(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY, float posX, float posY,
        float deltaX, float deltaY, float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        // Size is the anchor span times the parent's size plus the size delta, and the rect starts
        // at minus pivot times size. The local position is the parent's lower-left corner, plus
        // the point the pivot picks between the anchors, plus the anchored position. In the last
        // row the width is 0.5 * 200 + 10 = 110 and local x is -100 + 0.25 * 200 + 3 = -47.
        var parent = RectScene.Root(200f, 100f);
        var child = RectScene.Child(parent);
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(deltaX, deltaY);
        child.AnchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), child.Rect);
        Assert.Equal(new Vector3(localX, localY, 0f), child.LocalPosition);
        // The anchored position must read back as set, without the anchor reference point that
        // LocalPosition includes.
        Assert.Equal(new Vector2(posX, posY), child.AnchoredPosition);
    }

    [Fact]
    public void Children_follow_a_parent_resize_at_once_keeping_anchored_positions()
    {
        var parent = RectScene.Root(200f, 100f);
        var stretched = RectScene.Child(parent, "Stretched");
        stretched.AnchorMin = Vector2.Zero;
        stretched.AnchorMax = Vector2.One;
        stretched.SizeDelta = new Vector2(-20f, -20f);
        var corner = RectScene.Child(parent, "Corner", 10f, 10f);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1f, 1f);
        corner.AnchoredPosition = new Vector2(-5f, -5f);
        // With full-stretch anchors and a zero size delta the grandchild takes exactly its
        // parent's size, so it shows that the resize travels two levels down.
        var grandchild = RectScene.Child(stretched, "Grandchild");
        grandchild.AnchorMin = Vector2.Zero;
        grandchild.AnchorMax = Vector2.One;
        grandchild.SizeDelta = Vector2.Zero;

        parent.SizeDelta = new Vector2(400f, 300f);

        Assert.Equal(new Vector2(380f, 280f), stretched.Size);
        Assert.Equal(new Vector2(380f, 280f), grandchild.Size);
        // The parent's upper-right corner is now (200, 150), and the unchanged offset of (-5, -5)
        // from it gives (195, 145).
        Assert.Equal(new Vector3(195f, 145f, 0f), corner.LocalPosition);
        Assert.Equal(new Vector2(-5f, -5f), corner.AnchoredPosition);
    }

    [Fact]
    public void Offsets_move_the_corners_and_keep_the_other_corner()
    {
        var parent = RectScene.Root(200f, 100f);
        var child = RectScene.Child(parent);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10f, 20f);
        // This is set after OffsetMin, so moving the upper-right corner must leave the lower-left
        // one where it was. The size becomes 200 - 10 - 30 = 160 by 100 - 20 - 5 = 75.
        child.OffsetMax = new Vector2(-30f, -5f);

        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -5f), child.OffsetMax);
        Assert.Equal(new Vector2(160f, 75f), child.Size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Index 0 is the lower-left corner, (-100 + 10, -50 + 20), and index 2 the upper-right
        // one, (100 - 30, 50 - 5).
        Assert.Equal(new Vector3(-90f, -30f, 0f), corners[0]);
        Assert.Equal(new Vector3(70f, 45f, 0f), corners[2]);
    }

    /// <summary>
    /// The expected start is measured from the parent's left or top edge, whichever edge the inset
    /// is taken from. For Right that is 200 - 10 - 40 = 150, and for Bottom it is 100 - 5 - 30 =
    /// 65.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Edge.Left, 10f, 40f, 10f, 40f)]
    [InlineData(RectTransform.Edge.Right, 10f, 40f, 150f, 40f)]
    [InlineData(RectTransform.Edge.Top, 5f, 30f, 5f, 30f)]
    [InlineData(RectTransform.Edge.Bottom, 5f, 30f, 65f, 30f)]
    public void Inset_from_a_parent_edge_places_and_sizes_along_that_axis(RectTransform.Edge edge, float inset,
        float size, float expectedStart, float expectedSize)
    {
        var parent = RectScene.Root(200f, 100f);
        var child = RectScene.Child(parent, width: 20f, height: 20f);
        child.SetInsetAndSizeFromParentEdge(edge, inset, size);

        var placed = RectScene.Placement(child);
        bool horizontal = edge is RectTransform.Edge.Left or RectTransform.Edge.Right;
        Assert.Equal(expectedStart, horizontal ? placed.Left : placed.Top);
        Assert.Equal(expectedSize, horizontal ? placed.Width : placed.Height);
    }

    [Fact]
    public void Set_size_with_current_anchors_accounts_for_stretch()
    {
        var parent = RectScene.Root(200f, 100f);
        var child = RectScene.Child(parent);
        child.AnchorMin = new Vector2(0f, 0.5f);
        child.AnchorMax = new Vector2(0.5f, 0.5f);

        // The horizontal anchors already span half the parent, 100 units, so a width of 150 leaves
        // a size delta of 50. The vertical anchors coincide, so there the size delta is the height
        // itself.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 150f);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 30f);

        Assert.Equal(new Vector2(150f, 30f), child.Size);
        Assert.Equal(new Vector2(50f, 30f), child.SizeDelta);
    }

    [Fact]
    public void World_corners_include_scale_and_rotation()
    {
        var parent = RectScene.Root(200f, 100f);
        var child = RectScene.Child(parent, width: 40f, height: 20f);
        child.LocalScale = new Vector3(2f, 2f, 1f);
        child.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.LocalPosition = new Vector3(10f, 0f, 0f);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);

        // Bottom-left (-20, -10) scaled to (-40, -20), turned a quarter to (20, -40), moved by the parent.
        Assert.True((corners[0] - new Vector3(30f, -40f, 0f)).Magnitude < 1e-3f);
        // The top-right corner (20, 10) goes the same way: scaled to (40, 20), turned to (-20,
        // 40), then moved to (-10, 40). The distance check leaves room for rounding in the
        // rotation.
        Assert.True((corners[2] - new Vector3(-10f, 40f, 0f)).Magnitude < 1e-3f);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_unless_the_world_position_is_kept()
    {
        var a = RectScene.Root(200f, 100f, "A");
        var b = RectScene.Root(400f, 400f, "B");
        // Placing b far from a makes the two kinds of reparenting give clearly different results.
        b.LocalPosition = new Vector3(1000f, 0f, 0f);
        var child = RectScene.Child(a, width: 10f, height: 10f);
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 0f);
        child.AnchoredPosition = new Vector2(5f, 5f);

        child.SetParent(b, false);
        Assert.Equal(new Vector2(5f, 5f), child.AnchoredPosition);
        // The same offset now counts from b's lower-left corner: -200 + 5 = -195. The 1000 does
        // not appear because a local position is relative to b.
        Assert.Equal(new Vector3(-195f, -195f, 0f), child.LocalPosition);

        var world = child.Position;
        // Keeping the world position means the anchored position has to give way, so only the
        // world position is compared here.
        child.SetParent(a, true);
        Assert.True((child.Position - world).Magnitude < 1e-3f);
    }

    [Fact]
    public void A_rect_without_a_rect_parent_is_its_size_delta()
    {
        // The holder has a plain transform and therefore no rect for the stretch anchors to span,
        // which leaves the size delta as the whole size.
        var holder = new SceneObject("Holder");
        var rect = RectScene.Child(holder.Transform, width: 30f, height: 12f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;

        Assert.Equal(new Vector2(30f, 12f), rect.Size);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void Adding_a_rect_transform_later_keeps_parent_and_pose()
    {
        var parent = RectScene.Root(200f, 100f);
        var obj = new SceneObject("Late");
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(7f, 3f, 0f);

        // The new component takes the place of the object's existing transform, so it has to take
        // over that transform's parent and position.
        var rect = obj.AddComponent<RectTransform>();

        Assert.Same(rect, obj.Transform);
        Assert.Same(parent, rect.Parent);
        Assert.Equal(new Vector2(7f, 3f), rect.AnchoredPosition);
        // A second entry here would mean the replaced transform was still listed under the parent.
        Assert.Single(parent.Children);
    }

    [Fact]
    public void Clones_keep_anchors_sizes_and_anchored_positions_under_a_parent_of_another_size()
    {
        // The holder is deliberately a different size from the later content root. The row is 50 -
        // 10 = 40 wide here, so a clone that kept its resolved width would show up as 40 instead
        // of 290.
        var holder = RectScene.Root(50f, 50f, "Templates");
        var template = RectScene.Child(holder, "Row", 0f, 40f);
        template.AnchorMin = new Vector2(0f, 1f);
        template.AnchorMax = new Vector2(1f, 1f);
        template.Pivot = new Vector2(0.5f, 1f);
        template.SizeDelta = new Vector2(-10f, 40f);
        template.AnchoredPosition = new Vector2(0f, -7f);
        var label = RectScene.Child(template, "Label");
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = new Vector2(-4f, 0f);
        var content = RectScene.Root(300f, 500f, "Content");

        var row = (RectTransform)EngineObject.Instantiate(template.SceneObject, content).Transform;

        Assert.Equal(new Vector2(0f, -7f), row.AnchoredPosition);
        Assert.Equal(new Vector2(-10f, 40f), row.SizeDelta);
        // The clone stretches across its new parent, 300 - 10 = 290, and the label inside it
        // follows with 290 - 4 = 286. The height stays 40 because the row's vertical anchors
        // coincide.
        Assert.Equal(new Vector2(290f, 40f), row.Size);
        Assert.Equal(new Vector2(286f, 40f), ((RectTransform)row.GetChild(0)).Size);
    }
}
