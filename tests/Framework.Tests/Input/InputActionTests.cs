using EchoEngine;
using Vessom;

namespace Framework.Tests.Input;

public sealed class InputActionTests : InputTest
{
    public InputActionTests() : base(StandardConfig()) => Start();

    public enum PressedBy
    {
        Key,
        MouseButton,
        Injection,
    }

    private void Hold(PressedBy by, bool held)
    {
        switch (by)
        {
            case PressedBy.Key: if (held) Keys.Press(KeyCode.Space); else Keys.Release(KeyCode.Space); break;
            case PressedBy.MouseButton: if (held) Keys.PressMouse(0); else Keys.ReleaseMouse(0); break;
            case PressedBy.Injection: InputAPI.Set("Jump", held); break;
        }
    }

    [Theory]
    [InlineData(PressedBy.Key)]
    [InlineData(PressedBy.MouseButton)]
    [InlineData(PressedBy.Injection)]
    public void A_press_goes_down_holds_and_comes_up_one_frame_each(PressedBy by)
    {
        var events = new List<string>();
        Action<string> down = id => events.Add("down " + id), up = id => events.Add("up " + id);
        InputDeviceManager.OnActionDown += down;
        InputDeviceManager.OnActionUp += up;
        try
        {
            var frames = new List<(bool Down, bool Hold, bool Up)>();
            void Step()
            {
                Host.Step();
                frames.Add((InputAPI.Down("Jump"), InputAPI.Hold("Jump"), InputAPI.Up("Jump")));
            }

            Hold(by, true);
            Step();
            Step();
            Step();
            Hold(by, false);
            Step();
            Step();

            Assert.Equal(
                [(true, false, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)],
                frames);
            Assert.Equal(["down Jump", "up Jump"], events);
        }
        finally
        {
            InputDeviceManager.OnActionDown -= down;
            InputDeviceManager.OnActionUp -= up;
        }
    }

    [Theory]
    // Seconds between presses (whole frames of 0.01 s), click count and double tap on the later press.
    [InlineData(new[] { 0.30f }, 2, true)]
    [InlineData(new[] { 0.31f }, 1, false)]
    [InlineData(new[] { 0.1f, 0.2f }, 3, false)]
    [InlineData(new[] { 0.2f, 0.5f }, 1, false)]
    public void Presses_within_the_window_count_as_a_multi_tap(float[] gaps, int clicks, bool doubleTap)
    {
        Keys.Tap(KeyCode.Space);
        Host.Step();
        foreach (float gap in gaps)
        {
            Host.Step((int)MathF.Round(gap / Frame) - 1);
            Keys.Tap(KeyCode.Space);
            Host.Step();
        }

        Assert.True(InputAPI.Down("Jump"));
        Assert.Equal(clicks, Record("Jump").ClickCount);
        Assert.Equal(doubleTap, InputAPI.DoubleTap("Jump"));
    }

    [Fact]
    public void A_buffered_press_lasts_its_time_until_it_is_consumed()
    {
        Keys.Tap(KeyCode.Space);
        Host.Step();
        Host.Step(10);
        Assert.True(InputAPI.DownBuffered("Jump", 0.2f));

        InputAPI.RemoveBuffer("Jump");
        Assert.False(InputAPI.DownBuffered("Jump", 0.2f));

        Keys.Tap(KeyCode.Space);
        Host.Step();
        Assert.True(InputAPI.DownBuffered("Jump", 0.2f));
        Host.Step(21);
        Assert.False(InputAPI.DownBuffered("Jump", 0.2f));
    }

    [Fact]
    public void A_held_press_reports_how_long_it_has_lasted_on_the_scaled_clock()
    {
        Keys.Press(KeyCode.Space);
        Host.Step(51);
        Assert.Equal(0.5f, Record("Jump").HoldDuration, 3);

        Host.SetTimeScale(0f);
        Host.Step(20);
        Assert.Equal(0.5f, Record("Jump").HoldDuration, 3);
    }

