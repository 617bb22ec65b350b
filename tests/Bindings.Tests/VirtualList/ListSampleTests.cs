/*
 * Boots the sample list scene in a headless host and drives its controller the way the overlay's
 * fields and buttons would. Boot loads the scene with a chosen number of players and finds the
 * controller and the list, so it has to run before a test touches _controller, _list or Position.
 * Tests then call the controller and compare three things: its two sources (PlayersObs and
 * PlayersList), what the list adapter reports or shows, and the warnings in the captured log. The
 * text and option parsers are static and are tested without a scene.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;
using Vessom.Bindings.Example;

namespace Bindings.Tests.VirtualList;

public sealed class ListSampleTests : EngineTest
{
    private ExampleListController _controller = null!;
    private PlayerListAdapter _list = null!;

    /// <summary>
    /// Capture starts before the scene loads, so errors raised while loading are in the returned
    /// log too. The two frames let the scene's objects start before they are looked up.
    /// </summary>
    private LogCapture Boot(int players)
    {
        var log = Log.Capture();
        SceneManager.SetBuildList(new[] { ListSampleScene.Definition(players) });
        SceneManager.LoadScene(ListSampleScene.Name);
        Host.Step(2);
        _controller = EngineObject.FindFirstObjectByType<ExampleListController>()!;
        _list = EngineObject.FindFirstObjectByType<PlayerListAdapter>()!;
        return log;
    }

    /// <summary>
    /// Scroll offset from the top: the content's y grows as the list moves towards later rows.
    /// </summary>
    private float Position => _list.Content!.AnchoredPosition.y;

    /// <summary>
    /// Joins the names of the rows that have a view, buffer rows included, in the order of
    /// ActiveIndexes, so callers compare only the start or end of the text.
    /// </summary>
    private string ShownNames()
    {
        var names = new List<string>();
        foreach (int k in _list.ActiveIndexes()) names.Add(_list.ViewAt(k)!.Model.Name);
        return string.Join(",", names);
    }

    /// <summary>
    /// A rejected character is dropped and the rest closes up, so "0.5" without a point becomes
    /// "05". With points allowed only the first one stays: "1.2.3s" gives "1.23".
    /// </summary>
    [Theory]
    [InlineData("12", false, "12")]
    [InlineData("1a2b", false, "12")]
    [InlineData("x", false, "")]
    [InlineData("0.5", false, "05")]
    [InlineData("0.5", true, "0.5")]
    [InlineData("1.2.3s", true, "1.23")]
    public void Index_and_duration_fields_keep_only_numbers(string typed, bool allowPoint, string kept) =>
        Assert.Equal(kept, ExampleListController.NumberOnly(typed, allowPoint));

    /// <summary>
    /// The view count must stay within the same small bounds at row 0 and at row 5000, which shows
    /// that it depends on the viewport and not on the 10,000 rows. One second is enough for the
    /// animated jump to end.
    /// </summary>
    [Fact]
    public void The_scene_shows_ten_thousand_players_with_a_handful_of_views_and_scrolls_through_them_with_jumps()
    {
        using var log = Boot(ListSampleScene.PlayerCount);

        Assert.Equal(10_000, _list.GetCount());
        Assert.InRange(_list.ActiveCount, 5, 16);
        Assert.Equal("Player 0", _list.ViewAt(0)!.Model.Name);
        Assert.Equal("PlayerItem [0] Player 0", _list.ViewAt(0)!.SceneObject.Name);

        _controller.JumpToIndex(5000);
        Host.StepSeconds(1f);

        var centred = _list.ViewAt(5000)!;
        Assert.Equal("Player 5000", centred.Model.Name);
        Assert.InRange(_list.ActiveCount, 5, 16);
        Assert.False(_controller.IsLoadingMore);
        Assert.Equal(0, log.Count(LogLevel.Error) + log.Count(LogLevel.Exception));
    }

    /// <summary>
    /// An empty list must not count as being near its end, or the sample would start filling itself
    /// during these ten frames.
    /// </summary>
    [Fact]
    public void A_sample_without_rows_never_loads_any()
    {
        Boot(0);

        Host.Step(10);

        Assert.Equal(0, _controller.Count);
        Assert.Equal(0, _list.ActiveCount);
    }

    /// <summary>
    /// The limit is the 200 players the scene was booted with, so 80 are removed first to make
    /// room. At the top of the list the count stays 120; only reaching the end starts a load.
    /// </summary>
    [Fact]
    public void Near_the_end_the_sample_loads_back_up_to_its_limit()
    {
        Boot(200);
        for (int i = 0; i < 80; i++) _controller.PlayersObs.RemoveAt(_controller.PlayersObs.Count - 1);
        Host.Step(2);
        Assert.Equal(120, _controller.Count);

        // Each load adds a batch of 50 at the end; the user scrolls down again after each.
        var counts = new List<int>();
        // The counts run 120 + 50 = 170, then 170 + 50 cut to 200, and two further rounds at the
        // limit add nothing.
        for (int i = 0; i < 4; i++)
        {
            _list.JumpToEnd(0f);
            Host.Step(5);
            counts.Add(_controller.Count);
        }

        Assert.Equal(new[] { 170, 200, 200, 200 }, counts);
        Assert.Equal("Player 120", _controller.PlayersObs[120].Name);
        Assert.Equal(200, _list.GetCount());
    }

    /// <summary>
    /// With 10 rows the valid insert positions are 0 to 10, so "999" becomes 10 and appends. Text
    /// that is no number is refused with a warning, and its -1 is not used.
    /// </summary>
    [Theory]
    [InlineData("-5", 0, null)]
    [InlineData("3", 3, null)]
    [InlineData("999", 10, null)]
    [InlineData("abc", -1, "Invalid insert index")]
    public void Inserting_clamps_the_typed_index_and_uses_it_as_the_id(string text, int at, string? warning)
    {
        using var log = Boot(10);

        _controller.TryInsertAt(text);

        if (warning is not null)
        {
            Assert.True(log.Contains(LogLevel.Warning, warning));
            Assert.Equal(10, _controller.Count);
            return;
        }
        Assert.Equal(11, _controller.Count);
        Assert.Equal($"Player {at}", _controller.PlayersObs[at].Name);
    }

    /// <summary>
    /// Unlike insertion, removal does not clamp: with 10 rows the valid indexes are 0 to 9, and
    /// both "10" and "-1" are refused.
    /// </summary>
    [Theory]
    [InlineData("x", "Invalid remove index")]
    [InlineData("10", "Remove index out of range")]
    [InlineData("-1", "Remove index out of range")]
    public void Removing_a_bad_index_only_warns(string text, string warning)
    {
        using var log = Boot(10);

        _controller.TryRemoveAt(text);

        Assert.True(log.Contains(LogLevel.Warning, warning));
        Assert.Equal(10, _controller.Count);
    }

    /// <summary>
    /// Zero is a valid duration and means an immediate jump. "Infinity" parses as a float but still
    /// has to give the default of 0.5, as a negative number does.
    /// </summary>
    [Theory]
    [InlineData("-1", 0.5f)]
    [InlineData("x", 0.5f)]
    [InlineData("Infinity", 0.5f)]
    [InlineData("0", 0f)]
    [InlineData("1.25", 1.25f)]
    public void A_typed_duration_that_is_no_usable_number_of_seconds_gives_the_default(string text, float seconds)
    {
        Boot(1);

        Assert.Equal(seconds, _controller.ParseDurationOrDefault(text));
    }

    /// <summary>
    /// An option outside 0 to 2 falls back to Top.
    /// </summary>
    [Theory]
    [InlineData(0, JumpPosition.Top)]
    [InlineData(1, JumpPosition.Center)]
    [InlineData(2, JumpPosition.Bottom)]
    [InlineData(7, JumpPosition.Top)]
    public void The_overlay_position_choice_maps_to_a_jump_position(int option, JumpPosition expected) =>
        Assert.Equal(expected, ExampleListController.ViewportPosToJumpPosition(option));

    /// <summary>
    /// The duration "0" makes the jump immediate, so Position can be read without stepping a frame.
    /// Option 2 is Bottom.
    /// </summary>
    [Fact]
    public void The_typed_jump_uses_the_chosen_position_and_duration_and_bad_text_only_warns()
    {
        using var log = Boot(100);

        _controller.SetJumpInputs("40", "0", 2);
        _controller.TryJumpToInput();
        // Row 40's bottom edge at the viewport's bottom edge: 40 x 60 - (viewport - 56).
        float viewport = _list.Viewport!.Rect.height;
        Assert.Equal(40 * 60f - (viewport - 56f), Position, 2);

        _controller.SetJumpInputs("forty", "0", 0);
        _controller.TryJumpToInput();
        Assert.True(log.Contains(LogLevel.Warning, "Invalid index input."));
    }

    /// <summary>
    /// The second RemoveLast runs on an empty source and must leave the count at 0.
    /// </summary>
    [Fact]
    public void Removing_the_only_row_leaves_an_empty_list_and_a_jump_that_does_nothing()
    {
        Boot(1);

        _controller.RemoveLast();
        _controller.RemoveLast();
        Host.Step(2);

        Assert.Equal(0, _controller.Count);
        Assert.Equal(0, _list.ActiveCount);
        Assert.True(_list.Enabled);
    }

    /// <summary>
    /// Fifty-one rows before the refill make leftovers visible: they would show up in the count or
    /// after Player 9. Both jumps are immediate, so the names are read straight after them.
    /// </summary>
    [Fact]
    public void Refilling_in_plain_list_mode_shows_exactly_the_ten_fresh_players()
    {
        Boot(50);
        _controller.SetMode(ExampleListController.DataMode.PlainList);
        _controller.AddItemEnd();
        Assert.Equal(51, _controller.PlayersList.Count);
        Assert.Equal(50, _controller.PlayersObs.Count);

        _controller.ClearAndRefillSample();
        Host.Step(2);

        Assert.Equal(10, _list.GetCount());
        _list.JumpToStart(0f);
        Assert.StartsWith("Player 0,Player 1,Player 2,Player 3,Player 4,Player 5", ShownNames());
        _list.JumpToEnd(0f);
        Assert.EndsWith("Player 7,Player 8,Player 9", ShownNames());
    }

    /// <summary>
    /// The counts are read without a frame in between, so switching mode has to hand the other
    /// source to the list at once. The plain list goes from 20 to 18 while the observable one keeps
    /// its 21.
    /// </summary>
    [Fact]
    public void Adding_and_removing_in_either_mode_changes_only_that_modes_source()
    {
        Boot(20);

        _controller.AddItemEnd();
        Assert.Equal(21, _list.GetCount());
        _controller.SetMode(ExampleListController.DataMode.PlainList);
        Assert.Equal(20, _list.GetCount());
        _controller.RemoveLast();
        _controller.TryRemoveAt("0");

        Assert.Equal(18, _list.GetCount());
        Assert.Equal("Player 1", _controller.PlayersList[0].Name);
        Assert.Equal(21, _controller.PlayersObs.Count);
    }
}
