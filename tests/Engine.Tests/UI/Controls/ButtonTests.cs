/*
 * Exercises the button's click event, its disabled state, cloning and colour tint through
 * simulated pointer input. The tests build a button under Root, call Settle so the scene is ready
 * before the pointer acts, then click or press at the button's centre and read back listener
 * calls, selection state or tint. Two tests skip the pointer: one invokes a bare UiEvent, the
 * other presses a clone directly. Tint checks step the host's clock first, because a colour change
 * fades in over FadeDuration.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class ButtonTests : PointerTest
{
    [Fact]
    public void Click_listeners_run_in_the_order_added_and_removed_ones_stop()
    {
        var button = DefaultControls.CreateButton(Root, "Go", new Vector2(120, 40));
        var calls = new List<string>();
        // Held in a variable because RemoveListener below needs the same delegate; the two inline
        // lambdas can be dropped only by RemoveAllListeners.
        Action first = () => calls.Add("first");
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.AddListener(() => calls.Add("third"));
        Settle();

        Click(At(button.RectTransform));
        button.OnClick.RemoveListener(first);
        Click(At(button.RectTransform));
        button.OnClick.RemoveAllListeners();
        Click(At(button.RectTransform));

        // Three calls come from the first click, two from the second once "first" is gone, and
        // none from the third.
        Assert.Equal(new[] { "first", "second", "third", "second", "third" }, calls);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_rest_still_run_and_changes_during_an_invoke_wait()
    {
        var onClick = new UiEvent();
        var calls = new List<string>();
        onClick.AddListener(() => throw new InvalidOperationException("boom"));
        onClick.AddListener(() =>
        {
            calls.Add("adds");
            // Runs on both invokes, so it registers "late" twice. The first waits for the second
            // Invoke and the second would wait for a third, which is why "late" is expected once.
            onClick.AddListener(() => calls.Add("late"));
        });
        using var log = Log.Capture();

        onClick.Invoke();
        Assert.Equal(new[] { "adds" }, calls);
        // Counted before the second Invoke, because the throwing listener is still registered and
        // would log again.
        Assert.Equal(1, log.Count(LogLevel.Exception));
        onClick.Invoke();
        Assert.Equal(new[] { "adds", "adds", "late" }, calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_that_is_not_interactable_or_under_a_non_interactable_group_ignores_clicks(bool viaGroup,
        bool viaFlag)
    {
        var panel = DefaultControls.CreatePanel(Root, "panel", new Vector2(400, 300), Color.White);
        var button = DefaultControls.CreateButton(panel.RectTransform, "Go", new Vector2(120, 40));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Each data row disables the button by one route, the group on its parent or its own flag,
        // and both must lead to the same Disabled state.
        if (viaGroup) panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        if (viaFlag) button.Interactable = false;
        Settle(2);

        Click(At(button.RectTransform));

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        // The tint reaches DisabledColor after the fade has run its length, so the state is
        // checked before this step and the colour after it.
        Host.StepSeconds(button.Colors.FadeDuration);
        Assert.Equal(button.Colors.DisabledColor, button.TargetGraphic!.TintColor);
    }

    [Fact]
    public void Persistent_listeners_come_with_a_clone_bound_to_the_clone_but_runtime_listeners_do_not()
    {
        // Counter sits on the button's own object, so cloning that object copies the button and
        // the listener's target together.
        var original = DefaultControls.CreateButton(Root, "Go", new Vector2(120, 40)).SceneObject.AddComponent<Counter>();
        var button = original.GetComponent<Button>()!;
        button.OnClick.AddPersistentListener(original.Count);
        int runtime = 0;
        button.OnClick.AddListener(() => runtime++);

        var copy = EngineObject.Instantiate(original.SceneObject, Root);
        // The clone's persistent listener must call the clone's Counter: its Clicks becomes 1
        // while the original's stays 0. The lambda counting into runtime is not carried over.
        copy.GetComponent<Button>()!.Press();

        Assert.Equal(1, copy.GetComponent<Counter>()!.Clicks);
        Assert.Equal(0, original.Clicks);
        Assert.Equal(0, runtime);
    }

    /// <summary>
    /// Each name must match a step in the test below. The steps build on one another: after
    /// "release" the button stays Selected even when the pointer leaves, until a click elsewhere
    /// takes the selection away.
    /// </summary>
    public static TheoryData<string, SelectionState> TintSteps => new()
    {
        { "rest", SelectionState.Normal },
        { "hover", SelectionState.Highlighted },
        { "press", SelectionState.Pressed },
        { "release", SelectionState.Selected },
        { "leave", SelectionState.Selected },
        { "click elsewhere", SelectionState.Normal },
    };

    [Theory]
    [MemberData(nameof(TintSteps))]
    public void The_colour_tint_follows_hover_press_and_selection_and_fades_over_its_duration(string upTo,
        SelectionState expected)
    {
        var button = DefaultControls.CreateButton(Root, "Go", new Vector2(120, 40));
        var colors = button.Colors;
        // Three different colours make the final tint show which state it came from.
        colors.HighlightedColor = Color.Yellow;
        colors.PressedColor = Color.Red;
        colors.SelectedColor = Color.Cyan;
        colors.FadeDuration = 0.1f;
        button.Colors = colors;
        Settle();
        var center = At(button.RectTransform);
        var steps = new (string Name, Action Run)[]
        {
            ("rest", () => { }),
            ("hover", () => MoveTo(center.x, center.y)),
            ("press", () => Press(center.x, center.y)),
            ("release", Release),
            ("leave", () => MoveTo(700, 500)),
            ("click elsewhere", () => Click(700, 500)),
        };
        // Runs every step up to and including the named one, so "press" means rest, hover, then
        // press. A name that matches no step would run the whole list.
        foreach (var step in steps)
        {
            step.Run();
            if (step.Name == upTo) break;
        }
        Assert.Equal(expected, button.CurrentSelectionState);

        Host.StepSeconds(0.1f);
        Assert.Equal(colors.For(expected), button.TargetGraphic!.TintColor);
    }

    private sealed class Counter : Behaviour
    {
        public int Clicks;

        public void Count() => Clicks++;
    }
}
