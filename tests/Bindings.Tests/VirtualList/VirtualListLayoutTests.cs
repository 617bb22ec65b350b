/*
 * Checks which rows get views for a scroll position, where those views and the content are placed,
 * and how views move through the pool. The tests build a list, fill the source, hand it over with
 * SetSource and then scroll. Rows are 100 high, or 200 wide when horizontal, and the spacing adds
 * to the distance between slots. ScrollTo steps a frame, after which the range, positions and
 * journal can be read.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.VirtualList;

public sealed class VirtualListLayoutTests : VirtualListTest
{
    /// <summary>
    /// First is floor(p / 100) - buffer and last is ceil((p + viewport) / 100) + buffer; a finite
    /// list cuts both to its rows. For p 250 that is 2 - 2 = 0 and 8 + 2 = 10. The infinite list at
    /// -150 gives -2 - 2 = -4 and 4 + 2 = 6, eleven views for five items.
    /// </summary>
    [Theory]
    // count, viewport, p, buffer, infinite, expected range
    [InlineData(30, 500f, 0f, 2, false, "0..7")]
    [InlineData(30, 500f, 250f, 2, false, "0..10")]
    [InlineData(30, 500f, 2500f, 2, false, "23..29")]
    [InlineData(30, 500f, 130f, 0, false, "1..7")]
    [InlineData(30, 300f, 1000f, 1, false, "9..14")]
    [InlineData(3, 500f, 0f, 2, false, "0..2")]
    [InlineData(0, 500f, 0f, 2, false, "none")]
    [InlineData(5, 500f, -150f, 2, true, "-4..6")]
    [InlineData(5, 500f, 1230f, 0, true, "12..18")]
    public void The_rows_in_the_viewport_and_the_buffer_exist_as_views(
        int count, float viewport, float p, int buffer, bool infinite, string expected)
    {
        Build(new ListSetup { ViewportHeight = viewport, Buffer = buffer, Infinite = infinite });
        Fill(count);
        List.SetSource(Source);

        ScrollTo(p);

        Assert.Equal(expected, Range);
        int rows = expected == "none" ? 0 : RangeLength(expected);
        Assert.Equal(rows, List.ActiveCount);
        // Counts the switched-on children as well, so a recycled view left showing under the
        // content would fail here.
        Assert.Equal(rows, ShownChildren);
    }

    /// <summary>
    /// Slots are 200 + 10 = 210 apart, so row 4 starts at 840. The content's width counts a spacing
    /// after the last row too.
    /// </summary>
    [Fact]
    public void A_horizontal_list_scrolls_by_minus_x_and_places_rows_left_to_right()
    {
        Build(new ListSetup { Direction = ScrollDirection.Horizontal, ViewportWidth = 500f, Spacing = 10f });
        Fill(30);
        List.SetSource(Source);

        ScrollTo(1050f);

        // f = 210: first = floor(5) - 2, last = ceil(7.38) + 2.
        Assert.Equal("3..10", Range);
        var rect = (RectTransform)List.ViewAt(4)!.Transform;
        Assert.Equal(new Vector2(840f, 0f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 100f), rect.Size);
        Assert.Equal(30 * 210f, Content.Rect.width, 3);
    }

    /// <summary>
    /// Slots wrap modulo the five items, also below zero: -4 gives item 1 and -1 gives item 4. The
    /// scroll view has to be unrestricted, or it would stop at the content's edges.
    /// </summary>
    [Fact]
    public void An_infinite_list_shows_each_virtual_row_as_its_wrapped_item()
    {
        Build(new ListSetup { Infinite = true });
        Fill(5);
        List.SetSource(Source);

        ScrollTo(-150f);

        Assert.Equal("item1@1", Describe(-4));
        Assert.Equal("item4@4", Describe(-1));
        Assert.Equal("item0@0", Describe(5));
        Assert.Equal(ScrollMovementType.Unrestricted, Scroll.MovementType);
    }

    /// <summary>
    /// Five rows fill the viewport exactly and already count as fitting, so scrolling is switched
    /// off. The content starts at 40 to show that a list which cannot scroll is put back to zero.
    /// </summary>
    [Theory]
    // count, spacing, content height, scrolls
    [InlineData(30, 0f, 3000f, true)]
    [InlineData(30, 10f, 3300f, true)]
    [InlineData(5, 0f, 500f, false)]
    [InlineData(3, 0f, 500f, false)]
    [InlineData(0, 0f, 500f, false)]
    public void The_content_spans_every_row_or_the_viewport_when_the_rows_fit(
        int count, float spacing, float height, bool scrolls)
    {
        Build(new ListSetup { Spacing = spacing, ViewportWidth = 320f });
        Content.AnchoredPosition = new Vector2(0f, 40f);
        Fill(count);

        List.SetSource(Source);

        Assert.Equal(height, Content.Rect.height, 3);
        Assert.Equal(320f, Content.Rect.width, 3);
        Assert.Equal(scrolls, Scroll.Vertical);
        if (!scrolls) Assert.Equal(Vector2.Zero, Content.AnchoredPosition);
        Assert.Equal(ScrollMovementType.Clamped, Scroll.MovementType);
    }

    /// <summary>
    /// Positions run downwards from the content's top edge: slot 3 lies at -(3 x 110) = -330.
    /// </summary>
    [Fact]
    public void Rows_are_placed_in_their_slots_with_the_row_size()
    {
        Build(new ListSetup { Spacing = 10f });
        Fill(30);
        List.SetSource(Source);

        var rect = (RectTransform)List.ViewAt(3)!.Transform;

        Assert.Equal(new Vector2(0f, -330f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 1f), rect.Pivot);
        Assert.Equal(new Vector2(200f, 100f), rect.Size);
        Assert.Same(Content, rect.Parent);
    }

    /// <summary>
    /// The movement type is changed after SetSource, which sets it to Clamped; unrestricted, the
    /// scroll view no longer holds the content, so the list itself has to bring it back to 0..2500.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f)]
    [InlineData(9000f, 2500f)]
    public void A_finite_list_keeps_its_content_in_range_after_every_frame(float pushed, float expected)
    {
        Build();
        Fill(30);
        List.SetSource(Source);
        Scroll.MovementType = ScrollMovementType.Unrestricted;

        ScrollTo(pushed);

        Assert.Equal(expected, Position, 3);
    }

    /// <summary>
    /// Range 0..7 needs eight views: the five prewarmed ones empty the pool and three more are
    /// created.
    /// </summary>
    [Fact]
    public void Prewarmed_views_serve_the_first_rows_before_new_ones_are_made()
    {
        Build();
        Assert.Equal(5, List.PoolInactiveCount);
        Assert.Equal(0, List.ActiveCount);

        Fill(30);
        List.SetSource(Source);

        Assert.Equal(8, List.ActiveCount);
        Assert.Equal(0, List.PoolInactiveCount);
    }

    /// <summary>
    /// The clear comes before the bindings, so the view that leaves is back in the pool when the
    /// new rows ask for one.
    /// </summary>
    [Fact]
    public void Scrolling_recycles_rows_that_left_and_binds_only_the_rows_that_entered()
    {
        Build();
        Fill(30);
        List.SetSource(Source);
        JournalRow.Journal.Clear();

        ScrollTo(300f);

        // Range 1..10: row 0 leaves, rows 8 to 10 come in; rows 1 to 7 are not bound again.
        Assert.Equal("clear item0 item8@8 item9@9 item10@10", Calls);
        Assert.Equal(10, List.ActiveCount);
    }

    /// <summary>
    /// Without a buffer the range moves from 0..5 to 6..11, so row 0's view is recycled. Scale and
    /// alpha must be reset, or the next row shown by that view would inherit them.
    /// </summary>
    [Fact]
    public void A_recycled_view_comes_back_unscaled_and_opaque()
    {
        Build(new ListSetup { Buffer = 0 });
        Fill(30);
        List.SetSource(Source);
        var view = List.ViewAt(0)!;
        var group = view.SceneObject.AddComponent<CanvasGroup>();
        view.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        group.Alpha = 0f;

        ScrollTo(600f);

        Assert.Null(List.ViewAt(0));
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(1f, group.Alpha);
    }

    private string Describe(int slot)
    {
        var view = List.ViewAt(slot)!;
        return $"{view.Shown}@{view.ShownIndex}";
    }

    /// <summary>
    /// Both ends are inclusive: "-4..6" is 6 + 4 + 1 = 11 rows. It expects a single run without a
    /// gap.
    /// </summary>
    private static int RangeLength(string range)
    {
        var ends = range.Split("..");
        return int.Parse(ends[1]) - int.Parse(ends[0]) + 1;
    }

    [Theory]
    [InlineData(new[] { 3, 4, 5 }, "3..5")]
    [InlineData(new[] { 0, 1, 4, 5, 9 }, "0..1, 4..5, 9..9")]
    [InlineData(new int[0], "none")]
    public void The_range_helper_shows_a_gap_as_a_second_range(int[] keys, string expected)
    {
        Assert.Equal(expected, RangesOf([.. keys]));
    }
}
