/*
 * Checks that a RecycleViewAdapter keeps its rows in step with an ObservableCollection. Each test
 * builds a PooledListFixture, changes its source and compares the rows, the calls made on them and
 * the idle views in the pool. The cases cover single changes, sibling order while views are
 * reused, the cap on rows, a missing template and the destruction of the list.
 */
using Bindings.Tests.Support;
using EchoEngine;

namespace Bindings.Tests.RecycleViewAdapter;

public sealed class PooledListTests : EngineTest
{
    private static readonly string[] FiveItems = ["a", "b", "c", "d", "e"];

    /// <summary>
    /// In the calls, "x@2" is a row being given item x at index 2, and "clear a" is one being
    /// released. An insert or removal binds each later row again because its index moved, so taking
    /// out item 0 rebinds four rows while taking out the last rebinds none. Emptying the list
    /// releases rows from the last to the first.
    /// </summary>
    public static TheoryData<string, string, string, int> Changes => new()
    {
        // operation, rows after it, the row calls it made, idle views in the pool after it
        { "Add f", "a@0 b@1 c@2 d@3 e@4 f@5", "f@5", 0 },
        { "Insert 2 x", "a@0 b@1 x@2 c@3 d@4 e@5", "x@2 c@3 d@4 e@5", 0 },
        { "Insert 0 x", "x@0 a@1 b@2 c@3 d@4 e@5", "x@0 a@1 b@2 c@3 d@4 e@5", 0 },
        { "RemoveAt 0", "b@0 c@1 d@2 e@3", "clear a b@0 c@1 d@2 e@3", 1 },
        { "RemoveAt 4", "a@0 b@1 c@2 d@3", "clear e", 1 },
        { "Replace 1 y", "a@0 y@1 c@2 d@3 e@4", "y@1", 0 },
        { "Clear", "", "clear e clear d clear c clear b clear a", 5 },
        { "Move 0 4", "a@0 b@1 c@2 d@3 e@4", "", 0 },
        { "SetSource none", "", "clear e clear d clear c clear b clear a", 5 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Rows_follow_each_change_of_the_source(string operation, string rows, string calls, int idle)
    {
        var f = new PooledListFixture(items: FiveItems);
        // The first word is the operation and the others are its arguments.
        var p = operation.Split(' ');
        switch (p[0])
        {
            case "Add": f.Source.Add(p[1]); break;
            case "Insert": f.Source.Insert(int.Parse(p[1]), p[2]); break;
            case "RemoveAt": f.Source.RemoveAt(int.Parse(p[1])); break;
            case "Replace": f.Source.Replace(int.Parse(p[1]), p[2]); break;
            case "Clear": f.Source.Clear(); break;
            case "Move": f.Source.Move(int.Parse(p[1]), int.Parse(p[2])); break;
            case "SetSource": f.List.SetSource(null); break;
        }

        Assert.Equal(rows, f.Rows);
        Assert.Equal(calls, f.Calls);
        Assert.Equal(idle, f.List.PoolInactiveCount);
        // Holds only if released views were switched off, since they remain under the container.
        Assert.Equal(f.List.ActiveCount, f.ActiveChildren);
    }

    [Fact]
    public void Rows_stay_in_item_order_among_the_containers_children_while_views_are_reused()
    {
        var f = new PooledListFixture(items: FiveItems);
        // The source goes a c d e, then a c d, x a c d, x a y c d and x a y c d z. The two inserts
        // use up the released views, so the row for z is newly made.
        f.Source.RemoveAt(1);
        f.Source.RemoveAt(3);
        f.Source.Insert(0, "x");
        f.Source.Insert(2, "y");
        f.Source.Add("z");
        Assert.Equal("x a y c d z", f.ChildOrder);
        Assert.Equal(0, f.List.PoolInactiveCount); // both released views were taken again
    }

    [Fact]
    public void Released_views_do_not_count_in_the_place_of_an_inserted_row()
    {
        var f = new PooledListFixture(items: ["a", "b", "c", "d"]);
        f.Source.RemoveAt(0);
        f.Source.RemoveAt(1);
        // The rows are b and d, but two idle views also lie among the children. Row index 1
        // therefore need not be child index 1, and x has to be placed by the active rows alone.
        f.Source.Insert(1, "x");

        Assert.Equal("b x d", f.ChildOrder);
        f.Source.Insert(0, "y");
        Assert.Equal("y b x d", f.ChildOrder);
    }

    [Fact]
    public void A_full_rebuild_makes_at_most_the_cap()
    {
        // 500 items more than the fixture's default cap of 1000.
        var source = Enumerable.Range(0, 1500).Select(i => i.ToString()).ToArray();
        var f = new PooledListFixture(items: source);
        Assert.Equal(1000, f.List.ActiveCount);
        Assert.Equal("999@999", $"{f.List.GetActive(999).Shown}@{f.List.GetActive(999).ShownIndex}");
    }

    [Fact]
    public void A_capped_list_gives_no_row_to_items_beyond_the_rows_shown_and_keeps_its_pool_intact()
    {
        // The first build stops at three rows. Clearing and adding again grows the list past the
        // cap, which leaves spare views for the rebuild to release.
        var f = new PooledListFixture(maxActiveItems: 3, items: FiveItems);
        f.Source.Clear();
        f.Source.AddRange(FiveItems); // refilled by adds: rows for a, b, c, d, e
        f.List.SetSource(f.Source);   // a rebuild caps again: a, b, c; two idle views
        Assert.Equal("a@0 b@1 c@2", f.Rows);
        Assert.Equal(2, f.List.PoolInactiveCount);
        JournalRow.Journal.Clear();

        f.Source.Add("f");        // item 5 has no place among 3 rows
        f.Source.RemoveAt(4);     // neither has item 4
        f.Source.Replace(3, "q"); // nor item 3
        Assert.Equal("a@0 b@1 c@2", f.Rows);
        Assert.Equal("", f.Calls);
        Assert.Equal(2, f.List.PoolInactiveCount);
        Assert.Equal(3, f.ActiveChildren);

        // The source has become a b c q f. Inserting at 1 makes a fourth row although the cap is
        // 3, so the cap limits a rebuild, not a single insert.
        f.Source.Insert(1, "x"); // inside the rows shown: it gets its row
        Assert.Equal("a@0 x@1 b@2 c@3", f.Rows);
    }

    [Fact]
    public void A_list_without_a_template_warns_once_and_shows_nothing()
    {
        // Captured before the fixture is built, because the warning already comes while its
        // constructor binds the source.
        using var log = Log.Capture();
        var f = new PooledListFixture(withTemplate: false, items: FiveItems);
        Assert.True(log.Contains(LogLevel.Warning, "ItemPrefab is null on RecycleViewAdapter"));
        f.Source.Add("f");
        f.Source.RemoveAt(0);
        Assert.Equal((0, 0), (f.List.ActiveCount, f.List.PoolInactiveCount));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Destroying_the_list_unsubscribes_and_destroys_the_idle_rows()
    {
        var f = new PooledListFixture(items: FiveItems);
        f.Source.RemoveAt(0);
        // The template is not under the container, so the only inactive child is the view just
        // released.
        var idle = f.Content.Children.First(c => !c.SceneObject.ActiveSelf).SceneObject;

        EngineObject.DestroyImmediate(f.List.SceneObject);
        Host.Step();
        // Four items are left, so a list that was still subscribed would bind a row as "late@4"
        // and record it in the journal.
        f.Source.Add("late");

        Assert.False(idle.IsAlive());
        Assert.DoesNotContain("late", f.Calls);
    }
}
