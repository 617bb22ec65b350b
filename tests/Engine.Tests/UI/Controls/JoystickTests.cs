/*
 * Tests a virtual joystick by dragging from its centre at (400, 300) and reading its axes, its
 * handle offset and whether it is held. Drags are left unreleased where a deflection is checked,
 * because releasing returns the stick to zero.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class JoystickTests : PointerTest
{
    private readonly Joystick _stick;

    public JoystickTests()
    {
        // 200 x 200 at the screen centre: 100 pixels is a full deflection.
        _stick = DefaultControls.CreateJoystick(Root, 200f);
        Settle();
    }

    /// <summary>
    /// An axis is the drag distance divided by 100, so x = 450 gives 0.5. The drag to (700, 600) is
    /// 300 both ways and is shortened to length 1, or 0.7071 per axis. With a dead zone of 0.3, a
    /// deflection of 0.2 counts as zero.
    /// </summary>
    [Theory]
    [InlineData(450f, 300f, 0f, JoystickAxes.Both, 0.5f, 0f)]
    [InlineData(450f, 350f, 0f, JoystickAxes.Both, 0.5f, 0.5f)]
    [InlineData(400f, 250f, 0f, JoystickAxes.Both, 0f, -0.5f)]
    [InlineData(700f, 300f, 0f, JoystickAxes.Both, 1f, 0f)]
    [InlineData(700f, 600f, 0f, JoystickAxes.Both, 0.7071f, 0.7071f)]
    [InlineData(420f, 300f, 0.3f, JoystickAxes.Both, 0f, 0f)]
    [InlineData(450f, 350f, 0f, JoystickAxes.Horizontal, 0.5f, 0f)]
    [InlineData(450f, 350f, 0f, JoystickAxes.Vertical, 0f, 0.5f)]
    public void Dragging_from_the_centre_gives_axes_within_the_unit_circle(float x, float y, float deadZone,
        JoystickAxes axes, float horizontal, float vertical)
    {
        _stick.DeadZone = deadZone;
        _stick.Axes = axes;

        Drag(new Vector2(400, 300), new Vector2(x, y), steps: 2, release: false);

        Assert.Equal(horizontal, _stick.Horizontal, 3);
        Assert.Equal(vertical, _stick.Vertical, 3);
        Assert.True(_stick.IsHeld);
        // The handle follows the limited axes and not the pointer: dragged to x = 700, it stops at
        // 100.
        Assert.Equal(horizontal * 100f, _stick.Handle!.AnchoredPosition.x, 1);
        Assert.Equal(vertical * 100f, _stick.Handle.AnchoredPosition.y, 1);
    }

    [Fact]
    public void Releasing_snaps_the_stick_and_its_handle_back_to_zero()
    {
        Drag(new Vector2(400, 300), new Vector2(480, 300), release: false);
        Assert.Equal(0.8f, _stick.Horizontal, 3);

        Release();

        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(Vector2.Zero, _stick.Handle!.AnchoredPosition);
        Assert.False(_stick.IsHeld);
    }

    [Fact]
    public void A_touch_drives_the_stick_like_the_mouse()
    {
        ((StandaloneInputModule)Events.CurrentInputModule!).ForceTouchInput = true;

        // Sent as a touch because of the flag set above; 60 pixels up gives 0.6, as it would with
        // the mouse.
        Drag(new Vector2(400, 300), new Vector2(400, 360), release: false);
        Assert.Equal(0.6f, _stick.Vertical, 3);
        Release();
        Assert.Equal(0f, _stick.Vertical);
    }
}
