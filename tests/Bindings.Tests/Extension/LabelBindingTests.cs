/*
 * Checks bindings that run from cell to display only: labels, images, sprite renderers, colours,
 * animator parameters and plain actions. Bind and BindTo apply the current value at once and then
 * follow the cell until the returned object is disposed, while BindOnce writes a single time and
 * keeps no link. The tests change cells after binding and after disposing to show where the link
 * begins and ends. They also fix what appears when a cell, value, formatter or target is missing.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Extension;

public sealed class LabelBindingTests : EngineTest
{
    private readonly UiFixture _ui;

    // Built here, after the engine of the test has started, not in a field initialiser that runs before it.
    public LabelBindingTests() => _ui = new UiFixture().InCurrentEngine();

    [Fact]
    public void Labels_show_the_text_form_or_the_function_and_follow_until_disposed()
    {
        var rich = _ui.RichLabel();
        var plain = _ui.PlainLabel();
        var score = new Observable<int>(42);
        var richBinding = rich.Bind(score);
        // Both labels share a cell but hold separate bindings, so disposing the rich one later
        // must leave this one following.
        plain.Bind(score, v => "#" + v);
        Assert.Equal("42", rich.Text);
        Assert.Equal("#42", plain.Text);
        score.Value = 7;
        Assert.Equal("7", rich.Text);
        Assert.Equal("#7", plain.Text);
        richBinding.Dispose();
        score.Value = 8;
        Assert.Equal("7", rich.Text);
        Assert.Equal("#8", plain.Text);
    }

    [Fact]
    public void Absent_values_cells_and_failing_functions_show_the_empty_text()
    {
        var noText = _ui.RichLabel();
        // Old text is put in first, so the empty result can only come from the binding.
        noText.Text = "old";
        noText.Bind(new Observable<string?>(null));
        Assert.Equal("", noText.Text);

        var noCell = _ui.PlainLabel();
        noCell.Text = "old";
        // The type is given explicitly because a bare null offers nothing to infer it from.
        noCell.Bind<string>(null);
        Assert.Equal("", noCell.Text);

        var defaultThroughFunction = _ui.RichLabel();
        // Without a cell the function still runs, on the default of the type: 0 gives "v=0".
        defaultThroughFunction.Bind<int>(null, v => "v=" + v);
        Assert.Equal("v=0", defaultThroughFunction.Text);

        var failing = _ui.RichLabel();
        var cell = new Observable<int>(1);
        // Works for 1 and throws for 2, so the failure comes on a later change, not while binding.
        failing.Bind(cell, v => v > 1 ? throw new InvalidOperationException("bad") : "ok");
        Assert.Equal("ok", failing.Text);
        // The exception must not escape through this assignment; the label turns empty instead of
        // keeping the outdated "ok".
        cell.Value = 2;
        Assert.Equal("", failing.Text);
    }

    [Fact]
    public void Two_cell_label_formats_and_follows_either_cell()
    {
        var label = _ui.RichLabel();
        var health = new Observable<float>(75f);
        var max = new Observable<float>(100f);
        var binding = label.Bind(health, max, (h, m) => string.Format("{0} / {1}", h, m));
        Assert.Equal("75 / 100", label.Text);
        health.Value = 50f;
        Assert.Equal("50 / 100", label.Text);
        // The second cell triggers the formatter too, which then reads the current value of both:
        // 50 and 60.
        max.Value = 60f;
        Assert.Equal("50 / 60", label.Text);
        binding.Dispose();
        health.Value = 1f;
        Assert.Equal("50 / 60", label.Text);
    }

    [Fact]
    public void Two_cell_label_without_a_cell_or_formatter()
    {
        var label = _ui.RichLabel();
        // One missing cell drops both values to their defaults: the result is "0:0", not "3:0".
        label.Bind<int, int>(new Observable<int>(3), null, (a, b) => a + ":" + b);
        Assert.Equal("0:0", label.Text);
        var unformatted = _ui.RichLabel();
        unformatted.Text = "old";
        // With no formatter there is nothing to join the two values with, so the text is emptied.
        unformatted.Bind(new Observable<int>(1), new Observable<int>(2), null);
        Assert.Equal("", unformatted.Text);
    }

    [Fact]
    public void Absent_or_destroyed_label_is_left_alone()
    {
        var cell = new Observable<int>(5);
        ((RichText?)null).Bind(cell).Dispose();
        var label = _ui.RichLabel();
        label.Bind(cell);
        // Destroyed while its binding is live; the next change must neither throw nor reach the
        // label, which keeps "5".
        EngineObject.DestroyImmediate(label.SceneObject);
        cell.Value = 6;
        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void Images_renderers_and_graphics_follow_their_cells_with_neutral_values_when_absent()
    {
        var a = UiFixture.Sprite("a");
        var b = UiFixture.Sprite("b");
        var image = _ui.Image();
        var renderer = new SceneObject("sr").AddComponent<SpriteRenderer>();
        var sprite = new Observable<Sprite?>(a);
        var colour = new Observable<Color>(Color.Red);
        var label = _ui.RichLabel();
        // One sprite cell feeds an image and a renderer, and the three bindings end together.
        var bindings = new CombinedDisposer(image.Bind(sprite), renderer.Bind(sprite), label.BindColor(colour));
        Assert.Same(a, image.Sprite);
        Assert.Same(a, renderer.Sprite);
        Assert.Equal(Color.Red, label.Color);
        sprite.Value = b;
        colour.Value = Color.Blue;
        Assert.Same(b, image.Sprite);
        Assert.Same(b, renderer.Sprite);
        Assert.Equal(Color.Blue, label.Color);
        bindings.Dispose();
        // Going back to the first sprite is a real change, so a binding that survived the dispose
        // would show it.
        sprite.Value = a;
        Assert.Same(b, image.Sprite);

        var cleared = _ui.Image();
        cleared.Sprite = a;
        // An absent sprite cell clears the picture instead of leaving the old one.
        cleared.Bind(null).Dispose();
        Assert.Null(cleared.Sprite);
        var tinted = _ui.Image();
        tinted.Color = Color.Red;
        // The cast selects the colour binding, since the bare null above goes to the sprite one.
        // The neutral colour is white.
        tinted.Bind((Observable<Color>?)null);
        Assert.Equal(Color.White, tinted.Color);
        ((Image?)null).Bind(sprite).Dispose();
    }

    [Fact]
    public void Animator_bool_follows_and_trigger_fires_only_on_real_changes()
    {
        var controller = new AnimatorController();
        controller.AddParameter("run", AnimatorControllerParameterType.Bool);
        controller.AddParameter("hit", AnimatorControllerParameterType.Trigger);
        var animator = new SceneObject("pet").AddComponent<Animator>();
        animator.Controller = controller;
        var run = new Observable<bool>(true);
        // Starts at 1, not at the type's default, and even so binding must not fire the trigger
        // for this first value.
        var hits = new Observable<int>(1);
        animator.BindBool("run", run);
        var trigger = animator.BindTriggerOnChange("hit", hits);
        Assert.True(animator.GetBool("run"));
        Assert.False(animator.IsTriggerSet("hit"));
        run.Value = false;
        Assert.False(animator.GetBool("run"));

        hits.Value = 2;
        Assert.True(animator.IsTriggerSet("hit"));
        // The trigger is cleared by hand after each hit, so the next check sees only what the
        // following line did.
        animator.ResetTrigger("hit");
        // Notifies with the same value of 2; the trigger compares values, so this does not count
        // as a change.
        hits.ForceNotify();
        Assert.False(animator.IsTriggerSet("hit"));
        hits.Value = 3;
        Assert.True(animator.IsTriggerSet("hit"));
        animator.ResetTrigger("hit");
        trigger.Dispose();
        hits.Value = 4;
        Assert.False(animator.IsTriggerSet("hit"));

        // An empty or null parameter name binds nothing but still gives an object to dispose.
        animator.BindBool("", run).Dispose();
        animator.BindTriggerOnChange(null, hits).Dispose();
    }

    [Fact]
    public void BindTo_applies_now_and_on_change_until_disposed()
    {
        var seen = new List<int>();
        var cell = new Observable<int>(1);
        var binding = cell.BindTo(seen.Add);
        cell.Value = 2;
        binding.Dispose();
        cell.Value = 3;
        // The 1 comes from the call made on binding and the 2 from the change; the 3 was set after
        // the dispose.
        Assert.Equal([1, 2], seen);
        ((Observable<int>?)null).BindTo(seen.Add).Dispose();
        // An absent action is accepted like an absent cell, and the result can be disposed.
        cell.BindTo(null).Dispose();
    }

    [Fact]
    public void BindOnce_writes_once_and_keeps_nothing()
    {
        var label = _ui.PlainLabel();
        var image = _ui.Image();
        var obj = new SceneObject("o");
        var score = new Observable<int>(9);
        var sprite = new Observable<Sprite?>(UiFixture.Sprite("s"));
        var shown = new Observable<bool>(false);
        var colour = new Observable<Color>(Color.Red);
        label.BindOnce(score);
        image.BindOnce(sprite);
        image.BindOnce(colour);
        obj.BindOnceActive(shown);
        // Changes made after BindOnce must not arrive: the label keeps 9 and the object stays
        // hidden.
        score.Value = 10;
        shown.Value = true;
        Assert.Equal("9", label.Text);
        Assert.Same(sprite.Value, image.Sprite);
        Assert.Equal(Color.Red, image.Color);
        Assert.False(obj.ActiveSelf);
        // Unlike Bind, which shows empty text when the function fails, BindOnce lets the exception
        // through to its caller.
        Assert.Throws<InvalidOperationException>(() =>
            label.BindOnce(score, _ => throw new InvalidOperationException("unguarded")));
    }
}
