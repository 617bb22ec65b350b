/*
 * Checks the operators built on an Observable cell: Select and CombineLatest, which give a derived
 * cell, and Where, DistinctUntilChanged and Throttle, which pass chosen values to a callback. The
 * host runs with 0.1 s frames and two empty scenes because Throttle goes by scene time; SetAt
 * steps the host to a time and then sets the cell. The other tests set cells directly and never
 * step. Operators that guard their work are driven from one table, which names the scenario and
 * the text expected in the log.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Observable;

public sealed class ObservableOperatorTests : EngineTest
{
    public ObservableOperatorTests() : base(new HostOptions
    {
        FrameDuration = 0.1f,
        Scenes = [new SceneDefinition("First", _ => { }), new SceneDefinition("Second", _ => { })],
    })
    {
    }

    [Fact]
    public void Select_computes_at_once_and_follows_only_effective_changes()
    {
        var source = new Observable<int>(3);
        var doubled = source.Select(x => x * 2);
        int raised = 0;
        // Subscribed after Select has already computed 6, so the counter sees only later changes.
        doubled.OnChanged += _ => raised++;
        Assert.Equal(6, doubled.Value);

        source.Value = 4;
        // Setting 4 again is no change, so the derived cell goes to 8 and raises once, not twice.
        source.Value = 4;
        Assert.Equal((8, 1), (doubled.Value, raised));

        // The parity starts at 4 % 2 = 0, and 6 % 2 is 0 as well, so the source changes while the
        // derived value does not.
        var parity = source.Select(x => x % 2);
        int parityRaised = 0;
        parity.OnChanged += _ => parityRaised++;
        source.Value = 6; // still even: the derived cell does not raise
        Assert.Equal(0, parityRaised);
    }

    [Fact]
    public void CombineLatest_always_reads_both_current_values()
    {
        var score = new Observable<int>(0);
        var max = new Observable<int>(100);
        int calls = 0;
        // The function runs once here and once per notified change: 5, 50 and 6 make four calls in
        // all. The silent 60 causes no call of its own, yet the next call reads it, which gives
        // "6/60".
        var text = score.CombineLatest(max, (s, m) =>
        {
            calls++;
            return $"{s}/{m}";
        });
        Assert.Equal(("0/100", 1), (text.Value, calls));

        score.Value = 5;
        max.Value = 50;
        max.SetValue(60, notify: false);
        score.Value = 6;
        Assert.Equal(("6/60", 4), (text.Value, calls));
    }

    [Fact]
    public void Where_tests_only_new_values()
    {
        var cell = new Observable<int>(100);
        var passed = new List<int>();
        // The cell already holds 100, which satisfies the predicate, so an empty list proves that
        // subscribing does not test the current value.
        var subscription = cell.Where(v => v == 100, passed.Add);
        Assert.Empty(passed);

        cell.Value = 99;
        cell.Value = 100;
        Assert.Equal([100], passed);

        subscription.Dispose();
        // A second Dispose must be harmless, and the later 100 must not get through.
        subscription.Dispose();
        cell.Value = 1;
        cell.Value = 100;
        Assert.Equal([100], passed);
    }

    [Fact]
    public void DistinctUntilChanged_compares_with_the_last_value_passed()
    {
        var cell = new Observable<string>("A");
        var passed = new List<string>();
        var subscription = cell.DistinctUntilChanged(passed.Add);

        // This repeats "A", the value held when subscribing, and nothing is passed, so the
        // comparison starts from that value. "B" then passes, its repeat is dropped, and "A"
        // passes again because the last value passed was "B".
        cell.ForceNotify();
        cell.Value = "B";
        cell.ForceNotify();
        cell.Value = "A";
        Assert.Equal(["B", "A"], passed);

        subscription.Dispose();
        cell.Value = "C";
        Assert.Equal(["B", "A"], passed);
    }

    /// <summary>
    /// Each expected text holds the operator's tag followed by the full type name of the exception.
    /// </summary>
    public static TheoryData<string, string> FailureCases => new()
    {
        { "select", "[Observable.Select] Error: System.InvalidOperationException" },
        { "combine", "[Observable.CombineLatest] Error: System.InvalidOperationException" },
        { "where predicate", "[Observable.Where] Error: System.InvalidOperationException" },
        { "where absent predicate", "[Observable.Where] Error: System.NullReferenceException" },
        { "distinct callback", "[Observable.DistinctUntilChanged] Error: System.InvalidOperationException" },
    };

    [Theory]
    [MemberData(nameof(FailureCases))]
    public void Guarded_operators_log_a_failure_and_keep_listening(string scenario, string expectedLog)
    {
        var cell = new Observable<int>(0);
        int good = 0;
        Func<int, int> failOnOne = v => v == 1 ? throw new InvalidOperationException("bad") : v;
        // Stays empty for the absent predicate, where no value can reach the callback and only the
        // log is checked.
        Action check = () => { };
        switch (scenario)
        {
            case "select":
                var selected = cell.Select(failOnOne);
                check = () => Assert.Equal(2, selected.Value);
                break;
            case "combine":
                var combined = cell.CombineLatest(new Observable<int>(0), (a, _) => failOnOne(a));
                check = () => Assert.Equal(2, combined.Value);
                break;
            case "where predicate":
                cell.Where(v => failOnOne(v) > 0, _ => good++);
                check = () => Assert.Equal(1, good);
                break;
            case "where absent predicate":
                // The null predicate is accepted when subscribing and fails only when a value is
                // tested, so the log gets a NullReferenceException.
                cell.Where(null!, _ => good++);
                break;
            case "distinct callback":
                // For 1 the throw comes before the addition, so only the 2 is added and the total
                // is 2.
                cell.DistinctUntilChanged(v => good += failOnOne(v));
                check = () => Assert.Equal(2, good);
                break;
        }

        // Capture starts once the operator is in place. Then 1 makes it fail, and 2 shows that it
        // still listens.
        using var log = Log.Capture();
        cell.Value = 1;
        cell.Value = 2;
        Assert.True(log.Contains(LogLevel.Error, expectedLog), string.Join("\n", log.Entries));
        Assert.Contains(log.Entries, e => e.Message.Contains(" at ", StringComparison.Ordinal)); // with its trace
        check();
    }

    [Fact]
    public void Select_and_CombineLatest_compute_the_first_value_unguarded()
    {
        var cell = new Observable<int>(1);
        // Nothing is caught during the first computation, so the caller of Select or CombineLatest
        // gets the exception instead of a cell.
        Assert.Throws<InvalidOperationException>(() => cell.Select<int, int>(_ => throw new InvalidOperationException()));
        Assert.Throws<InvalidOperationException>(() =>
            cell.CombineLatest<int, int, int>(cell, (_, _) => throw new InvalidOperationException()));
    }

    /// <summary>Steps to the given scene time (frames of 0.1 s) and sets the cell there.</summary>
    private void SetAt(Observable<int> cell, double sceneTime, int value)
    {
        while (Time.TimeSinceSceneLoad < sceneTime - 1e-4) Host.Step();
        // The loop stops within 0.0001 s of the target, so rounding in the summed frames does not
        // cost an extra step. A time already passed steps nothing, so calls within one scene must
        // go forward in time.
        cell.Value = value;
    }

    [Fact]
    public void Throttle_passes_the_leading_change_of_each_interval_measured_from_scene_load()
    {
        var cell = new Observable<int>();
        var passed = new List<int>();
        var subscription = cell.Throttle(0.5f, passed.Add);

        // With an interval of 0.5 s, 0.2 is too early and 0.6 passes. 0.8 is only 0.2 s after that
        // pass and is dropped, while 1.2 is 0.6 s after it and passes.
        SetAt(cell, 0.2, 1); // within the first half second after the scene loaded
        SetAt(cell, 0.6, 2);
        SetAt(cell, 0.8, 3);
        SetAt(cell, 1.2, 4);
        Assert.Equal([2, 4], passed);

        subscription.Dispose();
        subscription.Dispose();
        SetAt(cell, 2.0, 5);
        Assert.Equal([2, 4], passed);
    }

    [Fact]
    public void Throttle_measures_again_from_the_new_scene_after_a_load()
    {
        var cell = new Observable<int>();
        var passed = new List<int>();
        cell.Throttle(0.5f, passed.Add);
        SceneManager.LoadScene(0);
        // Passing a value at 30 s leaves a last pass far beyond any time used in the next scene.
        // If it were still counted from there, the 3 set at 0.6 s would be held back.
        SetAt(cell, 30.0, 1);

        SceneManager.LoadScene(1);
        SetAt(cell, 0.2, 2); // inside the new scene's first half second, as in a fresh scene
        SetAt(cell, 0.6, 3);
        Assert.Equal([1, 3], passed);
    }

    [Fact]
    public void Throttle_does_not_guard_its_callback()
    {
        var cell = new Observable<int>();
        cell.Throttle(0.5f, _ => throw new InvalidOperationException());
        // The cell already holds 0, so this only moves the clock past the first interval. The next
        // set is then due, and the callback's exception reaches the code that sets the value.
        SetAt(cell, 1.0, 0);
        Assert.Throws<InvalidOperationException>(() => cell.Value = 1);
    }
}
