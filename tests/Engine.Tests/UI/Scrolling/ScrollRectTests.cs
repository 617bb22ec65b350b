/*
 * Drives a ScrollRect with simulated drags, wheel turns and direct property changes, and checks
 * where its content ends up. The constructor builds one vertical scroll view that the tests share
 * as a starting layout, with 600 units of scroll range. Tests act through the pointer helpers or
 * the API, step the host so that time-based movement can run, and then read Offset, the velocity
 * or the recorded value changes. Offset grows as the content moves up, while the normalized
 * position runs the other way, from 1 at the top to 0 at the bottom.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : PointerTest
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    /// <summary>
    /// Holds the values passed to OnValueChanged, oldest first, so the last entry is the latest
    /// reported position.
    /// </summary>
    private readonly List<Vector2> _changes = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so scroll position and recorded changes do
    /// not carry over. The list is cleared after settling so that changes raised during setup are
    /// not counted.
    /// </summary>
    public ScrollRectTests()
    {
        // A 300 x 400 view at the screen centre (250..550 x 100..500) over 1,000 units of content.
        _scroll = DefaultControls.CreateScrollView(Root, new Vector2(300, 400));
        _content = _scroll.Content!;
        _content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 1000f);
        _scroll.OnValueChanged.AddListener(_changes.Add);
        Settle();
        _changes.Clear();
    }

    /// <summary>
    /// Zero shows the top of the content and 600 the bottom, which is 1000 of content less the 400
    /// of the view.
    /// </summary>
    private float Offset => _content.AnchoredPosition.y;

    // A drag starts once the pointer passed the threshold, from where it is then: the first of the 8 steps of
    // these drags does not move the content.
    [Theory]
    [InlineData(ScrollMovementType.Clamped, -300f, 0f, 0f)]
    [InlineData(ScrollMovementType.Clamped, 2000f, 600f, 600f)]
    [InlineData(ScrollMovementType.Clamped, 200f, 175f, 175f)]
    [InlineData(ScrollMovementType.Unrestricted, -320f, -280f, -280f)]
    [InlineData(ScrollMovementType.Unrestricted, 2000f, 1750f, 1750f)]
    public void Dragging_past_the_edges_is_stopped_when_clamped_and_let_through_when_unrestricted(
        ScrollMovementType movement, float drag, float whileHeld, float afterwards)
    {
        _scroll.MovementType = movement;
        // Without inertia the content has no speed left after release, so the later position
        // depends on the movement type alone.
        _scroll.Inertia = false;

        Drag(new Vector2(400, 300), new Vector2(400, 300 + drag), steps: 8, release: false);
        // Eight steps of 25 make the 200 drag, and the seven that count move the content 175. The
        // 2000 drag would reach 1750, which clamping cuts to 600.
        Assert.Equal(whileHeld, Offset, 1);
        Release();
        Host.StepSeconds(1f);

        Assert.Equal(afterwards, Offset, 1);
    }

    [Theory]
    [InlineData(-300f, 0f)]
    [InlineData(2000f, 600f)]
    public void Elastic_overscroll_resists_and_springs_back_to_the_edge_without_passing_it(float drag, float edge)
    {
        _scroll.MovementType = ScrollMovementType.Elastic;

        Drag(new Vector2(400, 300), new Vector2(400, 300 + drag), steps: 8, release: false);
        // The signed distance past the edge: negative beyond the top, positive beyond the bottom.
        float over = Offset - edge;
        Assert.True(Math.Sign(over) == Math.Sign(drag) && MathF.Abs(over) < MathF.Abs(drag) * 0.5f,
            $"overscroll {over} for a drag of {drag}");
        Release();

        // The drag's speed may carry the content a little further before the spring turns it; from then on it
        // only comes back, and never past the edge.
        var distances = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            // Resting exactly on the edge gives a sign of 0 and passes; only a position on the
            // opposite side of the edge fails.
            Assert.True(Math.Sign(Offset - edge) != -Math.Sign(over), $"frame {frame} passed the edge: {Offset}");
            distances.Add(MathF.Abs(Offset - edge));
        }
        // IndexOf finds the first frame with the greatest distance, and from there the distances
        // may not grow beyond a small rounding margin.
        int peak = distances.IndexOf(distances.Max());
        Assert.True(peak < 5, $"still moving away at frame {peak}");
        for (int i = peak + 1; i < distances.Count; i++) Assert.True(distances[i] <= distances[i - 1] + 1e-3f);
        Assert.Equal(edge, Offset, 0);
    }

    [Fact]
    public void A_fling_coasts_on_with_decaying_speed_and_stops_while_without_inertia_it_stops_at_once()
    {
        Drag(new Vector2(400, 200), new Vector2(400, 320), steps: 4);
        float released = Offset;
        var speeds = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            Host.Step();
            speeds.Add(_scroll.Velocity.y);
        }

        // The distance is measured from the release point, so it counts only movement made after
        // the pointer let go.
        Assert.True(Offset > released + 50f, $"coasted from {released} to {Offset}");
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] <= speeds[i - 1], $"speed rose at frame {i}");
        Host.StepSeconds(5f);
        // Exact zero is expected, so the decay must end in a full stop and not just approach one.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);

        _scroll.Inertia = false;
        Drag(new Vector2(400, 200), new Vector2(400, 320), steps: 4);
        float stoppedAt = Offset;
        Host.Step(10);
        // Compared without tolerance, since no frame after the release may move the content at
        // all.
        Assert.Equal(stoppedAt, Offset);
    }

    [Fact]
    public void Setting_the_velocity_moves_the_content_and_stop_movement_halts_it()
    {
        _scroll.Velocity = new Vector2(0f, 600f);
        Host.Step(5);
        Assert.True(Offset > 20f);

        // The content is still moving at this point, so the unchanged offset afterwards comes from
        // the call and not from the speed having run out.
        _scroll.StopMovement();
        float at = Offset;
        Host.Step(5);
        Assert.Equal(at, Offset);
    }

    [Fact]
    public void The_value_changes_whenever_the_content_moves_by_code_drag_wheel_or_on_its_own()
    {
        // Setting the position reports the change at once, with no frame stepped, and exactly
        // once. Half of the 600 range is an offset of 300.
        _scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, Offset, 2);
        Assert.Equal(new[] { 0.5f }, _changes.Select(c => MathF.Round(c.y, 3)).ToArray());

        // Moving the content directly goes around the ScrollRect, so the change is looked for
        // after the next step: 1 - 150 / 600 = 0.75.
        _content.AnchoredPosition = new Vector2(0f, 150f);
        Host.Step();
        Assert.Equal(0.75f, _changes[^1].y, 3);

        Mouse.MoveMouse(400, 300).Scroll(new Vector2(0f, -1f));
        Host.Step();
        // One wheel notch down moves the content by 30 units, from 150 to 180.
        Assert.Equal(180f, Offset, 2);

        int before = _changes.Count;
        Drag(new Vector2(400, 300), new Vector2(400, 340), steps: 2);
        Assert.True(_changes.Count > before);
        Host.Step(5);
        // The drag leaves some speed behind, so the last reported value must also keep up with the
        // movement after release.
        Assert.Equal(_scroll.NormalizedPosition.y, _changes[^1].y, 4);
    }

    [Fact]
    public void The_scrollbar_shows_the_position_and_size_and_moving_it_scrolls()
    {
        var bar = _scroll.VerticalScrollbar!;
        Assert.Equal(1f, bar.Value, 3);
        // The bar's size is the visible share of the content, 400 / 1000.
        Assert.Equal(0.4f, bar.Size, 3);

        _scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(0.25f, bar.Value, 3);

        // The link is tested in the other direction here: the content stands at 450 and the bar
        // sends it back to the top.
        bar.Value = 1f;
        Assert.Equal(0f, Offset, 2);
    }

    [Fact]
    public void Drag_events_on_a_row_reach_every_drag_handler_on_the_scroll_views_object()
    {
        // The probe sits beside the ScrollRect on the same object, so both have to receive the
        // drag events that start on the row below them.
        var tracker = _scroll.SceneObject.AddComponent<EventProbe>();
        tracker.Label = "tracker";
        var row = DefaultControls.CreateButton(_content, "row", new Vector2(200, 40));
        row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        // The content's top is at screen y 500, so 200 below it the row lies under the press at
        // (400, 300).
        row.RectTransform.AnchoredPosition = new Vector2(0f, -200f);
        int clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        _scroll.Inertia = false;
        Settle();

        Drag(new Vector2(400, 300), new Vector2(400, 360), steps: 3);

        // Three steps of 20 lose the first to the drag threshold, leaving 40.
        Assert.Equal(40f, Offset, 1);
        Assert.Contains("tracker:BeginDrag", Journaled);
        Assert.Contains("tracker:EndDrag", Journaled);
        Assert.True(tracker.Drags >= 3);
        // The press began on the button, but once it has become a drag the release must not count
        // as a click.
        Assert.Equal(0, clicks);
    }
}
