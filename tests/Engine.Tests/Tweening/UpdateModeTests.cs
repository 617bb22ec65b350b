/*
 * Pins down which clock drives a tween: scaled frame time by default, unscaled frame time, or the
 * physics step. Tests choose the clock with SetUpdate, change the time scale or the step length,
 * and compare progress after a set number of 60 fps frames. The last test holds a large steady mix
 * of these tweens to zero allocations per frame.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

public sealed class UpdateModeTests : EngineTest
{
    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_move()
    {
        float normal = 0, unscaled = 0, flag = 0;
        bool called = false;
        Tweens.To(() => normal, v => normal = v, 1f, 0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(TweenUpdate.Unscaled);
        // The bool overload with true must act the same as TweenUpdate.Unscaled on the line
        // before.
        Tweens.To(() => flag, v => flag = v, 1f, 0.5f).SetUpdate(true);
        Tweens.DelayedCall(0.25f, () => called = true, ignoreTimeScale: true);
        Host.SetTimeScale(0f);
        Host.Step(31);
        Assert.Equal((0f, 1f, 1f), (normal, unscaled, flag));
        Assert.True(called);
        Host.SetTimeScale(1f);
        // The normal tween was held, not dropped, at scale zero, so it still needs its full 0.5 s
        // from here.
        Host.Step(31);
        Assert.Equal(1f, normal);
    }

    [Fact]
    public void Time_scale_speeds_up_normal_tweens_but_not_unscaled_ones()
    {
        float normal = 0, unscaled = 0;
        Tweens.To(() => normal, v => normal = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Host.SetTimeScale(2f);
        Host.Step(15);
        // 15 frames are 0.25 s of real time, which the scale of 2 turns into 0.5 s for the normal
        // tween.
        Assert.Equal(0.5f, normal, 3);
        Assert.Equal(0.25f, unscaled, 3);
    }

    [Fact]
    public void A_tween_switched_to_the_physics_step_after_it_started_moves_only_on_steps()
    {
        float x = 0;
        var tween = Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        Host.Step(3);
        float before = x;
        Assert.True(before > 0f);
        Time.FixedDeltaTime = 0.1f;
        tween.SetUpdate(TweenUpdate.Fixed);
        Host.Step(3); // 0.05 s: no physics step yet
        Assert.Equal(before, x);
        Host.Step(3); // the first 0.1 s step
        // Progress made on frame time is kept across the switch, and one 0.1 s step adds a tenth
        // of the one-second linear tween.
        Assert.Equal(before + 0.1f, x, 3);
    }

    [Fact]
    public void Fixed_tweens_advance_once_per_physics_step()
    {
        // 60 fps frames and 0.02 s steps: five steps in the first six frames, none in the first.
        float x = 0;
        int updates = 0;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed)
            .OnUpdate(() => updates++);
        Host.Step();
        Assert.Equal(0, updates);
        // Five frames reach 0.083 s, which holds four whole 0.02 s steps: x is 4 / 5 = 0.8. The
        // sixth frame reaches 0.1 s and brings the fifth step, which completes the tween.
        Host.Step(4);
        Assert.Equal(4, updates);
        Assert.Equal(0.8f, x, 4);
        Host.Step();
        Assert.Equal(1f, x);
        Assert.False(tween.IsActive());

        float still = 0;
        Tweens.To(() => still, v => still = v, 1f, 0.1f).SetUpdate(TweenUpdate.Fixed);
        // At scale zero no physics step comes due, so a fixed tween stands still as well.
        Host.SetTimeScale(0f);
        Host.Step(20);
        Assert.Equal(0f, still);
    }

    [Fact]
    public void Tweens_start_on_the_next_update_pass()
    {
        float x = 0;
        var tween = Tweens.To(() => x, v => x = v, 1f, 1f);
        Assert.Equal(0f, tween.Elapsed());
        // The tween counts as playing from creation, before it has advanced at all.
        Assert.True(tween.IsPlaying());
        Host.Step();
        Assert.Equal(1f / 60f, tween.Elapsed(), 5);
    }

    [Fact]
    public void Steady_frames_with_many_tweens_do_not_allocate()
    {
        var objects = new List<Transform>();
        float[] values = new float[100];
        for (int i = 0; i < 100; i++)
        {
            var t = new SceneObject("o" + i).Transform;
            objects.Add(t);
            t.TweenPosition(new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
            t.TweenRotationZ(90, 0.3f).SetLoops(-1, LoopType.Restart);
            // A for loop shares one variable among its closures; capturing i would make the
            // setters index 100, past the end of the array.
            int k = i;
            Tweens.To(() => values[k], v => values[k] = v, 1f, 0.2f).SetLoops(-1, LoopType.Incremental)
                .SetUpdate(TweenUpdate.Fixed);
        }
        Tweens.Sequence().Append(objects[0].TweenScale(2f, 0.2f)).AppendCallback(() => { }).SetLoops(-1, LoopType.Yoyo);
        // Lets one-time allocations happen before measuring. Half a second also takes these tweens
        // through at least one loop.
        Host.Step(30);  // warm up

        // Counts only the calling thread, so work moved to another thread would go unmeasured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Three endless tweens on each of 100 objects plus the sequence; its scale child is not
        // counted separately. The count also proves that the measured frames had tweens to run.
        Assert.Equal(301, Tweens.PlayingCount());
    }
}
