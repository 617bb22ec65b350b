/*
 * Runs looping tweens and checks their value, the number of finished loops and the reported
 * duration. Frame counts are chosen from the loop length, so a loop of 0.25 s is 15 frames and one
 * of 0.1 s is 6. OnStepComplete counts finished loops, including several that end within one
 * frame.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

public sealed class LoopTests : EngineTest
{
    // Tween 2 -> 5 over 0.25 s (15 frames) with Linear ease; values sampled after each loop's worth of frames.
    [Theory]
    [InlineData(LoopType.Restart, 3, "2.8 2.8 2.8", 5f)]
    [InlineData(LoopType.Yoyo, 2, "2.8 4.2", 2f)]
    [InlineData(LoopType.Yoyo, 3, "2.8 4.2 2.8", 5f)]
    [InlineData(LoopType.Incremental, 3, "2.8 5.8 8.8", 11f)]
    public void Loops_play_count_times_and_end_where_the_type_says(LoopType type, int count, string fifthFrameOfEachLoop,
        float final)
    {
        float x = 2;
        int steps = 0;
        var tween = Tweens.To(() => x, v => x = v, 5f, 0.25f).SetEase(Ease.Linear).SetLoops(count, type)
            .OnStepComplete(() => steps++);
        var samples = new List<string>();
        for (int loop = 0; loop < count; loop++)
        {
            // Four of 15 frames cover 3 * 4 / 15 = 0.8, giving 2.8 forwards and 4.2 on a Yoyo's
            // way back. Incremental adds 3 per loop, hence 5.8 and 8.8. The 11 frames below finish
            // the loop.
            Host.Step(4);
            samples.Add(x.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            Host.Step(11);
        }
        Assert.Equal(fifthFrameOfEachLoop, string.Join(" ", samples));
        Assert.Equal(final, x);
        Assert.Equal(count, steps);
        Assert.False(tween.IsActive());
        // Duration counts all loops unless false is passed, which gives the length of one.
        Assert.Equal(count * 0.25f, tween.Duration(), 5);
        Assert.Equal(0.25f, tween.Duration(false), 5);
    }

    [Fact]
    public void Endless_loops_keep_going_and_complete_finishes_the_current_loop()
    {
        float x = 0;
        int steps = 0;
        bool completed = false;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.1f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed = true);
        Host.Step(6 * 7 + 2);       // seven loops and a bit: now in an odd (backward) loop
        Assert.True(tween.IsPlaying());
        Assert.Equal(7, steps);
        Assert.True(float.IsPositiveInfinity(tween.Duration()));
        // An endless tween has no last loop, so Complete ends the one in progress.
        tween.Complete();
        Assert.True(completed);
        Assert.Equal(0f, x);        // the backward loop ends on the start
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void One_long_frame_can_cross_several_loops()
    {
        float x = 0;
        int steps = 0;
        Tweens.To(() => x, v => x = v, 1f, 0.05f).SetEase(Ease.Linear).SetLoops(4, LoopType.Incremental)
            .OnStepComplete(() => steps++);
        // One frame of 0.3 s is longer than all four loops together (0.2 s). Each loop still
        // reports its step, and the value ends at 4 * 1.
        Host.Runtime.RunFrame(0.3f);
        Assert.Equal(4, steps);
        Assert.Equal(4f, x, 4);
    }

    [Fact]
    public void Loops_with_a_delay_wait_only_once()
    {
        float x = 0;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.25f).SetDelay(0.5f).SetLoops(2);
        // The delay takes 30 frames and each loop 15. A delay repeated per loop would need 90
        // frames, and the tween would still be active here.
        Host.Step(30 + 15 + 15);
        Assert.Equal(1f, x);
        Assert.False(tween.IsActive());
    }
}
