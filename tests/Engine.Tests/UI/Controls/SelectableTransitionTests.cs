/*
 * Drives a button with a simulated mouse and checks how each interaction state shows: as a swapped
 * sprite, a tint or an animator trigger. The constructor builds the button under the base class's
 * UI root and caches its centre; the theories then replay a fixed sequence of pointer steps up to
 * a named one. The transition is set before the steps run, since the tests look at what each state
 * change applies. Sprite cases read the image and its draw command, animation cases the state the
 * animator ends in.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class SelectableTransitionTests : PointerTest
{
    private readonly Button _button;
    private readonly Vector2 _center;

    public SelectableTransitionTests()
    {
        _button = DefaultControls.CreateButton(Root, "Go", new Vector2(120, 40));
        Settle();
        _center = At(_button.RectTransform);
    }

    /// <summary>
    /// Gives each sprite its own texture, so comparing textures tells two named sprites apart.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }

    // Runs the pointer story up to and including the named step.
    private void RunUpTo(string upTo)
    {
        // Steps are cumulative: "release" runs rest, hover, press and release in turn. The pointer
        // stays over the button after the release, so that step leaves it selected and hovered
        // together, and the tests expect the selected look.
        var steps = new (string Name, Action Run)[]
        {
            ("rest", () => { }),
            ("hover", () => MoveTo(_center.x, _center.y)),
            ("press", () => Press(_center.x, _center.y)),
            ("release", Release),
            ("click elsewhere", () => Click(700, 500)),
            ("disable", () =>
            {
                _button.Interactable = false;
                Settle();
            }),
        };
        foreach (var step in steps)
        {
            step.Run();
            // A name that matches no step would run the whole list and end disabled, without an
            // error.
            if (step.Name == upTo) return;
        }
    }

    [Theory]
    [InlineData("rest", "base")]
    [InlineData("hover", "hot")]
    [InlineData("press", "down")]
    [InlineData("release", "base")] // selected has no sprite: the image's own shows
    [InlineData("click elsewhere", "base")]
    [InlineData("disable", "off")]
    public void Sprite_swap_shows_the_states_sprite_on_the_target_image(string upTo, string shown)
    {
        var image = _button.Image!;
        image.Sprite = Named("base");
        _button.Transition = SelectableTransition.SpriteSwap;
        _button.SpriteState = new SpriteState
        {
            HighlightedSprite = Named("hot"), PressedSprite = Named("down"), DisabledSprite = Named("off"),
        };

        RunUpTo(upTo);

        // With no override the image's own sprite shows, which is how "release" comes out as
        // "base".
        Assert.Equal(shown, (image.OverrideSprite ?? image.Sprite)!.Name);
        Assert.Equal("base", image.Sprite!.Name);
        Settle();
        var drawn = UiSystem.Current.DrawList.Commands.ToArray().Single(c => c.Source == image);
        Assert.Same((image.OverrideSprite ?? image.Sprite).Texture, drawn.Texture);
    }

    [Fact]
    public void Leaving_sprite_swap_or_disabling_the_control_puts_the_images_own_sprite_back()
    {
        var image = _button.Image!;
        _button.Transition = SelectableTransition.SpriteSwap;
        _button.SpriteState = new SpriteState { HighlightedSprite = Named("hot") };
        MoveTo(_center.x, _center.y);
        Assert.Equal("hot", image.OverrideSprite!.Name);

        // The pointer is still over the button, so the new transition must show the highlighted
        // state at once, with no frame stepped in between.
        _button.Transition = SelectableTransition.ColorTint;
        Assert.Null(image.OverrideSprite);
        Assert.Equal(_button.Colors.HighlightedColor, image.TintColor);

        _button.Transition = SelectableTransition.SpriteSwap;
        Assert.Equal(Color.White, image.TintColor);
        Assert.Equal("hot", image.OverrideSprite!.Name);
        _button.Enabled = false;
        Assert.Null(image.OverrideSprite);
    }

    /// <summary>
    /// Builds one layer in which state, trigger and clip share a name, each state reachable from
    /// any other through its trigger. Without withSelected the Selected trigger, state and
    /// transition are all left out.
    /// </summary>
    private Animator AddAnimator(bool withSelected = true)
    {
        var controller = new AnimatorController { Name = "button" };
        var layer = controller.AddLayer("Base");
        foreach (var state in new[] { "Normal", "Highlighted", "Pressed", "Selected", "Disabled" })
        {
            if (state == "Selected" && !withSelected) continue;
            controller.AddParameter(state, AnimatorControllerParameterType.Trigger);
            layer.AddState(state, new AnimationClip { Name = state, Duration = 1f });
            layer.AddAnyStateTransition(state).When(state, AnimatorConditionMode.If);
        }
        var animator = _button.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Theory]
    [InlineData("rest", "Normal")]
    [InlineData("hover", "Highlighted")]
    [InlineData("press", "Pressed")]
    [InlineData("release", "Selected")]
    [InlineData("click elsewhere", "Normal")]
    [InlineData("disable", "Disabled")]
    public void The_animation_transition_sets_the_states_trigger_on_the_objects_animator(string upTo, string state)
    {
        var animator = AddAnimator();
        _button.Transition = SelectableTransition.Animation;

        RunUpTo(upTo);
        Host.Step(2);

        Assert.Equal(state, animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Only_the_latest_states_trigger_stays_pending_and_custom_names_are_used()
    {
        var animator = AddAnimator();
        _button.Transition = SelectableTransition.Animation;
        var triggers = AnimationTriggers.Default;
        // Pressed now points at another state's trigger, so ending in Selected proves that the
        // custom name was used.
        triggers.PressedTrigger = "Selected";
        _button.AnimationTriggers = triggers;
        Host.Step(2);

        // Hover and press within one frame: the hover trigger must not play before the press.
        Mouse.MoveMouse(_center.x, _center.y).PressMouse();
        Host.Step();

        // A hover trigger left pending could later pull the animator into Highlighted although the
        // button is pressed.
        Assert.False(animator.IsTriggerSet("Highlighted"));
        Assert.Equal("Selected", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void A_state_without_a_trigger_in_the_controller_warns_once_and_the_rest_still_play()
    {
        var animator = AddAnimator(withSelected: false);
        _button.Transition = SelectableTransition.Animation;
        using var log = Log.Capture();

        // The release step selects the button, which is the state with no trigger here; the click
        // elsewhere then returns it to Normal.
        RunUpTo("click elsewhere");
        Host.Step(2);

        Assert.Equal("Normal", animator.GetCurrentAnimatorStateInfo(0).Name);
        // Counts warnings of any origin since the capture began, so an unrelated one fails this
        // too.
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }
}
