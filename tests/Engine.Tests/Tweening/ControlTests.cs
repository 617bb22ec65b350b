/*
 * Drives tweens through their control calls and checks both the tweened value and the order of
 * callbacks. Most tests build their tweens with Make, which animates a Box linearly and writes
 * "name:complete" and "name:kill" to the shared _log. With the default range of 0 to 10 over one
 * second, the value after n frames is n / 6, which is where the expected numbers come from. A
 * tween that completes with auto-kill on logs its completion first and its kill second, while a
 * plain kill logs only the kill. The failure tests also capture the engine log to see which
 * exceptions are reported.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

/// <summary>Killing, completing, pausing and awaiting tweens, and what happens when something goes wrong.</summary>
public sealed class ControlTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// A later OnComplete replaces the one set here instead of adding to it, so a test that sets
    /// its own must write the log entry itself if it wants one. The kill entry stays in place.
    /// </summary>
    private Tweener<float> Make(string name, Box box, float end = 10f, float duration = 1f) =>
        Tweens.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear)
            .OnComplete(() => _log.Add(name + ":complete")).OnKill(() => _log.Add(name + ":kill"));

    /// <summary>
    /// A class, not a struct, so that the getter, the setter and the test all work on the same
    /// value.
    /// </summary>
    private sealed class Box
    {
        public float Value;
    }

    [Theory]
    [InlineData("id", false, 2, "a:kill b:kill", 5f)]
    [InlineData("id", true, 2, "a:complete a:kill b:complete b:kill", 10f)]
    [InlineData("target", false, 1, "c:kill", 5f)]
    [InlineData("target", true, 1, "c:complete c:kill", 10f)]
    [InlineData("all", false, 4, "a:kill b:kill c:kill d:kill", 5f)]
    [InlineData("all", true, 4, "a:complete a:kill b:complete b:kill c:complete c:kill d:complete d:kill", 10f)]
    public void Kill_by_id_target_or_all(string by, bool complete, int expectedCount, string expectedLog, float killedValue)
    {
        var target = new SceneObject("target");
        Box a = new(), b = new(), c = new(), d = new();
        Make("a", a).SetId("group");
        Make("b", b).SetId("group");
        Make("c", c).SetTarget(target);
        Make("d", d).SetId(7);
        // Thirty frames are half of the duration, so each value stands at 5. Killing leaves it
        // there, while killing with complete set moves it to 10 first.
        Host.Step(30);
        int count = by switch
        {
            "id" => Tweens.Kill("group", complete),
            "target" => Tweens.Kill(target, complete),
            _ => Tweens.KillAll(complete),
        };
        Assert.Equal(expectedCount, count);
        Assert.Equal(expectedLog, string.Join(" ", _log));
        // One box stands for the killed set: a for the id, c for the target and d for all.
        var killed = by switch { "id" => a, "target" => c, _ => d };
        Assert.Equal(killedValue, killed.Value, 3);
        // Further frames must not move a killed value, and the tweens that were not selected must
        // still be playing.
        Host.Step(10);
        Assert.Equal(killedValue, killed.Value, 3);
        Assert.Equal(4 - expectedCount, Tweens.PlayingCount());
    }

    [Fact]
    public void Kill_and_complete_on_the_tween_itself()
    {
        Box a = new(), b = new();
        var ta = Make("a", a);
        var tb = Make("b", b);
        Host.Step(15);
        ta.Kill();
        tb.Complete();
        Assert.Equal("a:kill b:complete b:kill", string.Join(" ", _log));
        Assert.Equal(10f, b.Value);
        Assert.False(ta.IsActive() || tb.IsActive());
        // Calls on a finished tween do nothing: the log keeps its three entries.
        ta.Kill();
        tb.Complete();
        Assert.Equal(3, _log.Count);
    }

    /// <summary>
    /// The callbacks here kill another tween and then all tweens while the manager is in the middle
    /// of updating them. On frame 6, a completes and kills b before its own kill is logged. Once c
    /// is past 5 it kills everything, itself included, so no "c:complete" appears.
    /// </summary>
    [Fact]
    public void Killing_from_callbacks_is_safe()
    {
        Box a = new(), b = new(), c = new();
        var tb = Make("b", b);
        Make("a", a, duration: 0.1f).OnComplete(() => { _log.Add("a:complete"); tb.Kill(); });
        Make("c", c, duration: 0.2f).OnUpdate(() => { if (c.Value > 5f) Tweens.KillAll(); });
        Host.Step(30);
        Assert.Equal("a:complete b:kill a:kill c:kill", string.Join(" ", _log));
        Assert.Equal(0, Tweens.PlayingCount());
        // And the manager keeps working afterwards.
        Box e = new();
        Make("e", e, duration: 0.1f);
        Host.Step(10);
        Assert.Equal(10f, e.Value);
    }

    [Fact]
    public void A_new_tween_made_in_a_completion_callback_runs()
    {
        Box a = new(), b = new();
        Make("a", a, duration: 0.1f).OnComplete(() => Make("b", b, duration: 0.1f));
        // The first tween ends on frame 6 and its callback creates the second, which does not
        // advance within that same frame. It then needs six full frames of its own.
        Host.Step(6);
        Assert.Equal(0f, b.Value);
        Host.Step(6);
        Assert.Equal(10f, b.Value);
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_and_kills_only_that_tween()
    {
        using var capture = Log.Capture();
        Box a = new(), b = new();
        // The callback throws on the first update. The tween is killed at once, which is why 60
        // frames log a single exception, and its kill callback still runs.
        var bad = Make("a", a).OnUpdate(() => throw new InvalidOperationException("boom"));
        Make("b", b);
        Host.Step(60);
        Assert.True(capture.Contains(LogLevel.Exception, "boom"));
        Assert.Equal(1, capture.Count(LogLevel.Exception));
        Assert.False(bad.IsActive());
        Assert.Equal(10f, b.Value);
        Assert.Equal("a:kill b:complete b:kill", string.Join(" ", _log));
    }

    [Fact]
    public void Exception_in_a_setter_kills_the_sequence_holding_it()
    {
        using var capture = Log.Capture();
        float x = 0;
        // The setter throws inside a nested tween, and the failure ends the whole sequence that
        // holds it.
        var seq = Tweens.Sequence().Append(Tweens.To(() => x, _ => throw new FormatException("setter"), 1f, 1f));
        Host.Step(2);
        Assert.True(capture.Contains(LogLevel.Exception, "setter"));
        Assert.False(seq.IsActive());
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy immediate")]
    [InlineData("destroy parent")]
    [InlineData("in a sequence")]
    public void A_destroyed_target_stops_its_tween_quietly(string how)
    {
        using var capture = Log.Capture();
        var parent = new SceneObject("parent");
        var obj = new SceneObject("obj");
        obj.Transform.SetParent(parent.Transform);
        // TweenPositionX makes the transform the tween's target, which is what ties the tween's
        // life to the object. In the sequence case the returned tween is the outer sequence, not
        // the tween with the target.
        Tween tween = how == "in a sequence"
            ? Tweens.Sequence().Append(obj.Transform.TweenPositionX(5, 1f).OnComplete(() => _log.Add("complete")))
            : obj.Transform.TweenPositionX(5, 1f).OnComplete(() => _log.Add("complete"));
        Host.Step(10);
        switch (how)
        {
            case "destroy": EngineObject.Destroy(obj); break;
            case "destroy immediate": EngineObject.DestroyImmediate(obj); break;
            case "destroy parent": EngineObject.Destroy(parent); break;
            default: EngineObject.Destroy(obj); break;
        }
        // These frames carry the test past the one-second duration, so a tween that had survived
        // would have logged its completion.
        Host.Step(60);
        Assert.Empty(_log);
        Assert.Equal(0, capture.Count(LogLevel.Exception));
        Assert.Equal(0, capture.Count(LogLevel.Error));
        // Nothing is asserted about whether the sequence itself is still active, only that the
        // transform is no longer being tweened.
        if (how != "in a sequence") Assert.False(tween.IsActive());
        Assert.False(Tweens.IsTweening(obj.Transform));
    }

    [Fact]
    public void Pause_play_restart_and_goto()
    {
        Box a = new();
        int starts = 0;
        // With auto-kill off the tween outlives its completion, which the Goto to the end and the
        // Restart below depend on.
        var t = Make("a", a).SetAutoKill(false).OnStart(() => starts++);
        Host.Step(15);
        t.Pause();
        Assert.False(t.IsPlaying());
        // Paused frames do not count: 15 frames give 2.5, the next 15 change nothing, and 15 more
        // after Play give 5.
        Host.Step(15);
        Assert.Equal(2.5f, a.Value, 3);
        t.Play();
        Host.Step(15);
        Assert.Equal(5f, a.Value, 3);

        // Goto applies the value immediately, without a frame, and can move backwards as well.
        // Neither jump reaches the end, so the log stays empty.
        t.Goto(0.8f);
        Assert.Equal(8f, a.Value, 3);
        Assert.Equal(0.8f, t.Elapsed(), 4);
        t.Goto(0.2f);
        Assert.Equal(2f, a.Value, 3);
        Assert.Empty(_log);

        // A position beyond the one-second duration stops at the end and fires the completion
        // callback.
        t.Goto(5f);
        Assert.True(t.IsComplete());
        Assert.Equal(10f, a.Value);
        Assert.Equal("a:complete", string.Join(" ", _log));
        Assert.True(t.IsActive());                // auto-kill off

        t.Restart();
        Assert.Equal(0f, a.Value);
        Assert.True(t.IsPlaying());
        Host.Step(30);
        Assert.Equal(5f, a.Value, 3);
        // The start callback fires again after a restart, hence two starts.
        Assert.Equal(2, starts);
    }

    [Fact]
    public void Queries_see_live_unfinished_tweens()
    {
        Box a = new(), b = new();
        var obj = new SceneObject("o");
        var ta = Make("a", a).SetTarget(obj).SetId("walk");
        var tb = Make("b", b, duration: 0.5f).SetAutoKill(false);
        Assert.True(Tweens.IsTweening("walk"));
        Assert.True(Tweens.IsTweening(obj));
        Assert.False(Tweens.IsTweening("run"));
        Assert.Equal(2, Tweens.PlayingCount());
        // The second tween lasts 30 frames, so after 31 it is complete but still alive.
        // PlayingCount leaves out completed and paused tweens, whereas IsTweening still finds a
        // paused one.
        Host.Step(31);
        Assert.Equal(1, Tweens.PlayingCount());   // b is complete but kept
        Assert.True(tb.IsActive());
        ta.Pause();
        Assert.Equal(0, Tweens.PlayingCount());
        Assert.True(Tweens.IsTweening("walk"));
        // CompleteAll reaches the paused tween too. Its auto-kill is on, so the id is no longer
        // found afterwards.
        Tweens.CompleteAll();
        Assert.Equal(10f, a.Value);
        Assert.False(Tweens.IsTweening("walk"));
    }

    [Fact]
    public async Task AwaitCompletion_finishes_on_completion_and_on_kill()
    {
        Box a = new(), b = new();
        var ta = Make("a", a, duration: 0.1f);
        var tb = Make("b", b);
        var done = ta.AwaitCompletion();
        var killed = tb.AwaitCompletion();
        Assert.False(done.IsCompleted);
        Host.Step(6);
        Assert.True(done.IsCompletedSuccessfully);
        Assert.False(killed.IsCompleted);
        // A kill finishes the task successfully, not as cancelled, so awaiting code cannot tell
        // from the task whether the tween reached its end.
        tb.Kill();
        Assert.True(killed.IsCompletedSuccessfully);
        // Asking again after the tween has ended gives a task that is already complete.
        Assert.True(ta.AwaitCompletion().IsCompleted);
        await done;
    }

    [Fact]
    public void AwaitCompletion_is_released_when_a_callback_throws()
    {
        using var capture = Log.Capture();
        Box a = new();
        // The exception is thrown on frame 6, in the completion step itself. The waiting task must
        // complete all the same, or code awaiting it would hang.
        var t = Make("a", a, duration: 0.1f).OnComplete(() => throw new InvalidOperationException("late"));
        var task = t.AwaitCompletion();
        Host.Step(6);
        Assert.True(task.IsCompleted);
        Assert.True(capture.Contains(LogLevel.Exception, "late"));
    }
}
