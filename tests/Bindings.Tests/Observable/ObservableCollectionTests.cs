/*
 * Pins down the observable list: what each operation leaves in it, which event it raises, with
 * which arguments, and in what order. The table-driven tests write operations as short strings,
 * which Apply turns into calls on a Fixture that starts with a to e and logs its events. Each log
 * entry includes the list as the handler saw it, so the tables also prove that the change comes
 * before the event. The remaining tests cover equal items, failing and re-entrant handlers, and
 * the list interfaces.
 */
using Vessom.Bindings;

namespace Bindings.Tests.Observable;

public sealed class ObservableCollectionTests
{
    /// <summary>A collection of a..e whose events are written to a journal, each with the list as the handler saw it.</summary>
    private sealed class Fixture
    {
        public readonly ObservableCollection<string> List = new();
        public readonly List<string> Events = new();

        public Fixture(params string[] items)
        {
            // Filled before the handlers are attached, so the journal starts empty.
            List.AddRange(items);
            List.OnAdd += (i, x) => Record($"add {i} {x}");
            List.OnRemove += (i, x) => Record($"remove {i} {x}");
            List.OnReplace += (i, o, n) => Record($"replace {i} {o}>{n}");
            List.OnReset += () => Record("reset");
            List.OnMove += i => Record($"move {i}");
        }

        /// <summary>
        /// Items are joined without a separator, which stays readable because the tables use single
        /// letters.
        /// </summary>
        public string Items => string.Join("", List);

        /// <summary>
        /// Reads the list while the event is being raised; reading it later would hide whether the
        /// change came first.
        /// </summary>
        private void Record(string e) => Events.Add(e + " [" + Items + "]");
    }

