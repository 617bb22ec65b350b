/*
 * Examines how routines are started, stopped, made to wait and ended by failure, through the
 * component that owns them. The tests advance frames with Host.Step and read two kinds of
 * evidence: labels the routines write to the journal and the state of the returned Routine
 * handles. A routine on an active object runs to its first yield as soon as it is started, before
 * any step, so the places where the journal is cleared decide which frames are judged. The
 * allocation test at the end has its own helpers, an endless cycle of waits and a nested routine
 * that rewinds itself.
 */
using System.Collections;
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public sealed class RoutineControlTests : EngineTest
{
    private readonly RoutineOwner _owner = new SceneObject("owner").AddComponent<RoutineOwner>();

    /// <summary>"a" is started by name, "b" by enumerator; both journal their label every frame.</summary>
    [Theory]
    [InlineData("handle of a", "b")]
    [InlineData("name Count", "b")]
    [InlineData("enumerator of b", "a")]
    [InlineData("all", "")]
    [InlineData("handle of a, on another behaviour", "a b")]
    [InlineData("name that was never started", "a b")]
    public void Stopping_ends_exactly_the_chosen_routines(string stop, string stillRunning)
    {
        var a = _owner.StartRoutine("Count", "a");
        // The enumerator is kept because one of the cases stops the routine by passing this same
        // object.
        var bBody = _owner.Count("b");
        var b = _owner.StartRoutine(bBody);
        var other = new SceneObject("other").AddComponent<RoutineOwner>();
        Host.Step();

        switch (stop)
        {
            case "handle of a": _owner.StopRoutine(a); break;
            case "name Count": _owner.StopRoutine("Count"); break;
            case "enumerator of b": _owner.StopRoutine(bBody); break;
            case "all": _owner.StopAllRoutines(); break;
            case "handle of a, on another behaviour": other.StopRoutine(a); break;
            case "name that was never started": _owner.StopRoutine("Frames"); break;
        }
        // Labels written at the start and in the first step are dropped, so what follows shows
        // just who still runs after the stop.
        Journal.Clear();
        Host.Step();

        Assert.Equal(stillRunning, string.Join(" ", Journaled));
        // The handle must agree with the journal: for "b" the first routine is done and the second
        // is not, and for "a b" neither is done.
        Assert.Equal(!stillRunning.Contains('a'), a.IsDone);
        Assert.Equal(!stillRunning.Contains('b'), b.IsDone);
    }

    [Theory]
    [InlineData("disable the behaviour", true)]
    [InlineData("deactivate the object", false)]
    [InlineData("deactivate the parent", false)]
    [InlineData("destroy the behaviour", false)]
    [InlineData("destroy the object at end of frame", false)]
    public void Routines_end_with_the_object_not_with_the_enabled_flag(string change, bool keepsRunning)
    {
        var parent = new SceneObject("parent");
        _owner.Transform.SetParent(parent.Transform);
        var routine = _owner.StartRoutine(_owner.Count("tick"));

        switch (change)
        {
            case "disable the behaviour": _owner.Enabled = false; break;
            case "deactivate the object": _owner.SceneObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "destroy the behaviour": EngineObject.DestroyImmediate(_owner); break;
            case "destroy the object at end of frame": EngineObject.Destroy(_owner.SceneObject); break;
        }
        Host.Step();
        // Everything is switched back on before the check, so a routine that was merely paused
        // would resume and be caught.
        _owner.SceneObject.SetActive(true);
        parent.SetActive(true);
        _owner.Enabled = true;
        // Destroy takes effect at the end of the frame, so the routine may still have ticked in
        // the step above; clearing discards that tick.
        Journal.Clear();
        Host.Step(2);

        Assert.Equal(keepsRunning ? new[] { "tick", "tick" } : Array.Empty<string>(), Journaled);
        Assert.Equal(keepsRunning, routine.IsRunning);
        // An ended routine must also leave the scheduler, not just be marked as finished on its
        // handle.
        Assert.Equal(keepsRunning ? 1 : 0, Host.Runtime.GetService<RoutineScheduler>().RunningCount);
    }

    [Fact]
    public void A_failing_routine_ends_alone_is_logged_with_its_owner_and_releases_its_waiters()
    {
        using var capture = Log.Capture();
        IEnumerator Failing()
        {
            // The start runs up to this yield, so the exception is thrown in the first step and
            // not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        string waiter = "waiting";
        IEnumerator Waiter(Routine awaited)
        {
            yield return awaited;
            waiter = "resumed@" + Time.FrameCount;
        }

        var failing = _owner.StartRoutine(Failing());
        _owner.StartRoutine(Waiter(failing));
        var survivor = _owner.StartRoutine(_owner.Count("alive"));
        Host.Step(2);

        Assert.True(failing.IsDone);
        Assert.True(survivor.IsRunning);
        // Three labels come from the start plus two steps, so the survivor missed no frame when
        // its neighbour failed.
        Assert.Equal(new[] { "alive", "alive", "alive" }, Journaled);
        // The waiter resumes in frame 1, the same frame in which the awaited routine threw;
        // failure counts as completion for those who wait.
        Assert.Equal("resumed@1", waiter);
        var entry = Assert.Single(capture.Entries, e => e.Level == LogLevel.Exception);
        Assert.Contains("routine broke", entry.Message);
        Assert.Same(_owner, entry.Context);
    }

    [Fact]
    public void A_throwing_wait_condition_ends_the_routine_and_is_logged()
    {
        using var capture = Log.Capture();
        IEnumerator Body()
        {
            // The exception comes from the condition and not from the body, which therefore never
            // gets past this yield.
            yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
            Journal.Add("unreachable");
        }

        var routine = _owner.StartRoutine(Body());
        Host.Step(2);

        Assert.True(routine.IsDone);
        Assert.Empty(Journaled);
        Assert.True(capture.Contains(LogLevel.Exception, "bad condition"));
    }

    [Theory]
    [InlineData("enumerator")]
    [InlineData("name")]
    public void Starting_on_an_inactive_object_logs_and_answers_a_finished_handle(string how)
    {
        using var capture = Log.Capture();
        _owner.SceneObject.SetActive(false);
        IEnumerator Tick()
        {
            Journal.Add("ran");
            yield return null;
        }

        var routine = how == "enumerator" ? _owner.StartRoutine(Tick()) : _owner.StartRoutine("Tick");
        // Activating the object afterwards shows that the start was refused and not postponed.
        _owner.SceneObject.SetActive(true);
        Host.Step(2);

        Assert.True(routine.IsDone);
        Assert.False(routine.IsRunning);
        Assert.Empty(Journaled);
        // Both ways of starting must report 'Tick', so the name has to be recovered from a bare
        // enumerator as well.
        Assert.True(capture.Contains(LogLevel.Error,
            "Routine 'Tick' couldn't be started because the object 'owner' is inactive."));
    }

    /// <summary>
    /// The expected text joins what was journaled at the start and after one step. "Frames"
    /// journals nothing, so two empty strings leave just the separator, and "error" covers an
    /// unknown method and an argument given to a method that takes none.
    /// </summary>
    [Theory]
    [InlineData("Tick", null, "tick | tock")]
    [InlineData("Count", "x", "x | x")]
    [InlineData("Frames", 1, " | ")]
    [InlineData("Missing", null, "error")]
    [InlineData("Tick", "unexpected argument", "error")]
    public void Starting_by_name_finds_inherited_methods_with_zero_or_one_parameter(string method, object? argument,
        string expected)
    {
        using var capture = Log.Capture();
        var owner = new SceneObject("derived").AddComponent<DerivedRoutineOwner>();
        var frames = new List<string>();

        var routine = owner.StartRoutine(method, argument);
        frames.Add(string.Join(" ", Journaled));
        Journal.Clear();
        Host.Step();
        frames.Add(string.Join(" ", Journaled));

        if (expected == "error")
        {
            Assert.True(routine.IsDone);
            // The exact count shows that a failed lookup is reported once, and the caller still
            // gets a finished handle instead of null.
            Assert.Equal(1, capture.Count(LogLevel.Error));
        }
        else
        {
            Assert.Equal(expected, string.Join(" | ", frames));
            Assert.Equal(0, capture.Count(LogLevel.Error));
        }
    }

    [Fact]
    public void Waiting_and_resuming_every_frame_allocates_nothing()
    {
        int frame = 0;
        var seconds = new WaitForSeconds(0.05f);
        // Both conditions read the captured frame counter, which the local Frames function
        // advances: this one passes on even frames, and the next holds on multiples of three.
        var until = new WaitUntil(() => frame % 2 == 0);
        var whileTrue = new WaitWhile(() => frame % 3 == 0);
        for (int i = 0; i < 50; i++)
        {
            // Each routine gets its own array because ReusableFrames carries progress and cannot
            // be shared. The 7 is boxed while the array is built, so yielding it later allocates
            // nothing.
            var waits = new object?[]
            {
                null, seconds, new WaitForSecondsRealtime(0.03f), new WaitForEndOfFrame(), new WaitForFixedUpdate(),
                until, whileTrue, new ReusableFrames(2), 7,
            };
            // With nine waits and 50 routines, the start index spreads them over the cycle, so
            // every kind of wait is in use from the beginning.
            _owner.StartRoutine(Cycle(waits, i % waits.Length));
        }
        var scheduler = Host.Runtime.GetService<RoutineScheduler>();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                frame++;
                Host.Step();
            }
        }

        // Warm up until every list has grown to its high-water mark.
        Frames(200);
        // The counter covers the current thread alone, so work on other threads does not disturb
        // the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this check, routines that had died would also give zero allocations and the test
        // would prove nothing.
        Assert.Equal(50, scheduler.RunningCount);
        Assert.Equal(0, allocated);
    }

    private static IEnumerator Cycle(object?[] waits, int first)
    {
        // There is no end condition: after the last index the remainder brings i back to 0. The
        // start index must lie inside the array, which the caller ensures with its own remainder.
        for (int i = first; ; i = (i + 1) % waits.Length) yield return waits[i];
    }

    /// <summary>A nested routine that can be yielded again and again: it rewinds itself when it ends.</summary>
    private sealed class ReusableFrames(int frames) : IEnumerator
    {
        private int _left = frames;

        public object? Current => null;

        public bool MoveNext()
        {
            // The test comes before the decrement. With two frames, _left goes 2, 1, 0 and answers
            // true twice; the third call finds 0, rewinds to 2 and answers false, ready to be
            // yielded again.
            if (_left-- > 0) return true;
            Reset();
            return false;
        }

        public void Reset() => _left = Frames;

        private int Frames { get; } = frames;
    }
}
