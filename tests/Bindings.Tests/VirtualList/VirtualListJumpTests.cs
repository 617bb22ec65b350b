/*
 * Checks where jumps leave the scroll position, how animated jumps share the list's single held
 * tween, and when the list counts as near its end. Show builds the default list, with rows of 100
 * in a viewport of 500, so 30 rows give a scroll range of 0 to 2500. A duration of 0 moves the
 * content within the call; a longer one needs the host to be stepped and by default disables the
 * list until it ends.
 */
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.VirtualList;

public sealed class VirtualListJumpTests : VirtualListTest
{
    private void Show(int count)
    {
        Build();
        Fill(count);
        List.SetSource(Source);
    }

    /// <summary>
    /// Top puts row 12 at 12 x 100 = 1200; Center subtracts half of the free 500 - 100, giving
    /// 1000, and Bottom all of it, giving 800. The index is clamped to 0..29 and the result to
    /// 0..2500, so row 1 at the bottom, 100 - 400, ends at 0.
    /// </summary>
    [Theory]
    [InlineData(12, JumpPosition.Top, 1200f)]
    [InlineData(12, JumpPosition.Center, 1000f)]
    [InlineData(12, JumpPosition.Bottom, 800f)]
    [InlineData(29, JumpPosition.Top, 2500f)]
    [InlineData(-1, JumpPosition.Top, 0f)]
    [InlineData(99, JumpPosition.Bottom, 2500f)]
    [InlineData(1, JumpPosition.Bottom, 0f)]
    public void An_immediate_jump_puts_the_row_at_its_viewport_position_within_the_scroll_range(
        int index, JumpPosition position, float expected)
    {
        Show(30);

        List.JumpTo(index, position, 0f);

        Assert.Equal(expected, Position, 3);
        Assert.NotNull(List.ViewAt(Math.Clamp(index, 0, 29)));
        Assert.Null(List.HeldTween);
    }

    /// <summary>
    /// In this overload the duration comes before the viewport position. The position is a share of
    /// the free 400: 0.25 gives 1200 - 100 = 1100, while 3 counts as 1 and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(12, 0.25f, 1100f)]
    [InlineData(12, 3f, 800f)]
    [InlineData(12, -1f, 1200f)]
    public void A_normalised_viewport_position_is_clamped_to_the_viewport(int index, float normalised, float expected)
    {
        Show(30);

        List.JumpTo(index, 0f, normalised);

        Assert.Equal(expected, Position, 3);
    }

    /// <summary>
    /// The middle row is count / 2 and goes to the top: 30 rows give row 15 at 1500. Seven rows
    /// give row 3, whose 300 is cut to the range's end, 700 - 500 = 200.
    /// </summary>
    [Theory]
    [InlineData("start", 30, 0f)]
    [InlineData("middle", 7, 200f)]
    [InlineData("middle", 30, 1500f)]
    [InlineData("end", 30, 2500f)]
    [InlineData("middle", 1, 0f)]
    public void The_start_middle_and_end_jumps_aim_at_their_rows(string which, int count, float expected)
    {
        Show(count);
        // Moves longer lists off zero first, so that the jump to the start has a distance to
        // cover.
        Content.AnchoredPosition = new Vector2(0f, count > 5 ? 100f : 0f);

        switch (which)
        {
            case "start": List.JumpToStart(0f); break;
            case "middle": List.JumpToMiddle(0f); break;
            default: List.JumpToEnd(0f); break;
        }

        Assert.Equal(expected, Position, 3);
    }

    /// <summary>
    /// With a viewport of 200 the range reaches 500, so row 3's 300 is no longer cut off.
    /// </summary>
    [Fact]
    public void Jumping_to_the_middle_of_seven_rows_brings_row_three_to_the_top_of_a_short_viewport()
    {
        Build(new ListSetup { ViewportHeight = 200f });
        Fill(7);
        List.SetSource(Source);

        List.JumpToMiddle(0f);

        Assert.Equal(300f, Position, 3);
    }

    /// <summary>
    /// A jump that disabled the list here would have no tween to enable it again.
    /// </summary>
    [Fact]
    public void Jumps_on_an_empty_list_do_nothing()
    {
        Show(0);

        List.JumpTo(3, JumpPosition.Top, 0.3f);
        List.JumpToMiddle();
        List.JumpToEnd();

        Assert.Null(List.HeldTween);
        Assert.True(List.Enabled);
        Assert.Equal(0f, Position);
    }

