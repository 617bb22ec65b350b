/*
 * Checks how controls, canvas groups and scene objects are bound to observable cells. The tests
 * share one pattern: bind, change the cell and look at the control, change the control and look at
 * the cell, then dispose and show that the link is cut. Setting a control's property stands for
 * user input and raises its event, while writes coming from a cell must stay silent;
 * UiFixture.Count, attached before Bind, tells the two apart. Absent cells must leave a control in
 * a neutral state with nothing bound.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Extension;

public sealed class ControlBindingTests : EngineTest
{
    private readonly UiFixture _ui;

    // Built here, after the engine of the test has started, not in a field initialiser that runs before it.
    public ControlBindingTests() => _ui = new UiFixture().InCurrentEngine();

    /// <summary>
    /// With value over max the rows give 30/100 = 0.3, 150/100 = 1.5 cut to 1, and -5/100 raised to
    /// 0. A max of 0 with a positive value shows a full slider instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f, 0.3f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-5f, 100f, 0f)]
    [InlineData(30f, 0f, 1f)]
    public void Slider_shows_value_over_max_clamped_silently(float value, float max, float shown)
    {
        var slider = _ui.Slider();
        // Attached before Bind, so the first write to the slider would be counted if it raised the
        // event.
        var raised = UiFixture.Count(slider.OnValueChanged);
        slider.Bind(new Observable<float>(value), new Observable<float>(max));
        Assert.Equal(shown, slider.Value, 5);
        Assert.Equal(0, raised());
    }

    [Fact]
    public void Slider_follows_either_cell_and_two_way_writes_back_without_echo()
    {
        var slider = _ui.Slider();
        var value = new Observable<float>(10f);
        var max = new Observable<float>(80f);
        var raised = UiFixture.Count(slider.OnValueChanged);
        var binding = slider.Bind(value, max, twoWay: true);
        // Only the maximum changes, yet the slider is recomputed: 10/40 = 0.25.
        max.Value = 40f;
        Assert.Equal(0.25f, slider.Value, 5);

        // Written back through the current maximum: 0.5 × 40 = 20.
        slider.Value = 0.5f;
        Assert.Equal(20f, value.Value, 4);
        Assert.Equal(0.5f, slider.Value, 5);
        // The new value of 20 comes back as 20/40 = 0.5 but is set silently, so only the user's
        // own change is counted.
        Assert.Equal(1, raised());

        binding.Dispose();
        // With the binding gone neither side reaches the other: a live one would show 40/40 = 1
        // here, and the 0.1 below would write 4 to the cell.
        value.Value = 40f;
        slider.Value = 0.1f;
        Assert.Equal(0.1f, slider.Value, 5);
        Assert.Equal(40f, value.Value);
    }

    [Fact]
    public void Slider_with_max_zero_writes_a_tiny_value_and_one_way_ignores_the_user()
    {
        var slider = _ui.Slider();
        var value = new Observable<float>(0f);
        slider.Bind(value, new Observable<float>(0f), twoWay: true);
        slider.Value = 0.5f;
        // The expected number is 0.5 × 0.000001, so a zero maximum acts as a tiny positive one
        // when writing back. Nine decimals are compared because at five, as used elsewhere, a
        // plain 0 would pass too.
        Assert.Equal(0.0000005f, value.Value, 9);

        var oneWay = _ui.Slider();
        var other = new Observable<float>(0f);
        oneWay.Bind(other, new Observable<float>(1f));
        oneWay.Value = 0.5f;
        Assert.Equal(0f, other.Value);
    }

    [Fact]
    public void Slider_with_an_absent_cell_is_set_to_zero_and_binds_nothing()
    {
        var slider = _ui.Slider();
        // A start other than zero makes the reset by Bind visible.
        slider.Value = 0.7f;
        var value = new Observable<float>(0.2f);
        // One missing cell is enough to drop the whole binding: the slider goes to 0, not 0.2, and
        // the two-way request has no effect.
        var binding = slider.Bind(value, null, twoWay: true);
        Assert.Equal(0f, slider.Value);
        slider.Value = 0.9f;
        Assert.Equal(0.2f, value.Value);
        // Even when nothing was bound, Bind returns an object that can be disposed.
        binding.Dispose();
    }

    [Fact]
    public void Toggle_two_way_by_default_silent_towards_the_control_and_undone_by_dispose()
    {
        var toggle = _ui.Toggle();
        var raised = UiFixture.Count(toggle.OnValueChanged);
        var cell = new Observable<bool>(true);
        // The direction is left out, so the write to the cell further down proves that two-way is
        // the default.
        var binding = toggle.Bind(cell);
        Assert.True(toggle.IsOn);
        cell.Value = false;
        Assert.False(toggle.IsOn);
        Assert.Equal(0, raised());

        toggle.IsOn = true;
        Assert.True(cell.Value);

        binding.Dispose();
        // The toggle stays on although the cell turns off, which shows that the way from cell to
        // control is cut.
        cell.Value = false;
        Assert.True(toggle.IsOn);
        // The toggle is still on, so it must go off first; only then is switching it on a real
        // change that a leftover listener would copy to the cell.
        toggle.IsOn = false;
        Assert.False(cell.Value);
        toggle.IsOn = true;
        Assert.False(cell.Value);
    }

    [Fact]
    public void Toggle_one_way_and_absent_cell()
    {
        var toggle = _ui.Toggle();
        var cell = new Observable<bool>(false);
        toggle.Bind(cell, twoWay: false);
        toggle.IsOn = true;
        Assert.False(cell.Value);

        // Starts switched on, so that the neutral off state set by the absent cell can be seen.
        var other = _ui.Toggle(isOn: true);
        other.Bind(null);
        Assert.False(other.IsOn);
        // No listener may stay on the control when there is no cell to write to.
        Assert.Equal(0, other.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Input_field_two_way_sets_the_cell_and_shows_changes_silently()
    {
        var input = _ui.Input();
        var raised = UiFixture.Count(input.OnValueChanged);
        var cell = new Observable<string>("Ann");
        var binding = input.Bind(cell, twoWay: true);
        Assert.Equal("Ann", input.Text);
        cell.Value = "Bo";
        Assert.Equal("Bo", input.Text);
        // A null in the cell is shown as empty text, not passed on as null.
        cell.Value = null!;
        Assert.Equal("", input.Text);
        // Covers three silent writes: the first on binding, then "Bo", then the null.
        Assert.Equal(0, raised());

        input.Text = "Cy";
        Assert.Equal("Cy", cell.Value);

        binding.Dispose();
        input.Text = "Di";
        Assert.Equal("Cy", cell.Value);
        // Disposing cuts the other direction too, so the field keeps "Di".
        cell.Value = "Ed";
        Assert.Equal("Di", input.Text);
    }

    [Fact]
    public void Input_field_one_way_and_absent_cell()
    {
        var input = _ui.Input();
        var cell = new Observable<string>("x");
        input.Bind(cell, twoWay: false);
        input.Text = "typed";
        Assert.Equal("x", cell.Value);

        var other = _ui.Input();
        other.Text = "old";
        // Two-way is asked for, but without a cell the field is only emptied and gets no listener.
        other.Bind(null, twoWay: true);
        Assert.Equal("", other.Text);
        Assert.Equal(0, other.OnValueChanged.ListenerCount);
    }

    /// <summary>
    /// Three options give indexes 0 to 2, so 7 becomes 2 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    public void Dropdown_selects_the_clamped_option(int index, int selected)
    {
        var dropdown = _ui.Dropdown(3);
        // Starting from 1 makes the clamp to 0 a visible change.
        dropdown.Value = 1;
        dropdown.Bind(new Observable<int>(index));
        Assert.Equal(selected, dropdown.Value);
    }

    [Fact]
    public void Dropdown_two_way_and_dispose()
    {
        var dropdown = _ui.Dropdown(3);
        var raised = UiFixture.Count(dropdown.OnValueChanged);
        var cell = new Observable<int>(0);
        var binding = dropdown.Bind(cell);
        cell.Value = 2;
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(0, raised());
        dropdown.Value = 1;
        Assert.Equal(1, cell.Value);

        binding.Dispose();
        dropdown.Value = 0;
        Assert.Equal(1, cell.Value);
        cell.Value = 2;
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void Button_click_calls_the_action_until_disposed_and_an_absent_action_adds_nothing()
    {
        var button = _ui.Button();
        int clicks = 0;
        var binding = button.BindOnClick(() => clicks++);
        // Binding alone must not run the action; only a press does.
        Assert.Equal(0, clicks);
        button.Press();
        Assert.Equal(1, clicks);
        binding.Dispose();
        button.Press();
        Assert.Equal(1, clicks);

        var other = _ui.Button();
        // An absent action still gives a disposable, so callers need no null check.
        other.BindOnClick(null).Dispose();
        Assert.Equal(0, other.OnClick.ListenerCount);
    }

    [Fact]
    public void Two_way_dispose_after_the_control_was_destroyed_does_not_fail()
    {
        var toggle = _ui.Toggle();
        var cell = new Observable<bool>(false);
        var binding = toggle.Bind(cell);
        // The control goes first while the binding is still live, so both the cell change and the
        // dispose that follow meet a destroyed toggle.
        EngineObject.DestroyImmediate(toggle.SceneObject);
        cell.Value = true;
        binding.Dispose();
        // A second dispose must be harmless as well.
        binding.Dispose();
    }

    [Fact]
    public void Interactable_of_a_control_and_of_a_canvas_group_and_alpha()
    {
        var button = _ui.Button();
        var group = _ui.Group();
        var on = new Observable<bool>(false);
        var alpha = new Observable<float>(0.5f);
        // One cell drives both the button and the group, and the combined disposer ends all three
        // bindings in one call.
        var bindings = new CombinedDisposer(button.BindInteractable(on), group.BindInteractable(on),
            group.BindAlpha(alpha));
        Assert.False(button.Interactable);
        Assert.False(group.Interactable);
        // For a group, the interactable binding also switches whether it blocks raycasts.
        Assert.False(group.BlocksRaycasts);
        Assert.Equal(0.5f, group.Alpha);
        on.Value = true;
        // Out of range on purpose: the group must end up at 1, not 3.
        alpha.Value = 3f;
        Assert.True(button.Interactable);
        Assert.True(group.BlocksRaycasts);
        Assert.Equal(1f, group.Alpha);

        bindings.Dispose();
        on.Value = false;
        Assert.True(button.Interactable);
        Assert.True(group.Interactable);
    }

    [Fact]
    public void Absent_cells_give_controls_and_groups_their_neutral_state()
    {
        var button = _ui.Button();
        // Everything is first put in the opposite of its neutral state, otherwise the assertions
        // would hold even if the calls did nothing.
        button.Interactable = false;
        var group = _ui.Group();
        group.Alpha = 0.2f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var obj = new SceneObject("hidden");
        obj.SetActive(false);

        button.BindInteractable(null);
        group.BindAlpha(null);
        group.BindInteractable(null);
        obj.BindActive(null);

        // Neutral means usable and visible: interactable, full alpha, blocking raycasts, active.
        Assert.True(button.Interactable);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable && group.BlocksRaycasts);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void Active_follows_the_cell_until_disposed()
    {
        var obj = new SceneObject("panel");
        var shown = new Observable<bool>(false);
        var binding = obj.BindActive(shown);
        Assert.False(obj.ActiveSelf);
        shown.Value = true;
        Assert.True(obj.ActiveSelf);
        binding.Dispose();
        // A live binding would hide the object here; after the dispose it stays as it was.
        shown.Value = false;
        Assert.True(obj.ActiveSelf);
    }
}
