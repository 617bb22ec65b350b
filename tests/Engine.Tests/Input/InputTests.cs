/*
 * Drives the static Input class from a ScriptedInput that the constructor installs as its source.
 * A test changes the script, calls Host.Step to run a frame, then reads the state, so each
 * assertion describes the latest frame. Covered this way are key and button edges, raw and
 * smoothed axes, pointer, scroll and text, touches simulated from the left button, and the answers
 * when there is no source or sensor. The last test calls the input system's Tick directly to
 * measure allocation.
 */
using EchoEngine;
using Engine.Tests.Audio;
using Engine.Tests.Support;

// Not "Engine.Tests.Input": that namespace would hide EchoEngine.Input from every other test namespace.
namespace Engine.Tests.InputHandling;

/// <summary>Input read back frame by frame from a scripted source; frames of 1/60 s.</summary>
public sealed class InputTests : EngineTest
{
    private readonly ScriptedInput _input = new();

    public InputTests() => Input.Source = _input;

    /// <summary>
    /// Packs the three queries into letters: "DH" in the frame of the press, "H" while held, "U" in
    /// the frame of the release, and empty when idle. A down edge without the held state would show
    /// as a bare "D".
    /// </summary>
    private static string KeyState(KeyCode key) =>
        (Input.GetKeyDown(key) ? "D" : "") + (Input.GetKey(key) ? "H" : "") + (Input.GetKeyUp(key) ? "U" : "");

    private static string ButtonState(int button) =>
        (Input.GetMouseButtonDown(button) ? "D" : "") + (Input.GetMouseButton(button) ? "H" : "") +
        (Input.GetMouseButtonUp(button) ? "U" : "");

    /// <summary>
    /// A button of -1 marks a key that is no mouse button. For the mouse codes the same press is
    /// also read through the button queries, and both must agree.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Space, -1)]
    [InlineData(KeyCode.F12, -1)]
    [InlineData(KeyCode.Mouse0, 0)]
    [InlineData(KeyCode.Mouse2, 2)]
    public void A_press_goes_down_for_one_frame_is_held_then_goes_up_for_one_frame(KeyCode key, int button)
    {
        var seen = new List<string>();
        // The action runs before the step, so its effect belongs to the frame sampled right after.
        void Frame(Action? act = null)
        {
            act?.Invoke();
            Host.Step();
            seen.Add(KeyState(key) + (button >= 0 ? "/" + ButtonState(button) : ""));
        }

        Frame();
        Frame(() => _input.Press(key));
        Frame();
        Frame();
        Frame(() => _input.Release(key));
        Frame();
        // Press and release both fall before one step, yet the tap must not get lost: it shows as
        // "DH" in this frame and its "U" comes in the next.
        Frame(() => _input.Tap(key));
        Frame();

        string[] expected = ["", "DH", "H", "H", "U", "", "DH", "U"];
        // For mouse codes each entry is doubled, so "DH" becomes "DH/DH" and an idle frame is "/".
        Assert.Equal(button >= 0 ? expected.Select(s => s + "/" + s) : expected, seen);
    }