    /// <summary>
    /// Time scale 0 stops game time, so any progress shows that the jump runs on unscaled time.
    /// </summary>
    [Fact]
    public void The_games_jump_reaches_its_row_in_real_time_with_the_list_disabled_until_then()
    {
        Show(30);
        Host.SetTimeScale(0f);

        List.JumpTo(12, JumpPosition.Top, 0.3f, Ease.OutSine);
        Assert.False(List.Enabled);
        Host.Step(3);
        Assert.InRange(Position, 1f, 1199f);
        Host.StepSeconds(0.3f);

        Assert.Equal(1200f, Position, 3);
        Assert.True(List.Enabled);
        Assert.Null(List.HeldTween);
        Assert.NotNull(List.ViewAt(12));
    }

    /// <summary>
    /// The extra second would carry a surviving tween on to row 20 at 2000.
    /// </summary>
    [Fact]
    public void An_immediate_jump_stops_a_running_animated_one_and_gives_input_back()
    {
        Show(30);
        List.JumpTo(20, JumpPosition.Top, 0.5f);
        Host.Step(3);

        List.JumpTo(3, JumpPosition.Top, 0f);
        Host.StepSeconds(1f);

        Assert.Equal(300f, Position, 3);
        Assert.True(List.Enabled);
        Assert.Null(List.HeldTween);
    }

    /// <summary>
    /// Ending the first tween must not leave the list enabled while the second still runs.
    /// </summary>
    [Fact]
    public void A_newer_animated_jump_replaces_the_running_one()
    {
        Show(30);
        List.JumpTo(20, JumpPosition.Top, 0.5f);
        Host.Step(3);
        var first = List.HeldTween!;

        List.JumpTo(5, JumpPosition.Top, 0.2f);
        Assert.False(first.IsActive());
        Assert.False(List.Enabled);
        Host.StepSeconds(0.5f);

        Assert.Equal(500f, Position, 3);
        Assert.True(List.Enabled);
    }

    /// <summary>
    /// With unscaled time switched off, time scale 0 holds the jump at its start.
    /// </summary>
    [Fact]
    public void A_jump_without_disabling_input_keeps_the_list_enabled_and_follows_the_time_scale_when_asked()
    {
        Show(30);
        List.DisableInputDuringJump = false;
        List.JumpUseUnscaledTime = false;
        Host.SetTimeScale(0f);

        List.JumpTo(12, JumpPosition.Top, 0.3f);
        Host.StepSeconds(0.5f);

        Assert.True(List.Enabled);
        Assert.Equal(0f, Position, 3);
    }

    /// <summary>
    /// The viewport of one row leaves a range of 0 to 400, so rows 1 to 3 can reach the top. Key
    /// "a" stands at rows 1 and 4 and the first one wins; null is looked up like any other key and
    /// is found at row 3.
    /// </summary>
    [Theory]
    [InlineData("a", 1)]
    [InlineData("c", 2)]
    [InlineData(null, 3)]
    public void A_key_jump_goes_to_the_first_row_of_the_key(string? key, int row)
    {
        Build(new ListSetup { ViewportHeight = 100f });
        var dict = new Dictionary<string, string> { ["a"] = "A", ["b"] = "B", ["c"] = "C" };
        List.SetData(dict, new List<string> { "b", "a", "c", null!, "a" });

        List.JumpToKey(key, 0f);

        Assert.Equal(row * 100f, Position, 3);
    }

    /// <summary>
    /// Covers an absent key, a key of another type, and an item's text once an observable source
    /// has replaced the dictionary.
    /// </summary>
    [Fact]
    public void A_key_jump_without_the_key_or_without_a_dictionary_does_nothing()
    {
        Build(new ListSetup { ViewportHeight = 100f });
        List.SetData(new Dictionary<string, string> { ["a"] = "A", ["b"] = "B" });
        List.JumpToKey("z", 0f);
        List.JumpToKey(1, 0f);
        Assert.Equal(0f, Position);

        Fill(5);
        List.SetSource(Source);
        List.JumpToKey("item3", 0f);
        Assert.Equal(0f, Position);
    }

    /// <summary>
    /// Buffer rows do not count as visible. At 7400 the viewport ends with row 78, the 79th of 100,
    /// short of 0.8; at 7500 it ends with the 80th. Three rows fit in the viewport and are at the
    /// end from the start, but an empty list is not.
    /// </summary>
    [Theory]
    [InlineData(100, 0.8f, 7400f, false)]
    [InlineData(100, 0.8f, 7500f, true)]
    [InlineData(100, 1f, 9400f, false)]
    [InlineData(100, 1f, 9500f, true)]
    [InlineData(100, 0f, 0f, true)]
    [InlineData(3, 0.8f, 0f, true)]
    [InlineData(0, 0.8f, 0f, false)]
    public void The_near_end_query_turns_true_once_the_last_visible_row_reaches_the_threshold(
        int count, float threshold, float p, bool expected)
    {
        Show(count);
        ScrollTo(p);

        Assert.Equal(expected, List.IsNearEnd(threshold));
    }
}
