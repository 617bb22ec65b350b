/*
 * Checks that TypedText holds text back while PressQueue still has a change of Control to show,
 * and lets it go once the queue is settled or the buffer is full.
 */
using EchoZoo.Desktop.InputDevices;

namespace Desktop.Tests;

public sealed class TypedTextTests
{
    [Fact]
    public void Letters_typed_right_after_a_shortcut_wait_for_the_frame_that_shows_control_released()
    {
        // Before one slow frame: Control+A pressed and released, then "Rosa" typed.
        var control = new PressQueue();
        var typed = new TypedText();
        control.Record(true);
        control.Record(false);
        foreach (char c in "Rosa") typed.Add(c);

        // Both changes were recorded before the first frame, yet each gets a frame of its own:
        // true now, with the release still queued and Settled false, then false.
        Assert.True(control.NextFrame()); // the shortcut's frame: Control held
        Assert.False(typed.IsDue(control.Settled));
        Assert.False(control.NextFrame());
        Assert.True(typed.IsDue(control.Settled));
        Assert.Equal("Rosa", typed.Pending.ToString());
        typed.Clear();
        // Settled is still true here, so it is the emptied buffer alone that makes IsDue false.
        Assert.False(typed.IsDue(control.Settled));
    }

    [Fact]
    public void Without_a_change_of_control_text_goes_at_once_in_the_order_typed_and_a_full_buffer_goes_anyway()
    {
        var typed = new TypedText();
        typed.Add('a');
        typed.Add(0x1F423); // beyond the first plane: two UTF-16 units
        typed.Add('\b');
        Assert.True(typed.IsDue(modifiersSettled: true));
        Assert.Equal("a\U0001F423\b", typed.Pending.ToString());

        typed.Clear();
        for (int i = 0; i < TypedText.Capacity; i++) typed.Add('x');
        Assert.True(typed.IsDue(modifiersSettled: false));
    }
}
