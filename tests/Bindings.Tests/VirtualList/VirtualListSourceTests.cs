/*
 * Checks how the list follows its kinds of source: an observable collection, a plain list and a
 * dictionary with an optional key order. The constructor builds the list without a source; ShowTen
 * then gives it ten items at position 0, where range 0..7 has views. Tests change the source and
 * compare Rows, which gives the state, with Calls, which gives the row calls that led to it.
 * Insert and RemoveAt let the same expectations run for observable and plain sources.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.VirtualList;

public sealed class VirtualListSourceTests : VirtualListTest
{
    private readonly List<string> _plain = new();

    public VirtualListSourceTests() => Build();

    /// <summary>
    /// Fills both collections alike but hands only one to the list. The journal is cleared last, so
    /// Calls starts with what the test itself causes.
    /// </summary>
    private void ShowTen(bool observable)
    {
        for (int i = 0; i < 10; i++)
        {
            Source.Add("item" + i);
            _plain.Add("item" + i);
        }
        if (observable) List.SetSource(Source);
        else List.SetData(_plain);
        JournalRow.Journal.Clear();
    }

    /// <summary>
    /// A plain list raises no events, so the list is told of the change afterwards, when the item
    /// is already in place.
    /// </summary>
    private void Insert(bool observable, int index, string item)
    {
        if (observable) Source.Insert(index, item);
        else
        {
            _plain.Insert(index, item);
            List.NotifyItemInserted(index);
        }
    }

    /// <summary>
    /// As with insertion, the plain list changes first and the notice follows with the old index.
    /// </summary>
    private void RemoveAt(bool observable, int index)
    {
        if (observable) Source.RemoveAt(index);
        else
        {
            _plain.RemoveAt(index);
            List.NotifyItemRemoved(index);
        }
    }

    /// <summary>
    /// Rows 3 to 7 move to slots 4 to 8 without a new SetData, so they keep their old ShownIndex:
    /// slot 4 reads item3@3.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_insertion_moves_the_later_views_on_without_binding_them_and_binds_only_the_new_row(bool observable)
    {
        ShowTen(observable);
        var movedView = List.ViewAt(3);
        var lastView = List.ViewAt(7);

        Insert(observable, 3, "new");

        Assert.Equal("0:item0@0 1:item1@1 2:item2@2 3:new@3 4:item3@3 5:item4@4 6:item5@5 7:item6@6", Rows);
        Assert.Same(movedView, List.ViewAt(4));
        // The view moved to slot 8 is out of range and recycled; the new row is the only binding.
        Assert.Equal("clear item7 new@3", Calls);
        Assert.Null(List.ViewAt(8));
        Assert.Equal(1100f, Content.Rect.height, 3);
        // ...and, last into the pool, it is the view that shows the new row.
        Assert.Same(lastView, List.ViewAt(3));
        Assert.Equal(new Vector2(0f, -400f), ((RectTransform)movedView!.Transform).AnchoredPosition);
    }

    /// <summary>
    /// Unlike insertion, later rows are bound again, without a Clear in between, so their indexes
    /// are right. Views move up one slot, and item8 enters at slot 7 to fill the range.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removal_recycles_its_row_and_binds_the_later_rows_again_with_their_new_indexes(bool observable)
    {
        ShowTen(observable);
        var laterView = List.ViewAt(4);

        RemoveAt(observable, 3);

        Assert.Equal("0:item0@0 1:item1@1 2:item2@2 3:item4@3 4:item5@4 5:item6@5 6:item7@6 7:item8@7", Rows);
        Assert.Same(laterView, List.ViewAt(3));
        Assert.Equal("clear item3 item4@3 item5@4 item6@5 item7@6 item8@7", Calls);
        Assert.Equal(900f, Content.Rect.height, 3);
    }

    /// <summary>
    /// Row 9 lies outside 0..7 and has no view, so replacing it causes no call.
    /// </summary>
    [Fact]
    public void A_replacement_binds_only_its_own_row_again()
    {
        ShowTen(observable: true);

        Source[2] = "changed";
        Source[9] = "unseen";

        Assert.Equal("changed@2", Calls);
        Assert.Equal("changed", List.ViewAt(2)!.Shown);
    }

    /// <summary>
    /// Emptied, the content shrinks back to the viewport's 500. Once another source is set, the old
    /// one's events must no longer reach the list.
    /// </summary>
    [Fact]
    public void A_reset_recycles_every_row_and_an_observable_source_is_left_behind_for_a_new_one()
    {
        ShowTen(observable: true);
        Source.Clear();
        Assert.Equal(0, List.ActiveCount);
        Assert.Equal(500f, Content.Rect.height, 3);

        var other = new ObservableCollection<string> { "x", "y" };
        List.SetSource(other);
        Source.Add("ignored");

        Assert.Equal("0:x@0 1:y@1", Rows);
        Assert.Equal(2, List.GetCount());
    }

    /// <summary>
    /// Setting a plain list must also end the subscription to the observable source, so its later
    /// Add leaves the count at 3.
    /// </summary>
    [Fact]
    public void A_new_plain_list_replaces_every_shown_row_and_an_empty_one_leaves_none()
    {
        ShowTen(observable: true);

        List.SetData(new List<string> { "a", "b", "c" });
        Assert.Equal("0:a@0 1:b@1 2:c@2", Rows);
        Source.Add("no longer followed");
        Assert.Equal(3, List.GetCount());

        List.SetData(new List<string>());
        Assert.Equal(0, List.ActiveCount);
    }

    /// <summary>
    /// The key order decides the rows: "b" appears twice and the missing key gives a null item. A
    /// key added to the dictionary later changes nothing until SetData runs again; without an order
    /// the rows follow the dictionary's own enumeration.
    /// </summary>
    [Fact]
    public void A_dictionary_shows_its_values_in_the_key_order_with_defaults_for_missing_keys()
    {
        var dict = new Dictionary<string, string> { ["a"] = "A", ["b"] = "B" };

        List.SetData(dict, new List<string> { "b", "missing", "a", "b" });
        Assert.Equal("0:B@0 1:@1 2:A@2 3:B@3", Rows);
        Assert.Null(List.ViewAt(1)!.Shown);

        dict["c"] = "C";
        Assert.Equal(4, List.GetCount());

        List.SetData(dict);
        Assert.Equal("0:A@0 1:B@1 2:C@2", Rows);
    }

    [Fact]
    public void Clearing_only_the_dictionary_keeps_a_plain_list_as_the_source_and_binds_every_row_again()
    {
        ShowTen(observable: false);

        // The type argument selects the overload for a dictionary with string keys, since null
        // gives nothing to infer it from.
        List.SetData<string>(null);

        Assert.Equal(10, List.GetCount());
        Assert.Equal(8, List.ActiveCount);
        Assert.Contains("item0@0", Calls);
    }

    /// <summary>
    /// ClearListMode drops the source only: the count falls to 0 while the eight views stay until
    /// something refreshes the list.
    /// </summary>
    [Fact]
    public void Without_any_source_there_are_no_rows_and_forgetting_the_plain_list_refreshes_nothing()
    {
        Assert.Equal(0, List.GetCount());
        ShowTen(observable: false);

        List.ClearListMode();

        Assert.Equal(0, List.GetCount());
        Assert.Equal(8, List.ActiveCount);
    }

    /// <summary>
    /// At 500 the range is 3..9. Row 9 is bound on entering and reads the edited item; row 3
    /// already had its view and keeps what it shows.
    /// </summary>
    [Fact]
    public void Rows_scrolled_into_view_read_a_plain_list_in_its_current_state()
    {
        ShowTen(observable: false);
        _plain[9] = "edited quietly";

        ScrollTo(500f);

        Assert.Equal("edited quietly", List.ViewAt(9)!.Shown);
        Assert.Equal("item3", List.ViewAt(3)!.Shown);
    }

    /// <summary>
    /// The jump follows the last Add without a frame in between, so the content must already span
    /// all 30 rows for 1200 to be in reach. The range there is 12 - 2 = 10 to 17 + 2 = 19.
    /// </summary>
    [Fact]
    public void Emptying_and_refilling_the_observable_source_row_by_row_shows_the_new_rows_and_can_jump_to_one()
    {
        ShowTen(observable: true);

        Source.Clear();
        for (int i = 0; i < 30; i++) Source.Add("rank" + i);
        List.JumpTo(12, JumpPosition.Top, 0.3f, Ease.OutSine);
        Host.StepSeconds(0.4f);

        Assert.Equal(1200f, Position, 3);
        Assert.Equal("10:rank10@10 11:rank11@11 12:rank12@12 13:rank13@13 14:rank14@14 15:rank15@15 16:rank16@16 " +
            "17:rank17@17 18:rank18@18 19:rank19@19", Rows);
    }
}
