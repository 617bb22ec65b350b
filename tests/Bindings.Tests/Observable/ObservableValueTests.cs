/*
 * Pins down the behaviour of a single Observable cell: what counts as a change, when the value,
 * the old value and the two events are updated, and how handlers are called. A set that changes
 * the value first updates both fields, then raises OnValueChanged with old and new, then OnChanged
 * with the value. Most tests record events as short strings in a list, so that one comparison
 * checks both content and order. The rest cover conversions, overriding SetValue and
 * serialization.
 */
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Observable;

public sealed class ObservableValueTests
{
    /// <summary>
    /// Both instances carry the same name, so only their identity can tell them apart in the
    /// equality cases.
    /// </summary>
    private sealed class Probe : EngineObject
    {
        public override string Name { get; set; } = "probe";
    }

    private static readonly Probe SpriteA = new();
    private static readonly Probe SpriteB = new();

    /// <summary>Sets a cell holding the first value to the second; answers whether the cell counted it a change.</summary>
    private static bool Changes<T>(T from, T to)
    {
        // The first value goes in through the constructor, which raises nothing, and the handlers
        // are added after it.
        var cell = new Observable<T>(from);
        int events = 0;
        cell.OnValueChanged += (_, _) => events++;
        cell.OnChanged += _ => events++;
        cell.Value = to;
        // A change must raise each of the two events once. A single event would make this answer
        // false.
        return events == 2;
    }

    /// <summary>
    /// The flag tells whether the second value counts as a change from the first.
    /// </summary>
    public static TheoryData<string, bool> EqualityCases => new()
    {
        { "int 5 to 5", false },
        { "int 5 to 7", true },
        { "no text to empty text", true },
        { "empty text to empty text", false },
        { "text with same characters", false },
        { "float NaN to NaN", false },
        { "float 0 to -0", false },
        { "float 1 to 1.0001", true },
        { "colour with every channel equal", false },
        { "colour differing below the engine's tolerance", true },
        { "same engine object", false },
        { "different engine objects", true },
        { "absent object to absent object", false },
        { "absent object to an object", true },
        { "bool false to false", false },
    };

    [Theory]
    [MemberData(nameof(EqualityCases))]
    public void Only_effective_changes_raise(string scenario, bool expected)
    {
        // The text "ab" is built at run time so that it is a separate instance and must be
        // compared by its characters. NaN is not equal to itself under the == operator, yet
        // setting it again must not raise. 0.5000001f is a different float from 0.5f, so the
        // colours differ although the gap is tiny.
        bool changed = scenario switch
        {
            "int 5 to 5" => Changes(5, 5),
            "int 5 to 7" => Changes(5, 7),
            "no text to empty text" => Changes<string?>(null, ""),
            "empty text to empty text" => Changes("", ""),
            "text with same characters" => Changes("ab", new string(['a', 'b'])),
            "float NaN to NaN" => Changes(float.NaN, float.NaN),
            "float 0 to -0" => Changes(0f, -0f),
            "float 1 to 1.0001" => Changes(1f, 1.0001f),
            "colour with every channel equal" => Changes(new Color(0.1f, 0.2f, 0.3f, 1f), new Color(0.1f, 0.2f, 0.3f, 1f)),
            "colour differing below the engine's tolerance" =>
                Changes(new Color(0.5f, 0.5f, 0.5f, 1f), new Color(0.5000001f, 0.5f, 0.5f, 1f)),
            "same engine object" => Changes(SpriteA, SpriteA),
            "different engine objects" => Changes(SpriteA, SpriteB),
            "absent object to absent object" => Changes<Probe?>(null, null),
            "absent object to an object" => Changes<Probe?>(null, SpriteA),
            "bool false to false" => Changes(false, false),
            _ => throw new ArgumentException(scenario),
        };
        Assert.Equal(expected, changed);
    }

    [Fact]
    public void Equal_value_leaves_old_value_and_silent_set_updates_both_fields()
    {
        var cell = new Observable<int>(5);
        var seen = new List<string>();
        cell.OnValueChanged += (o, n) => seen.Add($"vc {o}>{n}");
        cell.OnChanged += n => seen.Add($"c {n}");

        Assert.Equal(0, cell.OldValue); // an initial value does not count as a change
        cell.SetValue(5);
        Assert.Equal(0, cell.OldValue);

        // A silent set still moves both fields, from (5, 0) to (7, 5), and only the events are
        // left out.
        cell.SetValue(7, notify: false);
        Assert.Equal((7, 5), (cell.Value, cell.OldValue));
        Assert.Empty(seen);

        // ForceNotify reports the current value as both old and new, hence "7>7", and leaves
        // OldValue at 5.
        cell.ForceNotify();
        Assert.Equal(["vc 7>7", "c 7"], seen);
        Assert.Equal(5, cell.OldValue);
    }

