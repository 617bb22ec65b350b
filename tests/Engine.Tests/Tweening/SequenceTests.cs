/*
 * Checks how a sequence places child tweens, intervals and callbacks on one timeline, and how
 * loops, restarts, seeks, pauses and nesting move along it. A test builds the sequence first,
 * advances it with Host.Step, then compares the tweened locals and the frame numbers that
 * callbacks wrote to _log. Building has to come before the first step, because a sequence that has
 * advanced refuses more children. Seconds become frames by multiplying by 16, so 1.5 s is frame
 * 24.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

/// <summary>Sequences at 16 frames per second: frame times add up exactly, so timings are frame exact.</summary>
public sealed class SequenceTests : EngineTest
{
    /// <summary>
    /// One sixteenth is a power of two and therefore exact in a float, which lets the tests compare
    /// without a tolerance. At a rate such as 60 the frame times would round, and a callback could
    /// land one frame off.
    /// </summary>
    private const int PerSecond = 16;

    public SequenceTests() : base(new HostOptions { FrameDuration = 1f / PerSecond })
    {
    }

    /// <summary>
    /// xUnit constructs the class anew for each test case, so the log starts empty even between the
    /// rows of a theory.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Reads 1 during the first stepped frame, so a callback at time 0 logs frame 1 and one at 0.5
    /// s logs frame 8.
    /// </summary>
    private int Frame => Time.FrameCount;

    /// <summary>
    /// Linear ease keeps expected values proportional to time; the default ease would bend them.
    /// </summary>
    private Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Join shares the start of the child appended before it, while Insert takes an absolute time.
    /// The inserted items end before 2 s and so leave the append position alone, which is why the
    /// interval starts at 2.
    /// </summary>
    [Fact]
    public void Append_join_insert_interval_and_callbacks_land_on_their_times()
    {
        float a = 0, b = 0, c = 0, d = 0;
        var seq = Tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 1, 1))            // 0 .. 1
            .Join(Linear(() => b, v => b = v, 1, 0.5f))           // 0 .. 0.5
            .Append(Linear(() => c, v => c = v, 1, 1))            // 1 .. 2
            .Insert(0.25f, Linear(() => d, v => d = v, 1, 0.5f))  // 0.25 .. 0.75
            .AppendInterval(0.5f)                                 // 2 .. 2.5
            .AppendCallback(() => _log.Add("end@" + Frame))       // 2.5
            .InsertCallback(1.5f, () => _log.Add("mid@" + Frame))
            .InsertCallback(0f, () => _log.Add("zero@" + Frame));
        Assert.Equal(2.5f, seq.Duration());

        Host.Step(8); // 0.5 s
        Assert.Equal((0.5f, 1f, 0f, 0.5f), (a, b, c, d));
        Host.Step(16); // 1.5 s
        Assert.Equal((1f, 1f, 0.5f, 1f), (a, b, c, d));
        Host.Step(16); // 2.5 s
        Assert.Equal(new[] { "zero@1", "mid@24", "end@40" }, _log);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Queued_tweens_of_one_value_start_from_where_the_previous_left()
    {
        float x = 0;
        Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 4, 0.5f))
            .Append(Linear(() => x, v => x = v, 2, 0.5f))
            .Append(Linear(() => x, v => x = v, 5, 0.5f).SetRelative());
        // 0.75 s is halfway through the second child, so 4 to 2 gives 3. Had its start been read
        // while building, when x was 0, the result would be 1. The last child is relative and ends
        // at 2 + 5 = 7.
        Host.Step(12);
        Assert.Equal(3f, x);
        Host.Step(12);
        Assert.Equal(7f, x);
    }

    [Fact]
    public void Prepend_and_prepend_interval_push_everything_later()
    {
        float a = 0, b = 0;
        // Prepending b moves a to 0.5 .. 1, and the interval then moves b to 0.25 .. 0.75 and a to
        // 0.75 .. 1.25. The callback is inserted after those shifts, so it stays at 1.25 s, frame
        // 20.
        var seq = Tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 1, 0.5f))
            .Prepend(Linear(() => b, v => b = v, 1, 0.5f))
            .PrependInterval(0.25f)
            .InsertCallback(1.25f, () => _log.Add("at@" + Frame));
        Assert.Equal(1.25f, seq.Duration());
        Host.Step(4);
        Assert.Equal((0f, 0f), (a, b));
        Host.Step(8);
        Assert.Equal((0f, 1f), (a, b));
        Host.Step(8);
        Assert.Equal((1f, 1f), (a, b));
        Assert.Equal(new[] { "at@20" }, _log);
    }

    [Fact]
    public void A_child_delay_shifts_it_on_the_timeline()
    {
        float a = 0;
        // The delay counts towards the child's length: 0.5 s of waiting plus 0.5 s of movement
        // puts the appended callback at 1 s.
        var seq = Tweens.Sequence().Append(Linear(() => a, v => a = v, 1, 0.5f).SetDelay(0.5f)).AppendCallback(() => _log.Add("cb@" + Frame));
        Assert.Equal(1f, seq.Duration());
        Host.Step(8);
        Assert.Equal(0f, a);
        Host.Step(4);
        Assert.Equal(0.5f, a);
        Host.Step(4);
        Assert.Equal(new[] { "cb@16" }, _log);
    }

    [Theory]
    [InlineData(LoopType.Restart, "A2 c1 B3 A2 c2 B3", 3f)]
    [InlineData(LoopType.Yoyo, "A2 c1 B3 B2 A0", 0f)]
    public void Sequence_loops_replay_children(LoopType type, string trace, float final)
    {
        // x: 0 -> 2 (A), then callback, then 2 -> 3 (B); sampled at the end of each child.
        float x = 0;
        int pass = 0;
        var seq = Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 2, 0.5f).OnComplete(() => _log.Add("A" + x)))
            .AppendCallback(() => _log.Add("c" + ++pass))
            .Append(Linear(() => x, v => x = v, 3, 0.5f).OnComplete(() => _log.Add("B" + x)))
            .SetLoops(2, type);
        Host.Step(16);
        if (type == LoopType.Yoyo)
        {
            // On the way back neither OnComplete nor the callback logs anything, so the test
            // samples x itself: 2 where B began, then 0 where A began. An entry from a child here
            // would break the trace.
            Host.Step(8);
            _log.Add("B" + x);
            Host.Step(8);
            _log.Add("A" + x);
        }
        else Host.Step(16);
        Assert.Equal(trace, string.Join(" ", _log));
        Assert.Equal(final, x);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Yoyo_sequence_restores_start_values_in_reverse_order()
    {
        var t = new SceneObject("s").Transform;
        var seq = Tweens.Sequence()
            .Append(t.TweenPositionX(4, 0.5f).SetEase(Ease.Linear))
            .Join(t.TweenScale(2, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenPositionX(8, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        Host.Step(16);
        Assert.Equal(8f, t.Position.x);
        // A quarter second into the backward pass the second move is half undone, 8 to 4 giving 6.
        // Undoing the children in forward order would leave x at 4, the start of the later move,
        // instead of 0.
        Host.Step(4);
        Assert.Equal(6f, t.Position.x);
        Host.Step(12);
        Assert.Equal((0f, 1f), (t.Position.x, t.LocalScale.x));
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Restart_shows_the_first_start_value_and_plays_again()
    {
        float x = 0;
        int calls = 0;
        var seq = Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 2, 0.5f))
            .Append(Linear(() => x, v => x = v, 3, 0.5f))
            .InsertCallback(0.25f, () => calls++)
            .SetAutoKill(false);
        Host.Step(16);
        Assert.Equal(3f, x);
        seq.Restart();
        // No frame has been stepped since Restart, so the start value is written back by the call
        // itself.
        Assert.Equal(0f, x);
        Host.Step(12);
        Assert.Equal(2.5f, x);
        Assert.Equal(2, calls);
        // Jumping back to 0.25 s updates x but does not fire the callback placed at that very
        // time; the count of 2 comes from the two played passes.
        seq.Goto(0.25f);
        Assert.Equal(1f, x);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Nested_tweens_are_driven_by_the_sequence_only()
    {
        float x = 0;
        var child = Linear(() => x, v => x = v, 1, 1f).SetId("kid");
        var seq = Tweens.Sequence().AppendInterval(0.5f).Append(child);
        // The child no longer counts as a playing tween of its own once the sequence holds it. For
        // the same reason Kill by its id finds nothing further down, and the child stays active.
        Assert.Equal(1, Tweens.PlayingCount());
        Host.Step(8);
        Assert.Equal(0f, x);
        seq.Pause();
        Host.Step(8);
        Assert.Equal(0f, x);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(child));
        seq.Play();
        Host.Step(8);
        Assert.Equal(0.5f, x);
        Assert.Equal(0, Tweens.Kill("kid"));
        Assert.True(child.IsActive());
    }

    [Fact]
    public void Sequences_nest_and_can_ease_their_timeline()
    {
        float a = 0, b = 0;
        var inner = Tweens.Sequence().Append(Linear(() => a, v => a = v, 1, 0.5f)).Append(Linear(() => b, v => b = v, 1, 0.5f));
        // InQuad squares the progress: 0.75 of 1.5 s is 0.5, eased to 0.25, which puts the
        // playhead at 0.375 s, still inside the opening interval.
        var outer = Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetEase(Ease.InQuad);
        Assert.Equal(1.5f, outer.Duration());
        Host.Step(12); // 0.75 s of 1.5: eased playhead at 0.375 s, inner not reached
        Assert.Equal((0f, 0f), (a, b));
        Host.Step(12);
        Assert.Equal((1f, 1f), (a, b));
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void Building_after_the_first_advance_is_refused()
    {
        var seq = Tweens.Sequence().AppendInterval(1);
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1));
        float x = 0;
        var running = Tweens.To(() => x, v => x = v, 1, 1);
        Host.Step();
        // A tween that has already advanced alone cannot be adopted by a sequence either.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
    }

    [Fact]
    public void Delayed_call_fires_once_after_the_delay()
    {
        Tweens.DelayedCall(0.5f, () => _log.Add("call@" + Frame));
        // Steps well past frame 8, so a second firing would show in the log.
        Host.Step(20);
        Assert.Equal(new[] { "call@8" }, _log);
    }
}