    /// <summary>
    /// Each row holds the operation, the items afterwards and the journal joined by bars. The
    /// target of a move counts after the item is taken out: "Move 1 3" lifts b, leaving acde, and
    /// puts it at 3, giving acdbe; its event carries only the old index. Replacing an item with an
    /// equal one still raises an event, while moving it onto itself raises none. AddRange reports
    /// item by item, each with the list grown only that far.
    /// </summary>
    public static TheoryData<string, string, string> Changes => new()
    {
        { "Add f", "abcdef", "add 5 f [abcdef]" },
        { "Insert 0 x", "xabcde", "add 0 x [xabcde]" },
        { "Insert 5 x", "abcdex", "add 5 x [abcdex]" },
        { "RemoveAt 1", "acde", "remove 1 b [acde]" },
        { "Remove c", "abde", "remove 2 c [abde]" },
        { "Remove z", "abcde", "" },
        { "Replace 2 x", "abxde", "replace 2 c>x [abxde]" },
        { "Replace 2 c", "abcde", "replace 2 c>c [abcde]" },
        { "Index 4 y", "abcdy", "replace 4 e>y [abcdy]" },
        { "Clear", "", "reset []" },
        { "Move 1 3", "acdbe", "move 1 [acdbe]" },
        { "Move 4 0", "eabcd", "move 4 [eabcd]" },
        { "Move 0 4", "bcdea", "move 0 [bcdea]" },
        { "Move 2 2", "abcde", "" },
        { "AddRange xyz", "abcdexyz", "add 5 x [abcdex] | add 6 y [abcdexy] | add 7 z [abcdexyz]" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_raises_its_event_after_the_list_changed(string operation, string items, string events)
    {
        var f = new Fixture("a", "b", "c", "d", "e");
        Apply(f.List, operation);
        Assert.Equal(items, f.Items);
        Assert.Equal(events, string.Join(" | ", f.Events));
    }

    /// <summary>
    /// With five items the last valid index is 4, for both ends of a move too. Insert alone also
    /// accepts 5, which appends, so its bad row uses 6.
    /// </summary>
    public static TheoryData<string> BadIndexes => new()
    {
        "RemoveAt 5", "RemoveAt -1", "Replace 5 x", "Replace -1 x", "Index 5 y", "Insert 6 x", "Insert -1 x",
        "Move 5 0", "Move -1 0", "Move 1 5", "Move 1 -1", "Move 0 9",
    };

    [Theory]
    [MemberData(nameof(BadIndexes))]
    public void A_bad_index_throws_before_anything_changes(string operation)
    {
        var f = new Fixture("a", "b", "c", "d", "e");
        Assert.Throws<ArgumentOutOfRangeException>(() => Apply(f.List, operation));
        Assert.Equal("abcde", f.Items);
        // The check must come before both the change and the event, so a refused call leaves no
        // trace.
        Assert.Empty(f.Events);
    }

    private static void Apply(ObservableCollection<string> list, string operation)
    {
        var p = operation.Split(' ');
        // Reads argument i of the operation as a number, so "Move 1 3" gives N(1) = 1 and N(2) =
        // 3.
        int N(int i) => int.Parse(p[i]);
        switch (p[0])
        {
            case "Add": list.Add(p[1]); break;
            case "Insert": list.Insert(N(1), p[2]); break;
            case "RemoveAt": list.RemoveAt(N(1)); break;
            case "Remove": list.Remove(p[1]); break;
            case "Replace": list.Replace(N(1), p[2]); break;
            case "Index": list[N(1)] = p[2]; break;
            case "Clear": list.Clear(); break;
            case "Move": list.Move(N(1), N(2)); break;
            // Every character becomes an item of its own: "xyz" adds three.
            case "AddRange": list.AddRange(p[1].Select(c => c.ToString())); break;
            // A mistyped row fails its test. It cannot pass as a bad index either, because
            // Assert.Throws accepts only the exact exception type.
            default: throw new ArgumentException(operation);
        }
    }

    [Fact]
    public void Remove_takes_the_first_equal_item_and_reports_the_stored_one()
    {
        var list = new ObservableCollection<string> { "a", "b", "a" };
        var removed = new List<(int, string)>();
        list.OnRemove += (i, x) => removed.Add((i, x));
        // Built at run time, so it equals the literal "a" but is a different object; the reference
        // check at the end depends on that.
        string probe = new(['a']);
        Assert.True(list.Remove(probe));
        Assert.False(list.Remove("z"));
        Assert.Equal(["b", "a"], list.ToArray());
        Assert.Single(removed);
        Assert.Same("a", removed[0].Item2); // the element that was in the list, not the argument
    }

    [Fact]
    public void Clearing_an_empty_list_still_resets()
    {
        var list = new ObservableCollection<int>();
        int resets = 0;
        list.OnReset += () => resets++;
        // The event is raised even though nothing was removed, so handlers cannot take a reset to
        // mean that there were items.
        list.Clear();
        Assert.Equal(1, resets);
    }

    [Fact]
    public void A_failing_handler_propagates_after_the_change_and_skips_later_handlers()
    {
        var list = new ObservableCollection<int>();
        bool later = false;
        list.OnAdd += (_, _) => throw new InvalidOperationException();
        list.OnAdd += (_, _) => later = true;
        // The handler throws on the first item: 1 is already in the list and stays there, and 2 is
        // never added.
        Assert.Throws<InvalidOperationException>(() => list.AddRange([1, 2]));
        Assert.Equal([1], list.ToArray());
        // An exception stops the remaining handlers of the same event, so the one attached second
        // did not run.
        Assert.False(later);
    }

    [Fact]
    public void A_handler_may_change_the_list_again_and_its_event_comes_first()
    {
        var list = new ObservableCollection<int>();
        var events = new List<string>();
        list.OnAdd += (i, x) =>
        {
            // Adds from inside the handler before logging its own event. The test on 1 keeps the
            // nested call from adding again without end.
            if (x == 1) list.Add(2);
            events.Add($"add {i} {x} count {list.Count}");
        };
        list.Add(1);
        // The inner add finishes first and is logged first. Both entries show a count of 2,
        // because the outer one is written after the nested change.
        Assert.Equal(["add 1 2 count 2", "add 0 1 count 2"], events);
    }

    [Fact]
    public void List_interfaces_read_the_items()
    {
        var list = new ObservableCollection<int> { 4, 5, 6 };
        IReadOnlyList<int> readOnly = list;
        IList<int> writable = list;
        // Two places longer than the list, so copying from index 1 must leave the first and last
        // element at 0.
        var copy = new int[5];
        list.CopyTo(copy, 1);
        Assert.Equal([0, 4, 5, 6, 0], copy);
        // Compared as one tuple: the count, the item at index 1, the index of 5, and -1 for an
        // item that is not there.
        Assert.Equal((3, 5, 1, -1), (readOnly.Count, readOnly[1], list.IndexOf(5), list.IndexOf(9)));
        Assert.False(writable.IsReadOnly);
        Assert.Contains(6, list);
        Assert.Equal(15, list.Sum());
        Assert.Throws<ArgumentNullException>(() => list.AddRange(null!));
    }
}
