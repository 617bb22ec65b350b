/*
 * Pins down when a suspended routine continues: in which frame, in which phase, and in what order
 * among others. The table test passes one wait at a time to ResumeStamp, which yields it from a
 * small routine, steps the host and returns the probe's stamp. The other tests run overlapping,
 * nested and mutually waiting routines on the shared owner. A routine runs to its first yield
 * inside StartRoutine, so the order of the start calls matters.
 */
using System.Collections;
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public sealed class RoutineYieldTests : EngineTest
{
    private readonly PhaseProbe _probe;
    private readonly RoutineOwner _owner;

    public RoutineYieldTests()
    {
        _probe = new PhaseProbe(Host.Runtime);
        _owner = new SceneObject("owner").AddComponent<RoutineOwner>();
    }

    /// <summary>
    /// Each kind of wait, yielded before frame 1 (frames are 1/60 s, fixed steps 0.02 s), with the frame and phase it
    /// resumes at. "release" cases are released by the test after frame 2. At time scale 0 scaled waits and fixed
    /// steps stand still while real-time waits run on.
    /// </summary>
    [Theory]
    [InlineData("null", 1f, "1 Routines")]
    [InlineData("unknown object", 1f, "1 Routines")]
    [InlineData("seconds 0.05", 1f, "3 Routines")]
    [InlineData("realtime 0.05", 1f, "3 Routines")]
    [InlineData("realtime 1, real time jumps 1 s", 1f, "1 Routines")]
    [InlineData("seconds 1, real time jumps 1 s", 1f, "never")]
    [InlineData("until release", 1f, "3 Routines")]
    [InlineData("while not released", 1f, "3 Routines")]
    [InlineData("end of frame", 1f, "1 EndOfFrame")]
    [InlineData("fixed update", 1f, "2 FixedStep")]
    [InlineData("async operation release", 1f, "3 Routines")]
    [InlineData("yield instruction release", 1f, "3 Routines")]
    [InlineData("routine handle of 2 frames", 1f, "2 Routines")]
    [InlineData("finished routine handle", 1f, "0 Outside")]
    [InlineData("nested enumerator of 2 frames", 1f, "2 Routines")]
    [InlineData("null", 0f, "1 Routines")]
    [InlineData("seconds 0.05", 0f, "never")]
    [InlineData("realtime 0.05", 0f, "3 Routines")]
    [InlineData("realtime 1, real time jumps 1 s", 0f, "1 Routines")]
    [InlineData("seconds 1, real time jumps 1 s", 0f, "never")]
    [InlineData("end of frame", 0f, "1 EndOfFrame")]
    [InlineData("fixed update", 0f, "never")]
    [InlineData("until release", 0f, "3 Routines")]
    [InlineData("nested enumerator of 2 frames", 0f, "2 Routines")]
    public void Each_wait_resumes_at_its_frame(string wait, float timeScale, string expected)
    {
        Assert.Equal(expected, ResumeStamp(wait, timeScale));
    }

    /// <summary>
    /// Sets the time scale before the wait begins, then steps six frames and returns the stamp
    /// taken on resuming. At scale 1, 0.05 s is three frames of 1/60 s, hence frame 3. One frame is
    /// only 0.0167 s, short of a 0.02 s fixed step, so the first fixed step falls in frame 2.
    /// </summary>
    private string ResumeStamp(string wait, float timeScale)
    {
        Host.SetTimeScale(timeScale);
        bool released = false;
        var operation = new AsyncOperation();
        var instruction = new ManualInstruction();
        // Only the matching arm runs, so a handle case starts its target here, before the waiting
        // routine. Frames(0) never yields and is finished when StartRoutine returns, so waiting on
        // it continues at once, before frame 1.
        object? yielded = wait switch
        {
            "null" => null,
            "unknown object" => 42,
            "seconds 0.05" => new WaitForSeconds(0.05f),
            "realtime 0.05" => new WaitForSecondsRealtime(0.05f),
            "realtime 1, real time jumps 1 s" => new WaitForSecondsRealtime(1f),
            "seconds 1, real time jumps 1 s" => new WaitForSeconds(1f),
            "until release" => new WaitUntil(() => released),
            "while not released" => new WaitWhile(() => !released),
            "end of frame" => new WaitForEndOfFrame(),
            "fixed update" => new WaitForFixedUpdate(),
            "async operation release" => operation,
            "yield instruction release" => instruction,
            "routine handle of 2 frames" => _owner.StartRoutine(_owner.Frames(2)),
            "finished routine handle" => _owner.StartRoutine(_owner.Frames(0)),
            "nested enumerator of 2 frames" => _owner.Frames(2),
            _ => throw new ArgumentException(wait),
        };
        // Remains the answer when the routine has not resumed within the six frames.
        string stamp = "never";
        IEnumerator Body()
        {
            yield return yielded;
            stamp = _probe.Stamp;
        }

        _owner.StartRoutine(Body());
        // The jump must follow the start of the wait to count towards it. A scaled wait of 1 s
        // ignores it and sees only six frames, about 0.1 s.
        if (wait.EndsWith("real time jumps 1 s", StringComparison.Ordinal)) Host.AdvanceRealTime(1.0);
        for (int frame = 1; frame <= 6; frame++)
        {
            Host.Step();
            // The release falls between frames 2 and 3, so frame 3 is the first that can see it.
            if (frame != 2) continue;
            released = true;
            operation.Finish();
            instruction.Released = true;
        }
        return stamp;
    }

    [Fact]
    public void One_cached_wait_serves_repeated_and_overlapping_waits()
    {
        // Both loops yield this one object, so it must not hold the progress of a single wait.
        // Loop a starts at frame 0 and resumes at 3, 6 and 9; loop b starts after frame 1 and
        // resumes at 4 and 7, its next turn being 10, past the nine frames run.
        var wait = new WaitForSeconds(0.05f);
        var frames = new List<string>();
        IEnumerator Loop(string label)
        {
            while (true)
            {
                yield return wait;
                frames.Add(label + Time.FrameCount);
            }
        }

        _owner.StartRoutine(Loop("a"));
        Host.Step();
        _owner.StartRoutine(Loop("b"));
        Host.Step(8);
        Assert.Equal(new[] { "a3", "b4", "a6", "b7", "a9" }, frames);
    }

    [Fact]
    public void Nested_routines_run_inside_the_parent_and_hand_back_in_the_same_pass()
    {
        IEnumerator Grandchild()
        {
            Journal.Add("g");
            yield break;
        }

        IEnumerator Child()
        {
            Journal.Add("c1");
            yield return Grandchild();
            Journal.Add("c2");
            yield return null;
            Journal.Add("c3");
        }

        IEnumerator Parent()
        {
            Journal.Add("p1");
            yield return Child();
            Journal.Add("p2");
            yield return null;
            Journal.Add("p3");
        }

        IEnumerator StartedInPass()
        {
            Journal.Add("late-start");
            yield return null;
            Journal.Add("late-resume");
        }

        IEnumerator Other()
        {
            yield return null;
            Journal.Add("o1");
            _owner.StartRoutine(StartedInPass());
            yield return null;
            Journal.Add("o2");
        }

        var frames = new List<string>();
        _owner.StartRoutine(Parent());
        _owner.StartRoutine(Other());
        frames.Add(string.Join(" ", Journaled));
        for (int i = 0; i < 2; i++)
        {
            Journal.Clear();
            Host.Step();
            frames.Add(string.Join(" ", Journaled));
        }

        // The first entry comes from the start calls alone, before a frame has run. In frame 1
        // Child ends after c3 and Parent reaches p2 without losing a frame. StartedInPass begins
        // inside Other's turn but is not resumed until frame 2.
        Assert.Equal(new[] { "p1 c1 g c2", "c3 p2 o1 late-start", "p3 o2 late-resume" }, frames);
    }

    [Fact]
    public void Waiters_on_a_routine_handle_resume_in_the_pass_it_ends_even_when_started_before_it()
    {
        var done = new List<string>();
        Routine? target = null;
        IEnumerator StartsAndWaits()
        {
            target = _owner.StartRoutine(_owner.Frames(2));
            yield return target;
            done.Add($"a@{Time.FrameCount}");
        }

        IEnumerator AlsoWaits()
        {
            // StartsAndWaits has already set target, because it ran to its yield inside the
            // earlier StartRoutine call. Swapping the two starts would yield null here.
            yield return target!;
            done.Add($"b@{Time.FrameCount}");
        }

        _owner.StartRoutine(StartsAndWaits());
        _owner.StartRoutine(AlsoWaits());
        Host.Step(3);

        // Frames(2) yields on starting and in frame 1, then ends in frame 2. The first waiter
        // started before its target, yet does not slip to frame 3.
        Assert.Equal(new[] { "a@2", "b@2" }, done);
        Assert.True(target!.IsDone);
    }
}