    [Fact]
    public void An_injected_press_holds_until_it_is_set_false_or_cleared()
    {
        InputAPI.Set("Jump", true);
        Host.Step(30);
        Assert.True(InputAPI.Hold("Jump"));

        InputInjector.Clear();
        Host.Step();
        Assert.True(InputAPI.Up("Jump"));
    }

    [Theory]
    [InlineData(InputContext.UI, false, true)]
    [InlineData(InputContext.Cutscene, false, false)]
    [InlineData(InputContext.Gameplay, true, true)]
    public void The_context_cancels_the_actions_it_excludes(InputContext context, bool jumpHeld, bool clickHeld)
    {
        Keys.Press(KeyCode.Space).Press(KeyCode.Return);
        Host.Step(2);

        InputContextManager.Set(context);
        Host.Step();
        Host.Step();

        Assert.Equal(jumpHeld, InputAPI.Hold("Jump"));
        Assert.Equal(clickHeld, InputAPI.Hold("UI_Click"));
        Assert.Equal(jumpHeld ? 1 : 0, Record("Jump").ClickCount);
        Assert.Equal(jumpHeld, Record("Jump").IsHoldPhysical);
    }

    [Fact]
    public void An_excluded_action_skips_the_reset_pass_and_presses_again_once_allowed()
    {
        Keys.Press(KeyCode.Space);
        Host.Step();
        InputContextManager.Set(InputContext.Cutscene);
        Record("Jump").IsTap = true;
        Host.Step();
        Assert.True(Record("Jump").IsTap);

        InputContextManager.Set(InputContext.Gameplay);
        Host.Step();
        Assert.True(InputAPI.Down("Jump"));
        Assert.False(Record("Jump").IsTap);
    }

    [Fact]
    public void Axes_are_sampled_raw_and_a_set_value_lasts_until_the_next_sample_of_an_axis_action()
    {
        Keys.Press(KeyCode.D).Press(KeyCode.S);
        Host.Step();
        Assert.Equal(1f, Record("Steer").Axis);
        Assert.Equal(new Vector2(1f, -1f), InputAPI.Axis("Move"));

        InputAPI.Set("Steer", 0.25f);
        InputAPI.Set("Jump", 0.25f);
        InputAPI.Set("Move", new Vector2(0.5f, 0.5f));
        Host.Step();

        Assert.Equal(1f, Record("Steer").Axis);
        Assert.Equal(0.25f, Record("Jump").Axis);
        Assert.Equal(new Vector2(1f, -1f), InputAPI.Axis("Move"));
    }

    [Fact]
    public void Pointer_and_scroll_reach_every_sampled_record()
    {
        Keys.MoveMouse(120f, 40f).Scroll(new Vector2(0f, -1f));
        Host.Step();

        Assert.Equal(new Vector2(120f, 40f), InputAPI.ScreenPos("Jump"));
        Assert.Equal(MouseScrollDirection.Down, Record("Steer").ScrollDir);
        Host.Step();
        Assert.Equal(MouseScrollDirection.None, Record("Steer").ScrollDir);
    }

    [Fact]
    public void Unknown_ids_read_defaults()
    {
        Assert.Null(InputAPI.Get("Nope"));
        Assert.Null(InputAPI.Get(""));
        Assert.False(InputAPI.Down("Nope") || InputAPI.Hold("Nope") || InputAPI.Up("Nope") || InputAPI.DoubleTap("Nope"));
        Assert.False(InputAPI.DownBuffered("Nope", 1f));
        Assert.Equal(Vector2.Zero, InputAPI.Axis("Nope"));
        Assert.Equal(0, InputAPI.Touches("Nope"));
        InputAPI.Set("Nope", 1f);
        InputAPI.RemoveBuffer("Nope");
        Assert.Equal(["Jump", "UI_Click", "Steer", "Move"], Main.InputDevice!.runtime.Keys);
    }
}