    [Fact]
    public void A_nested_set_completes_before_the_outer_second_event_which_reports_the_newer_value()
    {
        var cell = new Observable<int>(1);
        var seen = new List<string>();
        cell.OnValueChanged += (o, n) =>
        {
            seen.Add($"vc {o}>{n}");
            // The condition ends the recursion: the nested set reports 3 and so starts no further
            // one.
            if (n == 2) cell.Value = 3;
        };
        cell.OnChanged += n => seen.Add($"c {n}");

        cell.Value = 2;

        // The outer set raises "vc 1>2", and its handler sets 3. That nested set runs to its end
        // with "vc 2>3" and "c 3". The outer set then raises OnChanged with the value held now, so
        // 3 appears twice and 2 never reaches OnChanged.
        Assert.Equal(["vc 1>2", "vc 2>3", "c 3", "c 3"], seen);
        Assert.Equal(2, cell.OldValue);
    }

    [Fact]
    public void Handler_lists_are_taken_when_each_event_is_raised()
    {
        var cell = new Observable<int>();
        var seen = new List<string>();
        cell.OnValueChanged += (_, _) =>
        {
            // Both handlers below are added while the first event is still being raised, which is
            // what tells the two lists apart.
            seen.Add("first");
            cell.OnValueChanged += (_, _) => seen.Add("late value-changed");
            cell.OnChanged += _ => seen.Add("late changed");
        };

        cell.Value = 1;

        // The added value-changed handler misses this dispatch; the changed list is read after it, so it runs.
        Assert.Equal(["first", "late changed"], seen);
    }

    [Fact]
    public void A_failing_handler_stops_the_rest_after_the_fields_changed()
    {
        var cell = new Observable<int>(1);
        var seen = new List<string>();
        // Registered first, so that an empty list proves that both the later handler and the whole
        // second event were skipped.
        cell.OnValueChanged += (_, _) => throw new InvalidOperationException("boom");
        cell.OnValueChanged += (_, _) => seen.Add("second value-changed");
        cell.OnChanged += _ => seen.Add("changed");

        Assert.Throws<InvalidOperationException>(() => cell.Value = 2);

        Assert.Empty(seen);
        // The fields are written before any handler runs, so the exception does not roll the set
        // back.
        Assert.Equal((2, 1), (cell.Value, cell.OldValue));
    }

    [Fact]
    public void Subscriptions_count_each_registration_and_removal_takes_the_latest()
    {
        var cell = new Observable<int>();
        var seen = new List<string>();
        void A(int v) => seen.Add("A");
        void B(int v) => seen.Add("B");
        cell.OnChanged += A;
        cell.OnChanged += B;
        cell.OnChanged += A;
        cell.Value = 1;
        Assert.Equal(["A", "B", "A"], seen);

        seen.Clear();
        // Removes the last registration of A and leaves A, B. Removing the first would have given
        // B, A.
        cell.OnChanged -= A;
        cell.OnChanged -= (Action<int>)(_ => { }); // never registered
        cell.Value = 2;
        Assert.Equal(["A", "B"], seen);
    }

    [Fact]
    public void Concurrent_subscriptions_are_not_lost()
    {
        var cell = new Observable<int>();
        int calls = 0;
        // Adds handlers from several threads at once. If an addition could overwrite another made
        // at the same moment, the count after ForceNotify would fall below 1000.
        Parallel.For(0, 1000, _ => cell.OnChanged += _ => Interlocked.Increment(ref calls));
        cell.ForceNotify();
        Assert.Equal(1000, calls);
    }

    [Fact]
    public void Conversions_wrap_a_value_and_read_an_absent_cell_as_the_default()
    {
        Observable<int> wrapped = 10;
        Assert.Equal(10, wrapped.Value);

        Observable<int>? none = null;
        Observable<float>? noFloat = null;
        Observable<bool>? noBool = null;
        Observable<string>? noText = null;
        // Converting a null cell gives the default of the type instead of throwing; for text that
        // is null, not the empty text.
        int i = none!;
        float f = noFloat!;
        bool b = noBool!;
        string s = noText!;
        Assert.Equal((0, 0f, false, (string?)null), (i, f, b, s));
        Assert.Equal(10, (int)wrapped);
    }

    /// <summary>
    /// Caps at 100 whatever is set, so 250 is stored as 100. This works through the Value property
    /// only because its setter calls the virtual SetValue.
    /// </summary>
    private sealed class ClampedCell : Observable<int>
    {
        public override void SetValue(int newValue, bool notify = true) => base.SetValue(Math.Min(newValue, 100), notify);
    }

    [Fact]
    public void Value_setter_goes_through_an_overridden_SetValue()
    {
        var cell = new ClampedCell();
        cell.Value = 250;
        Assert.Equal(100, cell.Value);
    }

    public sealed class Stats
    {
        /// <summary>
        /// Starts at 40 so that the later change to 75 leaves an OldValue of 40, which must not
        /// show up in the JSON.
        /// </summary>
        public Observable<int> Health = new(40);
    }

    [Fact]
    public void The_engine_serializer_stores_only_the_value_and_loading_raises_nothing()
    {
        var stats = new Stats();
        stats.Health.Value = 75;
        string json = ValueJson.ToJson(stats);
        Assert.Equal("{\"Health\":{\"_value\":75}}", json);

        var loaded = new Stats();
        int events = 0;
        // Subscribed before the overwrite, so an event raised by loading would be counted.
        loaded.Health.OnChanged += _ => events++;
        ValueJson.FromJsonOverwrite("{\"Health\":{\"_value\":12}}", loaded);

        Assert.Equal(12, loaded.Health.Value);
        Assert.Equal(0, events);
    }
}
