/*
 * Checks toggles, toggle groups, sliders and scrollbars through both their properties and
 * simulated input. Each test builds its control with default parts, records the change events
 * where they matter, and compares the value with the events and with the anchors or graphic that
 * display it. Tests that use the pointer settle the layout first, as they aim at on-screen
 * positions.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class ToggleAndSliderTests : PointerTest
{
    [Fact]
    public void A_click_flips_a_toggle_and_shows_its_check_mark_while_a_silent_set_raises_nothing()
    {
        var toggle = DefaultControls.CreateToggle(Root, "Music", false, new Vector2(200, 30));
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        Settle();

        Click(At(toggle.RectTransform, 0.05f));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Graphic.Enabled);
        // The silent set has already switched it off, so this assigns an equal value and raises
        // nothing.
        toggle.IsOn = false;

        Assert.Equal(new[] { true }, changes);
    }

    [Theory]
    [InlineData(false, new[] { "a:False", "b:True" }, "b")]
    [InlineData(true, new[] { "a:False", "b:True", "b:False" }, "")]
    public void Toggles_of_a_group_are_exclusive_and_the_last_one_stays_on_unless_switching_off_is_allowed(
        bool allowSwitchOff, string[] expectedChanges, string finallyOn)
    {
        var group = Root.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = DefaultControls.CreateToggle(Root, "a", true, new Vector2(100, 30));
        var b = DefaultControls.CreateToggle(Root, "b", false, new Vector2(100, 30));
        a.SceneObject.Name = "a";
        b.SceneObject.Name = "b";
        // Both join the group before the listeners are added, so the list holds only what the two
        // assignments to b cause.
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add("a:" + on));
        b.OnValueChanged.AddListener(on => changes.Add("b:" + on));

        b.IsOn = true;
        // Refused while switching off is not allowed: b stays on and no event is raised. When
        // allowed, "b:False" follows and no toggle is active, which gives the empty name.
        b.IsOn = false;

        Assert.Equal(expectedChanges, changes);
        Assert.Equal(finallyOn, group.GetFirstActiveToggle()?.SceneObject.Name ?? "");
    }

    [Theory]
    [InlineData(false, 0f, 10f, 3.3f, 3.3f)]
    [InlineData(true, 0f, 10f, 3.3f, 3f)]
    [InlineData(true, 0f, 10f, 3.5f, 4f)]
    [InlineData(true, 0f, 10f, -2f, 0f)]
    [InlineData(false, 1f, 5f, 9f, 5f)]
    public void Values_are_clamped_to_the_range_and_rounded_with_whole_numbers(bool whole, float min, float max,
        float set, float expected)
    {
        var slider = DefaultControls.CreateSlider(Root, new Vector2(200, 20));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        // For 9 set in the range 1 to 5 the value is 5 and the normalized value (5 - 1) / (5 - 1)
        // = 1. A case with min equal to max would make this 0 / 0.
        Assert.Equal((expected - min) / (max - min), slider.NormalizedValue, 4);
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.x, 4);
        Assert.Equal(slider.NormalizedValue, slider.HandleRect!.AnchorMin.x, 4);
    }

    [Fact]
    public void A_silent_set_moves_the_slider_without_raising_and_narrowing_the_range_raises_the_clamped_value()
    {
        var slider = DefaultControls.CreateSlider(Root, new Vector2(200, 20));
        slider.MaxValue = 100f;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        slider.SetValueWithoutNotify(80f);
        // Equal to the value set silently, so no event; only narrowing the range to 50 clamps 80
        // and raises 50.
        slider.Value = 80f;
        slider.MaxValue = 50f;

        Assert.Equal(new[] { 50f }, changes);
        Assert.Equal(50f, slider.Value);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 1.4f, 1f)]
    public void Pressing_and_dragging_along_the_slider_sets_the_value_under_the_pointer(SliderDirection direction,
        float along, float expected)
    {
        var slider = DefaultControls.CreateSlider(Root, new Vector2(220, 20));
        slider.Direction = direction;
        Settle();
        // The handle travels over the slide area, which is the slider less a handle's width.
        var area = slider.HandleRect!.ParentRect!;

        Press(At(area, 0.5f).x, At(area).y);
        Assert.Equal(0.5f, slider.NormalizedValue, 2);
        // 1.4 puts the pointer past the end of the area; the drag goes on and the value stops at
        // 1.
        MoveTo(At(area, along).x, At(area).y);
        Release();

        Assert.Equal(expected, slider.NormalizedValue, 2);
    }

    [Fact]
    public void Arrow_keys_step_the_selected_slider_by_a_tenth_or_by_one_with_whole_numbers()
    {
        var slider = DefaultControls.CreateSlider(Root, new Vector2(200, 20));
        slider.MaxValue = 20f;
        slider.Value = 10f;
        Settle();
        slider.Select();

        // A tenth of the range 0 to 20 is 2, so 10 becomes 12; with whole numbers the step is 1
        // and 12 becomes 11.
        Tap(KeyCode.ArrowRight);
        Assert.Equal(12f, slider.Value, 3);
        slider.WholeNumbers = true;
        Tap(KeyCode.ArrowLeft);
        Assert.Equal(11f, slider.Value, 3);
    }

    [Theory]
    [InlineData(0, 0.37f, 0.37f)]
    [InlineData(5, 0.4f, 0.5f)]
    [InlineData(3, 0.2f, 0f)]
    [InlineData(0, 1.7f, 1f)]
    public void Scrollbar_values_snap_to_their_steps(int steps, float set, float expected)
    {
        var bar = DefaultControls.CreateScrollbar(Root, ScrollbarDirection.LeftToRight, new Vector2(200, 20));
        // With n steps the stops lie 1 / (n - 1) apart: 5 steps give 0, 0.25, 0.5, 0.75 and 1, so
        // 0.4 goes to 0.5. Zero steps means no snapping, only the clamp to 0..1.
        bar.NumberOfSteps = steps;
        bar.Size = 0.25f;

        bar.Value = set;

        Assert.Equal(expected, bar.Value, 4);
        var handle = bar.HandleRect!;
        // The handle covers a quarter of the track, leaving 0.75 to travel: a value of 0.5 gives
        // anchors 0.375 and 0.625.
        Assert.Equal(expected * 0.75f, handle.AnchorMin.x, 4);
        Assert.Equal(expected * 0.75f + 0.25f, handle.AnchorMax.x, 4);
    }
}
