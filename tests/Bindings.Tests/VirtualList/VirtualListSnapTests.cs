/*
 * Checks when a resting list starts a snap, which row it centres and how the snap yields to drags,
 * speed and jumps. With snapping on, ScrollTo's frame is enough to start one; TrySnapToCenter asks
 * for it directly. A row of 100 is centred in the viewport of 500 when its top is 200 below the
 * viewport's top, so row k has the target k x 100 - 200. A running snap is the list's HeldTween,
 * which is null again once it ends.
 */
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.VirtualList;

public sealed class VirtualListSnapTests : VirtualListTest
{
    private void Show(int count, bool tracker = true)
    {
        Build(new ListSetup { Snap = true, DragTracker = tracker });
        Fill(count);
        List.SetSource(Source);
    }

    /// <summary>
    /// Null when no tween is held or when the held one does not animate a float.
    /// </summary>
    private Tweener<float>? Snap => List.HeldTween as Tweener<float>;

    /// <summary>
    /// At 130 the centre lies at (200 + 130) / 100 = 3.3, so row 3 with target 100 is nearest. At
    /// 50 the tie of 2.5 goes to row 2, target 0. A distance of 0.5 starts no snap; a distance of 2
    /// takes 0.1 seconds, and 12.5 as well as 30 take 0.5.
    /// </summary>
    [Theory]
    // p at rest, snap target (null: no snap), duration
    [InlineData(130f, 100f, 0.5f)]
    [InlineData(102f, 100f, 0.1f)]
    [InlineData(112.5f, 100f, 0.5f)]
    [InlineData(100.5f, null, 0f)]
    [InlineData(50f, 0f, 0.5f)]
    [InlineData(0f, null, 0f)]
    [InlineData(2500f, null, 0f)]
    [InlineData(2480f, 2500f, 0.5f)]
    public void A_list_at_rest_snaps_the_nearest_row_to_the_centre(float p, float? target, float duration)
    {
        Show(30);

        ScrollTo(p);

        if (target is null)
        {
            Assert.Null(List.HeldTween);
            return;
        }
        Assert.NotNull(Snap);
        Assert.Equal(target.Value, Snap!.EndValue, 3);
        Assert.Equal(duration, Snap.Duration(), 3);
        Host.StepSeconds(0.6f);
        Assert.Equal(target.Value, Position, 2);
        Assert.Null(List.HeldTween);
    }

    /// <summary>
    /// Row 3 is nearest at 130. Next takes row 4, target 200, for either sign of the speed, and
    /// Previous takes row 2, target 0. Nearest goes by the sign here: 60 gives 0 and -60 gives 200.
    /// </summary>
    [Theory]
    [InlineData(SnapTargetType.Next, -60f, 200f)]
    [InlineData(SnapTargetType.Next, 60f, 200f)]
    [InlineData(SnapTargetType.Previous, -60f, 0f)]
    [InlineData(SnapTargetType.Nearest, 60f, 0f)]
    [InlineData(SnapTargetType.Nearest, -60f, 200f)]
    public void Above_the_speed_threshold_a_snap_goes_to_a_neighbouring_row(SnapTargetType kind, float vy, float target)
    {
        Show(30);
        List.ThresholdSpeedToSnap = 50f;
        List.SnapTarget = kind;
        // Keeps ScrollTo from starting a snap of its own before the velocity is set.
        List.EnableSnap = false;
        ScrollTo(130f);

        Scroll.Velocity = new Vector2(0f, vy);
        List.TrySnapToCenter();

        Assert.Equal(target, Snap!.EndValue, 3);
        // The remaining velocity is cleared, as it would move the content against the tween.
        Assert.Equal(Vector2.Zero, Scroll.Velocity);
    }

    /// <summary>
    /// The target lies below zero, where a finite list would be held at 0.
    /// </summary>
    [Fact]
    public void An_infinite_list_snaps_without_clamping()
    {
        Build(new ListSetup { Snap = true, Infinite = true });
        Fill(5);
        List.SetSource(Source);

        ScrollTo(-330f);

        // c = 200: (200 - 330) / 100 = -1.3, nearest -1, target -300.
        Assert.Equal(-300f, Snap!.EndValue, 3);
    }

    /// <summary>
    /// One row leaves no scroll range, so both the centred target, 0 - 200, and the bottom one, 0 -
    /// 400, are clamped to 0.
    /// </summary>
    [Fact]
    public void One_row_snaps_and_jumps_to_zero()
    {
        Show(1);
        Content.AnchoredPosition = new Vector2(0f, 30f);

        List.TrySnapToCenter();
        Host.StepSeconds(0.6f);
        Assert.Equal(0f, Position, 3);
        List.JumpTo(0, JumpPosition.Bottom, 0f);

        Assert.Equal(0f, Position);
    }

    /// <summary>
    /// After the drag ends, the speed of 150 alone has to hold the snap back; the list's default
    /// threshold applies.
    /// </summary>
    [Fact]
    public void No_snap_starts_while_the_user_drags_or_while_the_list_moves_fast()
    {
        Show(30);
        // The engine hands a drag to every handler on the scroll view's object: the scroll view and the tracker.
        ExecuteEvents.Execute(Scroll.SceneObject, new PointerEventData(null), ExecuteEvents.BeginDragHandler);
        ScrollTo(130f);
        Assert.True(Tracker!.IsDragging);
        Assert.Null(List.HeldTween);

        ExecuteEvents.Execute(Scroll.SceneObject, new PointerEventData(null), ExecuteEvents.EndDragHandler);
        Assert.False(Tracker.IsDragging);
        Scroll.Velocity = new Vector2(0f, 150f);
        Host.Step();
        Assert.Null(List.HeldTween);
    }

    [Fact]
    public void Without_a_drag_tracker_the_scroll_views_drag_state_is_used_and_nothing_fails()
    {
        using var log = Log.Capture();
        Show(30, tracker: false);

        ScrollTo(130f);
        Host.Step(40);

        Assert.Equal(100f, Position, 2);
        Assert.Equal(0, log.Count(LogLevel.Exception) + log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The snap has to be stopped where it is: neither active nor complete, so it does not first
    /// move the content to its own target.
    /// </summary>
    [Fact]
    public void An_animated_jump_takes_over_from_a_running_snap()
    {
        Show(30);
        ScrollTo(130f);
        var snap = List.HeldTween!;

        List.JumpTo(12, JumpPosition.Top, 0.2f);
        Host.StepSeconds(0.4f);

        Assert.False(snap.IsActive());
        Assert.False(snap.IsComplete());
        Assert.Equal(1200f, Position, 2);
        Assert.True(List.Enabled);
    }

    /// <summary>
    /// Time scale 0 freezes a snap, whereas jumps run on unscaled time by default.
    /// </summary>
    [Fact]
    public void Snaps_run_on_game_time()
    {
        Show(30);
        Host.SetTimeScale(0f);

        ScrollTo(130f);
        Host.StepSeconds(1f);

        Assert.Equal(130f, Position, 2);
    }
}
