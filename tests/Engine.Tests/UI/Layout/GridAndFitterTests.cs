/*
 * Checks grid placement, fitting a rect to its content, and the way preferred sizes are chosen
 * among components on one object. Most tests build a small tree, force a layout rebuild on its
 * root and compare rectangles measured from the parent's top-left corner. The nested list test
 * instead steps whole frames, so it also covers layout being picked up again after a child is
 * added. The priority test needs no rebuild, as it queries LayoutUtility directly.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class GridAndFitterTests : EngineTest
{
    // Five 50 × 50 cells with spacing 10 in a 200 × 200 grid: three fit across and down. Expected: (left, top) of
    // the first and the last child.
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, TextAnchor.UpperLeft, 0f, 0f, 60f, 60f)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, TextAnchor.UpperLeft, 120f, 60f, 60f, 0f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.Flexible, TextAnchor.UpperLeft, 0f, 0f, 60f, 60f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, TextAnchor.UpperLeft, 0f, 0f, 0f, 120f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount, TextAnchor.UpperLeft, 0f, 0f, 120f, 0f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, TextAnchor.MiddleCenter, 15f, 45f, 75f, 105f)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.Flexible, TextAnchor.UpperLeft, 60f, 0f, 0f, 60f)]
    public void Grid_fills_cells_from_the_start_corner_along_the_start_axis(GridLayoutGroup.Corner corner,
        GridLayoutGroup.Axis axis, GridLayoutGroup.Constraint constraint, TextAnchor alignment,
        float firstLeft, float firstTop, float lastLeft, float lastTop)
    {
        var parent = RectScene.Root(200f, 200f);
        var grid = parent.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50f, 50f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.GridConstraint = constraint;
        // Set in each case, but it must count only under a fixed constraint. In the flexible cases
        // the fifth cell lands at (60, 60), as with three per line; two columns would put it at
        // (0, 120), which is what the fixed column case expects.
        grid.ConstraintCount = 2;
        grid.ChildAlignment = alignment;
        var cells = new RectTransform[5];
        // The starting size of 7 x 7 must be replaced by the cell size, so a grid that only moved
        // its children would fail.
        for (int i = 0; i < 5; i++) cells[i] = RectScene.Child(parent, "Cell" + i, 7f, 7f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        // For the centred case, three columns are 170 wide and two rows 110 high. The spare 30 and
        // 90 are halved, giving 15 and 45; the fifth cell is one step of 60 further each way, at
        // (75, 105). A start corner changes the filling order inside that block, not where the
        // block sits.
        Assert.Equal((firstLeft, firstTop, 50f, 50f), RectScene.Placement(cells[0]));
        Assert.Equal((lastLeft, lastTop, 50f, 50f), RectScene.Placement(cells[4]));
    }

    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 110f, 170f)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, 170f, 110f)]
    public void A_fitted_grid_takes_the_size_of_its_cells(GridLayoutGroup.Constraint constraint, int count,
        float width, float height)
    {
        var parent = RectScene.Root(10f, 10f);
        var grid = parent.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50f, 50f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.GridConstraint = constraint;
        grid.ConstraintCount = count;
        var fitter = parent.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 5; i++) RectScene.Child(parent, "Cell" + i);

        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);

        // Five cells in two columns need three rows: 2 * 50 + 10 = 110 wide and 3 * 50 + 2 * 10 =
        // 170 high. Two fixed rows swap the numbers.
        Assert.Equal(new Vector2(width, height), parent.Size);
    }

    [Theory]
    [InlineData(ContentSizeFitter.FitMode.Unconstrained, 10f)]
    [InlineData(ContentSizeFitter.FitMode.MinSize, 30f)]
    [InlineData(ContentSizeFitter.FitMode.PreferredSize, 80f)]
    public void Fitter_sets_the_fitted_axis_only(ContentSizeFitter.FitMode mode, float expectedHeight)
    {
        var rect = RectScene.Root(10f, 10f);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.MinHeight = 30f;
        element.PreferredHeight = 80f;
        // A large preferred width that must have no effect: the horizontal fit is left at its
        // default, so the width has to stay 10.
        element.PreferredWidth = 999f;
        rect.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = mode;

        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);

        Assert.Equal(new Vector2(10f, expectedHeight), rect.Size);
    }

    [Fact]
    public void A_fitted_list_grows_with_its_rows_and_its_parent_group_places_it()
    {
        var canvas = RectScene.OverlayCanvas();
        var outer = RectScene.Child(canvas.Transform, "Outer", 300f, 600f);
        var outerGroup = outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        // With force expand on, the spare height of the 600-unit column would be shared out among
        // the children, and the positions below would no longer follow from preferred heights.
        outerGroup.ChildForceExpandHeight = false;
        var header = RectScene.Child(outer, "Header");
        header.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        var list = RectScene.Child(outer, "List");
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 2f;
        group.ChildForceExpandHeight = false;
        var footer = RectScene.Child(outer, "Footer");
        footer.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 10f;
        for (int i = 0; i < 4; i++) RectScene.Child(list, "Row" + i).SceneObject.AddComponent<LayoutElement>().PreferredHeight = 20f;
        Host.Step();

        // The list starts under the 40-unit header and needs 4 * 20 + 3 * 2 = 86. The footer
        // follows at 40 + 86 = 126.
        Assert.Equal((0f, 40f, 300f, 86f), RectScene.Placement(list));
        Assert.Equal(126f, RectScene.Placement(footer).Top);

        // No rebuild is requested here: adding the child must be enough for the next frame to lay
        // out both levels. The list grows by a row and a gap to 108, which pushes the footer to
        // 148.
        RectScene.Child(list, "Row4").SceneObject.AddComponent<LayoutElement>().PreferredHeight = 20f;
        Host.Step();

        Assert.Equal(108f, RectScene.Placement(list).Height);
        Assert.Equal(148f, RectScene.Placement(footer).Top);
    }

    [Fact]
    public void Layout_elements_of_higher_priority_override_graphics()
    {
        var canvas = RectScene.OverlayCanvas();
        var label = RectScene.Child<Text>(canvas.Transform, "Label", 500f, 100f);
        label.Text = "Some words";
        var rect = label.RectTransform;
        // Read from the label rather than written as a number, since it depends on the font.
        float textWidth = label.PreferredWidth;
        Assert.Equal(textWidth, LayoutUtility.GetPreferredWidth(rect));

        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 12f;
        Assert.Equal(12f, LayoutUtility.GetPreferredWidth(rect));

        // A negative value means not set, so the text's preferred width applies again. The minimum
        // of 300 then lifts the result, because a preferred width is not reported below the
        // minimum.
        element.PreferredWidth = -1f;
        element.MinWidth = 300f;
        Assert.Equal(300f, LayoutUtility.GetPreferredWidth(rect));
    }
}
