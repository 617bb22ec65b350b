/*
 * Checks how routines run through LazyRoutine handles: start, stop, pause, delay, waiting on a
 * condition, failure and survival across scene loads. Test routines write each step with its frame
 * number into a journal, and listeners collect the completion flag, so timing and outcome are
 * compared after the host has been stepped by hand. Nothing advances between calls to Host.Step,
 * which makes the frame numbers exact.
 */
using System.Collections;
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class RoutineExtensionTests : RootTest
{
    private readonly List<string> _journal = new();
    /// <summary>
    /// Holds one flag per completion: false for a natural end, true for a routine that was stopped
    /// or failed.
    /// </summary>
    private readonly List<bool> _completions = new();

    public RoutineExtensionTests() : base(new HostOptions
    {
        Scenes = { new SceneDefinition("One", _ => { }), new SceneDefinition("Two", _ => { }) },
    })
    {
    }

    /// <summary>
    /// An entry such as step1@7 means the second step ran in frame 7, so the journal shows both
    /// order and timing.
    /// </summary>
    private IEnumerator Steps(int count, string name = "step")
    {
        for (int i = 0; i < count; i++)
        {
            _journal.Add(name + i + "@" + Time.FrameCount);
            yield return null;
        }
    }

    /// <summary>
    /// Fails on its second advance, either directly or by yielding an inner routine that throws one
    /// step later. The nested form checks that an inner failure also ends the outer handle.
    /// </summary>
    private IEnumerator Failing(bool nested)
    {
        _journal.Add("before@" + Time.FrameCount);
        yield return null;
        if (nested) yield return Throwing();
        else throw new InvalidOperationException("routine failed");
    }

    private static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    /// <summary>
    /// Has to be called before the routine ends, because a later listener is not called. It returns
    /// the handle so that it can wrap a Run call.
    /// </summary>
    private LazyRoutine Listened(LazyRoutine handle)
    {
        handle.OnComplete(_completions.Add);
        return handle;
    }

    [Fact]
    public void A_routine_starts_in_the_next_frame_and_reports_a_natural_end()
    {
        Host.Step();
        int frame = Time.FrameCount;
        Listened(Steps(3).Run());
        // Run only schedules the routine; the code before its first yield also waits for the next
        // frame.
        Assert.Empty(_journal);

        Host.Step(5);

        Assert.Equal(new[] { $"step0@{frame + 1}", $"step1@{frame + 2}", $"step2@{frame + 3}" }, _journal);
        Assert.Equal(new[] { false }, _completions);
    }

    [Fact]
    public void A_stopped_routine_is_not_advanced_again_and_reports_being_stopped()
    {
        var handle = Listened(Steps(10).Run());
        Host.Step(2);

        handle.Stop();
        Host.Step(3);

        Assert.Equal(2, _journal.Count);
        Assert.Equal(new[] { true }, _completions);
    }

    [Fact]
    public void Starting_a_stopped_handle_before_the_next_frame_neither_revives_it_nor_doubles_its_steps()
    {
        var handle = Listened(Steps(10).Run());
        Host.Step(2);

        handle.Stop();
        // Stop and Start fall between the same two frames, so a restart that merely cleared a flag
        // would let the old routine carry on. The journal must stay at two entries and the
        // completion must be reported once.
        handle.Start();
        Host.Step(3);

        Assert.Equal(2, _journal.Count);
        Assert.Equal(new[] { true }, _completions);
    }

    [Fact]
    public void A_paused_routine_makes_no_step_until_resumed()
    {
        var handle = Steps(10).Run();
        Host.Step(2);

        handle.Pause();
        Host.Step(10);
        Assert.Equal(2, _journal.Count);

        handle.Resume();
        Host.Step();
        Assert.Equal(3, _journal.Count);
    }

    /// <summary>
    /// Two seconds take 120 frames of 1/60 s, and the first step follows one frame later. With a
    /// time scale of 0 the delay never passes, which the -1 marks.
    /// </summary>
    [Theory]
    [InlineData(1f, 120)]
    [InlineData(0f, -1)]
    public void A_delayed_routine_starts_once_the_scaled_delay_has_passed(float timeScale, int expectedFrames)
    {
        Host.Step();
        Host.SetTimeScale(timeScale);
        int frame = Time.FrameCount;
        Steps(1).RunDelay(2f);

        Host.Step(200);

        Assert.Equal(expectedFrames < 0 ? Array.Empty<string>() : new[] { $"step0@{frame + expectedFrames + 1}" },
            _journal);
    }

    [Fact]
    public void A_waiting_routine_starts_in_the_frame_its_condition_first_holds()
    {
        int checks = 0;
        Host.Step();
        int frame = Time.FrameCount;
        // The condition is tested once a frame and first holds on the sixth test, when the routine
        // starts in that same frame. The count stays at 6 over ten steps, so it is not tested
        // again afterwards.
        Steps(1).RunUtil(() => ++checks > 5);

        Host.Step(10);

        Assert.Equal(new[] { $"step0@{frame + 6}" }, _journal);
        Assert.Equal(6, checks);
    }

    [Fact]
    public void A_listener_added_after_the_end_is_never_called_and_a_finished_handle_cannot_restart()
    {
        var handle = Steps(1).Run();
        // Starting a handle that is already running must not add a second run, so the journal
        // still holds one entry.
        handle.Start();
        Host.Step(3);
        Assert.Single(_journal);

        Listened(handle);
        handle.Start();
        Host.Step(3);

        Assert.Single(_journal);
        Assert.Empty(_completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_routine_is_logged_and_its_handle_ends_as_stopped(bool nested)
    {
        // The exception does not reach Host.Step; it is logged, so the captured entries are where
        // the test can see it.
        using var capture = Log.Capture();
        Listened(Failing(nested).Run());

        Host.Step(5);

        Assert.Equal(new[] { true }, _completions);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("routine failed"));
    }

    [Fact]
    public void Every_routine_shares_one_driver_that_survives_scene_loads()
    {
        Host.Boot();
        // Started before the scene change, so its second step, a1, shows that it kept running on
        // the shared driver.
        var first = Steps(100, "a").Run();
        var driver = SceneObject.Find("[RoutineDriver]");

        SceneManager.LoadScene("Two");
        Steps(1, "b").Run();
        Host.Step(2);

        Assert.NotNull(driver);
        Assert.Same(driver, SceneObject.Find("[RoutineDriver]"));
        // Living in the persistent scene is what keeps the driver alive when scene Two is loaded.
        Assert.Same(SceneManager.PersistentScene, driver!.Scene);
        Assert.Contains(_journal, l => l.StartsWith("a1@"));
        Assert.Contains(_journal, l => l.StartsWith("b0@"));
        // The routine has 100 steps and would otherwise still be running when the test ends.
        first.Stop();
    }

    [Fact]
    public void A_handle_needs_a_routine()
    {
        var failure = Assert.Throws<ArgumentNullException>(() => new LazyRoutine(null!));

        Assert.Equal("routine", failure.ParamName);
    }
}
