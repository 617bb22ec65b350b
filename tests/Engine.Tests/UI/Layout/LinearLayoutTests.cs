/*
 * Checks how vertical and horizontal groups size and place their children, what sizes the groups
 * report upwards, and when a layout runs again. The tests with fixed trees force a rebuild and
 * read the rectangles at once. The last two change the tree or the screen and step a frame, so
 * they depend on the engine noticing the change itself. Tops and lefts are measured from the
 * parent's top-left corner.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class LinearLayoutTests : EngineTest
{
    /// <summary>
    /// One layout case with its expected result. Tops and Heights hold one entry per child in
    /// sibling order; Left and Width are the same for the three children.
    /// </summary>
    public sealed record Column(
        bool ControlWidth, bool ControlHeight, bool ExpandWidth, bool ExpandHeight, TextAnchor Alignment,
        float MinHeight, float PreferredHeight, float[] Tops, float[] Heights, float Left, float Width);

    // A 200 × 300 column, padding 10 all round, spacing 5, three children that prefer 100 wide; children without
    // size control are 60 × 40.
    public static TheoryData<string, Column> Columns => new()
    {
        { "preferred sizes, packed at the top", new(true, true, false, false, TextAnchor.UpperLeft, 0f, 50f,
            new[] { 10f, 65f, 120f }, new[] { 50f, 50f, 50f }, 10f, 100f) },
        { "height shared out by force expand", new(true, true, false, true, TextAnchor.UpperLeft, 0f, 50f,
            new[] { 10f, 105f, 200f }, new[] { 90f, 90f, 90f }, 10f, 100f) },
        { "width filled by force expand", new(true, true, true, false, TextAnchor.UpperLeft, 0f, 50f,
            new[] { 10f, 65f, 120f }, new[] { 50f, 50f, 50f }, 10f, 180f) },
        { "centred both ways", new(true, true, false, false, TextAnchor.MiddleCenter, 0f, 50f,
            new[] { 70f, 125f, 180f }, new[] { 50f, 50f, 50f }, 50f, 100f) },
        { "lower right", new(true, true, false, false, TextAnchor.LowerRight, 0f, 50f,
            new[] { 130f, 185f, 240f }, new[] { 50f, 50f, 50f }, 90f, 100f) },
        { "own sizes kept without control", new(false, false, false, false, TextAnchor.UpperLeft, 0f, 50f,
            new[] { 10f, 55f, 100f }, new[] { 40f, 40f, 40f }, 10f, 60f) },
        { "own sizes centred in shared cells", new(false, false, false, true, TextAnchor.MiddleCenter, 0f, 50f,
            new[] { 35f, 130f, 225f }, new[] { 40f, 40f, 40f }, 70f, 60f) },
        { "squeezed between min and preferred", new(true, true, false, false, TextAnchor.UpperLeft, 50f, 100f,
            new[] { 10f, 105f, 200f }, new[] { 90f, 90f, 90f }, 10f, 100f) },
        { "minimum sizes overflow", new(true, true, false, false, TextAnchor.UpperLeft, 100f, 150f,
            new[] { 10f, 115f, 220f }, new[] { 100f, 100f, 100f }, 10f, 100f) },
    };

    /// <summary>
    /// Padding leaves 180 x 280 inside. Expanding gives (280 - 2 * 5) / 3 = 90 per child. Centring
    /// three 50-unit rows, 160 with gaps, leaves 120 spare, so the first top is 10 + 60 = 70. In
    /// shared cells of 90 a 40-unit child is moved down by 25, to 35.
    /// </summary>
    [Theory]
    [MemberData(nameof(Columns))]
    public void Vertical_group_places_children_by_padding_spacing_alignment_and_size_control(string name, Column c)
    {
        // The name only labels the case in the test results.
        _ = name;
        var parent = RectScene.Root(200f, 300f);
        var group = parent.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectOffset.All(10f);
        group.Spacing = 5f;
        group.ChildControlWidth = c.ControlWidth;
        group.ChildControlHeight = c.ControlHeight;
        group.ChildForceExpandWidth = c.ExpandWidth;
        group.ChildForceExpandHeight = c.ExpandHeight;
        group.ChildAlignment = c.Alignment;
        var children = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            children[i] = RectScene.Child(parent, "Row" + i, 60f, 40f);
            var element = children[i].SceneObject.AddComponent<LayoutElement>();
            // When preferred heights do not fit, each child gets the same share of the way from
            // minimum to preferred. With 50 and 100, the rows have 270 to share: 150 goes to the
            // minimums and 120 of the wanted 150 is left, so each gets 50 + 0.8 * 50 = 90. With
            // minimums of 100 the rows are not cut further and run past the bottom, ending at 320.
            element.MinHeight = c.MinHeight;
            element.PreferredHeight = c.PreferredHeight;
            element.PreferredWidth = 100f;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        for (int i = 0; i < 3; i++)
        {
            var placed = RectScene.Placement(children[i]);
            Assert.Equal((c.Left, c.Tops[i], c.Width, c.Heights[i]), placed);
        }
    }

    [Theory]
    [InlineData(false, new[] { 0f, 50f, 150f })]
    [InlineData(true, new[] { 150f, 50f, 0f })]
    public void Horizontal_group_shares_spare_width_by_flexible_size_in_sibling_order(bool reverse, float[] lefts)
    {
        var parent = RectScene.Root(200f, 40f);
        var group = parent.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ReverseArrangement = reverse;
        float[] flexible = { 1f, 2f, 1f };
        var children = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            children[i] = RectScene.Child(parent, "Cell" + i);
            // No minimum or preferred width is set, so the full 200 is spare and is split 1 : 2 :
            // 1 into 50, 100 and 50. Reversing changes the positions but each child keeps its own
            // share.
            children[i].SceneObject.AddComponent<LayoutElement>().FlexibleWidth = flexible[i];
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        float[] widths = { 50f, 100f, 50f };
        for (int i = 0; i < 3; i++)
        {
            var placed = RectScene.Placement(children[i]);
            Assert.Equal(lefts[i], placed.Left);
            Assert.Equal(widths[i], placed.Width);
            Assert.Equal(40f, placed.Height);
        }
    }

    [Fact]
    public void Child_scale_counts_in_the_space_a_child_takes()
    {
        var parent = RectScene.Root(300f, 40f);
        var group = parent.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = false;
        group.ChildForceExpandWidth = false;
        group.ChildScaleWidth = true;
        var first = RectScene.Child(parent, "First", 50f, 40f);
        // The rect stays 50 wide; the scale alone makes it take 100. Width control is off, so the
        // group does not resize it.
        first.LocalScale = new Vector3(2f, 1f, 1f);
        var second = RectScene.Child(parent, "Second", 50f, 40f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        // The doubled first child spans 0..100 from the left edge (its pivot at 50), the second starts at 100.
        Assert.Equal(-150f + 50f, first.LocalPosition.x);
        Assert.Equal(100f, RectScene.Placement(second).Left);
        // The reported width uses the scaled size too: 50 * 2 + 50 = 150.
        Assert.Equal(150f, group.PreferredWidth);
    }

    [Fact]
    public void Groups_report_what_their_children_need()
    {
        var parent = RectScene.Root(10f, 10f);
        var group = parent.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. Four different values make a swapped side show up
        // in the sums below.
        group.Padding = new RectOffset(1f, 2f, 3f, 4f);
        group.Spacing = 10f;
        group.ChildForceExpandHeight = false;
        for (int i = 0; i < 3; i++)
        {
            var element = RectScene.Child(parent, "Row" + i).SceneObject.AddComponent<LayoutElement>();
            element.MinHeight = 5f;
            element.PreferredHeight = 20f;
            element.PreferredWidth = 30f + i;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        // Along the column, heights add up with the padding and two gaps: 7 + 15 + 20 = 42 at
        // least and 7 + 60 + 20 = 87 preferred. Across it the widest child counts, not the sum: 3
        // + 32 = 35. The 10 x 10 parent is far smaller, so the reported needs do not depend on its
        // present size.
        Assert.Equal(3f + 4f + 15f + 20f, group.MinHeight);
        Assert.Equal(3f + 4f + 60f + 20f, group.PreferredHeight);
        Assert.Equal(1f + 2f + 32f, group.PreferredWidth);
    }

    [Fact]
    public void Layout_follows_sibling_order_activation_and_ignore_layout_on_the_next_frame()
    {
        var canvas = RectScene.OverlayCanvas();
        var list = RectScene.Child(canvas.Transform, "List", 100f, 300f);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var rows = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = RectScene.Child(list, "Row" + i);
            // Heights of 10, 20 and 30 make each order of the rows give different tops.
            rows[i].SceneObject.AddComponent<LayoutElement>().PreferredHeight = 10f * (i + 1);
        }
        Host.Step();
        Assert.Equal(new[] { 0f, 10f, 30f }, Tops(rows));

        // The array keeps its order while the siblings change. Row2, 30 high, is now first, so
        // Row0 starts at 30 and Row1 at 40.
        rows[2].SetAsFirstSibling();
        Host.Step();
        Assert.Equal(new[] { 30f, 40f, 0f }, Tops(rows));

        rows[2].SceneObject.SetActive(false);
        Host.Step();
        // The inactive row is left out of the check; the other two must close the gap it leaves.
        Assert.Equal(new[] { 0f, 10f }, Tops(rows[..2]));

        rows[0].SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        // Set before the frame runs, so the value survives only if the group leaves the ignored
        // row alone. Row1 meanwhile moves up to 0 as if Row0 were absent.
        rows[0].AnchoredPosition = new Vector2(0f, 123f);
        Host.Step();
        Assert.Equal(0f, RectScene.Placement(rows[1]).Top);
        Assert.Equal(123f, rows[0].AnchoredPosition.y);
    }

    [Fact]
    public void A_stretched_group_lays_out_again_when_the_screen_is_resized()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        var bar = RectScene.Child(canvas.Transform, "Bar");
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        // With the anchors at both sides, a width delta of 0 makes the bar as wide as the canvas:
        // 400 now, 600 after the resize. Its two children share that equally.
        bar.SizeDelta = new Vector2(0f, 50f);
        bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var left = RectScene.Child(bar, "Left");
        var right = RectScene.Child(bar, "Right");
        Host.Step();
        Assert.Equal(200f, RectScene.Placement(right).Left);

        // Nothing in the bar is touched, so the new layout has to follow from the change of the
        // bar's size alone.
        Screen.SetSize(600, 800);
        Host.Step();

        Assert.Equal(300f, RectScene.Placement(left).Width);
        Assert.Equal(300f, RectScene.Placement(right).Left);
    }

    /// <summary>
    /// Returns the tops in array order, which need not be the sibling order.
    /// </summary>
    private static float[] Tops(RectTransform[] rows)
    {
        var tops = new float[rows.Length];
        for (int i = 0; i < rows.Length; i++) tops[i] = RectScene.Placement(rows[i]).Top;
        return tops;
    }
}