    [Fact]
    public void Injected_presses_are_seen_in_the_frame_they_are_injected_into()
    {
        // The press is handed to the host as an action instead of being made beforehand, and the
        // very next step must already report it.
        Host.Inject(() => _input.Press(KeyCode.Return));
        Host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Return));
        Assert.True(Input.AnyKeyDown);

        Host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Return));
        Assert.False(Input.AnyKeyDown);
        // Return is still held, so AnyKey stays true although the down edge has passed.
        Assert.True(Input.AnyKey);

        Host.Inject(() => _input.ReleaseAll());
        Host.Step();
        Assert.False(Input.AnyKey);
    }

    /// <summary>
    /// Opposite keys cancel to 0, even when one is an arrow and the other a letter, and two keys
    /// for the same direction still give -1 and not -2. Keys outside the two groups leave both axes
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(new KeyCode[0], 0f, 0f)]
    [InlineData(new[] { KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.ArrowRight }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.ArrowLeft, KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    [InlineData(new[] { KeyCode.ArrowLeft, KeyCode.D }, 0f, 0f)]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.ArrowDown }, 0f, -1f)]
    [InlineData(new[] { KeyCode.S, KeyCode.ArrowRight }, 1f, -1f)]
    [InlineData(new[] { KeyCode.Space, KeyCode.Q }, 0f, 0f)]
    public void Raw_axes_read_the_arrows_and_wasd(KeyCode[] held, float horizontal, float vertical)
    {
        foreach (var key in held) _input.Press(key);
        Host.Step();

        Assert.Equal((horizontal, vertical), (Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical")));
    }

    [Fact]
    public void Smoothed_axes_ease_in_fall_back_and_snap_through_zero_on_reversal()
    {
        var values = new List<float>();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Host.Step();
                // Rounded to three places because repeated float steps of 0.05 do not land exactly
                // on the expected decimals.
                values.Add(MathF.Round(Input.GetAxis("Horizontal"), 3));
            }
        }

        _input.Press(KeyCode.D);
        Frames(1);
        Frames(9);
        Frames(12);
        _input.Release(KeyCode.D);
        Frames(4);
        _input.Press(KeyCode.ArrowLeft);
        Frames(2);

        // The axis moves 0.05 a frame, which is 3 units a second at 1/60 s: index 0 holds 0.05,
        // index 9 holds 0.5, and index 19 reaches 1, where it stays.
        Assert.Equal(0.05f, values[0]);
        Assert.Equal(0.5f, values[9]);
        Assert.Equal(1f, values[19]);
        Assert.Equal(1f, values[21]);
        // Indexes 22 to 25 are the four frames after the release, falling from 1 at the same rate.
        Assert.Equal(new[] { 0.95f, 0.9f, 0.85f, 0.8f }, values.Skip(22).Take(4));
        // Pressing the opposite way at 0.8 drops the value to 0 first, so the next frame reads
        // -0.05 and not 0.75.
        Assert.Equal(new[] { -0.05f, -0.1f }, values.Skip(26));
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_logs_one_error()
    {
        using var log = Log.Capture();

        Assert.Equal(0f, Input.GetAxis("Jump"));
        Assert.Equal(0f, Input.GetAxisRaw("Jump"));

        // Two reads of the same unknown name, through two different methods, share a single error.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Pointer_scroll_and_typed_text_belong_to_their_frame()
    {
        _input.MoveMouse(120f, 300f).Scroll(new Vector2(0f, 1f)).Type("hi!");
        Host.Step();
        Assert.Equal(new Vector3(120f, 300f, 0f), Input.MousePosition);
        Assert.Equal(new Vector2(0f, 1f), Input.MouseScrollDelta);
        Assert.Equal(1f, Input.GetAxis("Mouse ScrollWheel"));
        Assert.Equal("hi!", Input.InputString);

        _input.MoveMouse(130f, 295f);
        Host.Step();
        // The position follows the latest move, while scroll and text fall back to nothing because
        // no new ones were scripted for this frame.
        Assert.Equal(new Vector3(130f, 295f, 0f), Input.MousePosition);
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.Equal("", Input.InputString);
        // The mouse axes give a tenth of the movement in pixels: 130 - 120 = 10 becomes 1, and 295
        // - 300 = -5 becomes -0.5.
        Assert.Equal((1f, -0.5f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")));
    }

    [Fact]
    public void The_left_button_is_a_simulated_touch_through_its_phases()
    {
        var seen = new List<string>();
        void Frame(Action act)
        {
            act();
            Host.Step();
            // Returns before GetTouch, which throws when there is no touch at that index.
            if (Input.TouchCount == 0)
            {
                seen.Add("none");
                return;
            }
            var t = Input.GetTouch(0);
            seen.Add($"{t.Phase} {t.Position.x},{t.Position.y} {t.DeltaPosition.x},{t.DeltaPosition.y} #{t.FingerId}");
        }

        Frame(() => _input.MoveMouse(10f, 20f));
        Frame(() => _input.PressMouse());
        Frame(() => { });
        Frame(() => _input.MoveMouse(15f, 22f));
        // Moving and letting go in one frame gives Ended, not Moved, but the last delta must still
        // be there: from 15,22 to 15,30 is 0,8.
        Frame(() => _input.MoveMouse(15f, 30f).ReleaseMouse());
        Frame(() => { });
        // Button 1 must not start a touch; only the left one, button 0, stands for a finger.
        Frame(() => _input.PressMouse(1));

        Assert.Equal(new[]
        {
            "none", "Began 10,20 0,0 #0", "Stationary 10,20 0,0 #0", "Moved 15,22 5,2 #0", "Ended 15,30 0,8 #0", "none",
            "none",
        }, seen);
        // The last frame left no touches, so even index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void Losing_focus_cancels_a_touch_until_the_button_is_pressed_anew()
    {
        _input.MoveMouse(5f, 5f).PressMouse();
        Host.Step();

        // The button is never released in the script here. The touch is reported as Canceled for
        // one frame and then disappears, and only a release followed by a new press begins
        // another.
        Host.SetFocus(false);
        Host.Step();
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        Host.Step();
        Assert.Equal(0, Input.TouchCount);

        _input.ReleaseMouse();
        Host.Step();
        _input.PressMouse();
        Host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
    }

    [Fact]
    public void Without_touch_simulation_the_mouse_makes_no_touches()
    {
        _input.PressMouse();
        Host.Step();
        Assert.Equal(1, Input.TouchCount);

        // Switched off in mid-touch, the simulation still ends the touch with one Canceled frame,
        // so code following it sees an end. The mouse button itself stays held.
        Input.SimulateMouseWithTouches = false;
        Host.Step();
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        Host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.True(Input.GetMouseButton(0));
    }

    [Fact]
    public void Motion_sensors_answer_zero_and_not_supported()
    {
        Assert.Equal(Vector3.Zero, Input.Acceleration);
        Assert.False(Input.SupportsAccelerometer);
        Assert.False(Input.SupportsGyroscope);
        Assert.False(Input.TouchSupported);
        Assert.Equal(Quaternion.Identity, Input.Gyro.Attitude);
        Assert.Equal((Vector3.Zero, Vector3.Zero, Vector3.Zero),
            (Input.Gyro.RotationRate, Input.Gyro.Gravity, Input.Gyro.UserAcceleration));
    }

    [Fact]
    public void Without_a_source_nothing_is_pressed()
    {
        _input.Press(KeyCode.W);
        Host.Step();
        // Taking the source away while W is held counts as a release: the key is no longer down
        // and its up edge is reported in that frame.
        Input.Source = null;
        Host.Step();

        Assert.False(Input.GetKey(KeyCode.W));
        Assert.True(Input.GetKeyUp(KeyCode.W));
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Steady_state_polling_allocates_nothing()
    {
        _input.Press(KeyCode.D).Press(KeyCode.W).PressMouse().MoveMouse(3f, 4f);
        // Runs three frames first, so the press edges and the start of the touch are over and only
        // the steady state is measured.
        Host.Step(3);
        var system = InputSystem.Current;

        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            // Ticks the input system alone, leaving the rest of a host frame out of the
            // measurement.
            system.Tick();
            _ = Input.GetAxis("Horizontal") + Input.GetAxisRaw("Vertical");
            _ = Input.GetKeyDown(KeyCode.D) || Input.GetMouseButton(0);
            _ = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
        }));
    }
}
