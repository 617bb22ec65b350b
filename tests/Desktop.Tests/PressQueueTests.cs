/*
 * Feeds button changes into a PressQueue and checks what it reports frame by frame. Each test
 * records the arrivals of a frame first and then calls NextFrame once, which plays out at most one
 * queued change, so a press and its release inside one frame still show as two states. The last
 * test also reads the pointer position that goes with the replayed change.
 */
using EchoZoo.Desktop.InputDevices;

namespace Desktop.Tests;

public sealed class PressQueueTests
{
    // Each case: the changes that arrive before each frame ('d' press, 'u' release, '.' none), and the state every
    // frame then reports ('1' held, '0' released).
    [Theory]
    [InlineData("du", "10", "a click inside one frame is held for one frame")]
    [InlineData("dudu", "1010", "two clicks inside one frame are two presses")]
    [InlineData("d . . u", "1110", "a held button stays held until released")]
    [InlineData("d ud", "101", "a release and a new press inside one frame show the release")]
    [InlineData("dd uu", "10", "repeated changes that change nothing are dropped")]
    [InlineData("du d u", "1010", "queued changes play out before later ones")]
    public void Every_press_between_frames_counts_with_its_release(string arrivals, string expected, string because)
    {
        var queue = new PressQueue();
        var frames = arrivals.Split(' ');
        var seen = new System.Text.StringBuilder();
        // Runs for as many frames as the expected text has, which can be more than there are
        // arrivals: "dudu" arrives in one frame but needs four to play out as 1010.
        for (int frame = 0; frame < expected.Length; frame++)
        {
            if (frame < frames.Length)
                foreach (char change in frames[frame])
                    if (change != '.') queue.Record(change == 'd');
            seen.Append(queue.NextFrame() ? '1' : '0');
        }
        Assert.True(expected == seen.ToString(), $"{because}: expected {expected}, saw {seen}");
    }

    // Keys come as a count of presses since the last frame plus the state now.
    [Theory]
    [InlineData(new[] { 1, 0 }, new[] { false, false }, "10", "a tap inside one frame")]
    [InlineData(new[] { 1, 0, 0 }, new[] { true, true, false }, "110", "a press held")]
    [InlineData(new[] { 1, 1, 0 }, new[] { true, true, true }, "1011", "a release and a press again between frames")]
    [InlineData(new[] { 2, 0, 0, 0 }, new[] { false, false, false, false }, "1010", "two taps inside one frame")]
    public void Counted_presses_each_count_with_a_release(int[] presses, bool[] heldNow, string expected,
        string because)
    {
        var queue = new PressQueue();
        var seen = new System.Text.StringBuilder();
        for (int frame = 0; frame < expected.Length; frame++)
        {
            // Past the listed input the last state repeats with no new presses. In the third case
            // the second press arrives while the key is held, so it becomes a release and a press:
            // frame 1 shows 0, frame 2 shows 1, and the added frame 3 still shows 1.
            if (frame < presses.Length) queue.RecordPresses(presses[frame], heldNow[frame]);
            else queue.RecordPresses(0, heldNow[^1]);
            seen.Append(queue.NextFrame() ? '1' : '0');
        }
        Assert.True(expected == seen.ToString(), $"{because}: expected {expected}, saw {seen}");
    }

    /// <summary>
    /// Records 200 changes without a frame between them, then runs 200 frames, enough to play out
    /// one change per frame even if none were dropped.
    /// </summary>
    [Fact]
    public void A_burst_longer_than_the_queue_keeps_the_latest_changes_and_ends_released()
    {
        var queue = new PressQueue();
        for (int i = 0; i < 100; i++)
        {
            queue.Record(true);
            queue.Record(false);
        }
        int presses = 0;
        bool last = false;
        for (int frame = 0; frame < 200; frame++)
        {
            bool held = queue.NextFrame();
            // Counts only the step from released to held, so a press lasting several frames counts
            // once.
            if (held && !last) presses++;
            last = held;
        }
        // Whatever the overflow drops, the final release must survive, or the button would stay
        // held with nobody pressing it.
        Assert.False(last);
        Assert.InRange(presses, 8, 100);
    }

    [Fact]
    public void A_click_replayed_by_a_slow_frame_is_seen_where_it_was_made()
    {
        // Before one slow frame: a click at (100, 200), then the pointer moved on and clicked at (300, 400).
        var left = new PressQueue();
        // The second button stays idle, to check that it does not hide the position of the one
        // being replayed.
        var buttons = new[] { left, new PressQueue() };
        left.Record(true, (100, 200));
        left.Record(false, (100, 200));
        left.Record(true, (300, 400));
        left.Record(false, (300, 400));
        var now = (500f, 600f);

        var seen = new List<(bool, (float, float))>();
        for (int frame = 0; frame < 5; frame++)
        {
            // The buttons advance before the pointer is read, so the position belongs to the state
            // shown in the same frame.
            foreach (var button in buttons) button.NextFrame();
            seen.Add((left.Held, RaylibInputBackend.ReportedPointer(buttons, now)));
        }
        Assert.Equal(new[]
        {
            (true, (100f, 200f)), (false, (100f, 200f)), (true, (300f, 400f)), (false, (300f, 400f)),
            (false, now), // nothing left to play out: the pointer where it is
        }, seen);
    }
}
