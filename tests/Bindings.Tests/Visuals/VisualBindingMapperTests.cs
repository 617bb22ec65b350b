/*
 * Checks how VisualBindingMapper.CreateBinding pairs a property name on a UI component with an
 * Observable field of MapperSource, and what it logs when no pair can be made. The constructor
 * makes a new fixture and source inside the test's engine, and Map hands that source to the
 * mapper. A test then changes the cell, or the element in two-way cases, and reads the other side.
 * Where messages matter, the log capture opens before Map is called, because the mapper writes
 * them during that call.
 */
using Bindings.Tests.Extension;
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Visuals;

public sealed class VisualBindingMapperTests : EngineTest
{
    private readonly UiFixture _ui;
    private readonly MapperSource _source;

    // Built here, after the engine of the test has started, not in field initialisers that run before it.
    public VisualBindingMapperTests()
    {
        _ui = new UiFixture().InCurrentEngine();
        _source = new SceneObject("model").AddComponent<MapperSource>();
        // Stops here if the engine's own search can't find the source, so a later failure points
        // to the mapping and not to the setup.
        Assert.Contains(_source, EngineObject.FindObjectsByType<MapperSource>());
    }

    /// <summary>
    /// Gives null when the mapper makes no binding; otherwise the result is a handle, and disposing
    /// it ends the binding, as row 4 shows.
    /// </summary>
    private IDisposable? Map(Component target, string property, string field, bool twoWay = false) =>
        VisualBindingMapper.CreateBinding(target, property, _source, field, twoWay);

    private static void AssertSuccess(LogCapture log, string text)
    {
        // Counts errors over the whole capture, so a test that maps two targets proves that
        // neither call logged one.
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Info, "[VisualMapper] Binding successful: " + text), text);
    }

    [Theory]
    [InlineData("active")]
    [InlineData("ACTIVE")]
    public void Row1_active_with_a_bool_cell_drives_the_scene_object_of_any_target(string property)
    {
        var label = _ui.RichLabel();
        var group = _ui.Group();
        using var log = Log.Capture();
        Assert.NotNull(Map(label, property, "Flag"));
        Assert.NotNull(Map(group, property, "Flag"));
        // Flag starts as false, so the label's object must go inactive from the mapping alone,
        // before the cell ever changes.
        Assert.False(label.SceneObject.ActiveSelf);
        _source.Flag.Value = true;
        Assert.True(group.SceneObject.ActiveSelf);
        // Expects lower-case "active" even when the input was "ACTIVE", whereas row 2 expects the
        // caller's own spelling.
        AssertSuccess(log, "RichText.active to Flag.");
        AssertSuccess(log, "CanvasGroup.active to Flag.");
    }

    [Theory]
    [InlineData("text")]
    [InlineData("TeXt")]
    public void Row2_labels_of_either_kind_show_any_cell_as_text(string property)
    {
        var rich = _ui.RichLabel();
        var plain = _ui.PlainLabel();
        using var log = Log.Capture();
        Map(rich, property, "Number");
        Map(plain, property, "Words");
        // 42 is the cell's starting number, shown as text as soon as it is bound; the later write
        // of 7 checks that changes follow.
        Assert.Equal("42", rich.Text);
        Assert.Equal("hello", plain.Text);
        _source.Number.Value = 7;
        Assert.Equal("7", rich.Text);
        AssertSuccess(log, "RichText." + property + " to Number.");
    }

    /// <summary>
    /// Row 9 binds the same Flag cell to a button's interactable, so here it is the label that
    /// rules the pair out. The message uses the runtime's type name, so bool reads as Boolean.
    /// </summary>
    [Theory]
    [InlineData("color", "Tint", "RichText.color with source Observable<Color>.")]
    [InlineData("interactable", "Flag", "RichText.interactable with source Observable<Boolean>.")]
    public void Row2_a_label_knows_no_other_property(string property, string field, string tail)
    {
        var label = _ui.RichLabel();
        using var log = Log.Capture();
        Assert.Null(Map(label, property, field));
        Assert.True(log.Contains(LogLevel.Error, "[VisualMapper] No matching Bind extension found for " + tail));
    }

    [Fact]
    public void Row3_sprite_on_an_image_and_a_sprite_renderer()
    {
        var image = _ui.Image();
        var renderer = new SceneObject("sr").AddComponent<SpriteRenderer>();
        using var log = Log.Capture();
        Map(image, "Sprite", "Picture");
        Map(renderer, "sprite", "Picture");
        var sprite = UiFixture.Sprite("p");
        // Picture starts without a sprite, so both targets can get this one only through the live
        // bindings.
        _source.Picture.Value = sprite;
        Assert.Same(sprite, image.Sprite);
        Assert.Same(sprite, renderer.Sprite);
        AssertSuccess(log, "SpriteRenderer.sprite to Picture.");
    }

    [Fact]
    public void Row4_slider_value_really_binds_the_cell_as_the_slider_position()
    {
        var slider = _ui.Slider();
        using var log = Log.Capture();
        var binding = Map(slider, "Value", "Amount", twoWay: true);
        Assert.Equal(0.4f, slider.Value, 5);
        _source.Amount.Value = 0.75f;
        Assert.Equal(0.75f, slider.Value, 5);
        // Moving the slider writes back to the cell because the binding is two-way.
        slider.Value = 0.2f;
        Assert.Equal(0.2f, _source.Amount.Value, 5);
        AssertSuccess(log, "Slider.Value to Amount.");
        binding!.Dispose();
        _source.Amount.Value = 0.9f;
        // The cell is now 0.9, but the slider keeps its last 0.2 because the binding was disposed
        // first.
        Assert.Equal(0.2f, slider.Value, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Row5_toggle_ison_binds_two_way_only_when_asked(bool twoWay)
    {
        var toggle = _ui.Toggle(isOn: true);
        using var log = Log.Capture();
        Map(toggle, "IsOn", "Flag", twoWay);
        // The toggle began on and Flag is false, so the cell's value wins when the two are joined.
        Assert.False(toggle.IsOn);
        toggle.IsOn = true;
        // Switching the toggle on turns Flag true in the two-way case; one-way, Flag keeps its
        // false.
        Assert.Equal(twoWay, _source.Flag.Value);
        AssertSuccess(log, "Toggle.IsOn to Flag.");
    }

    [Fact]
    public void Row6_input_field_text_two_way()
    {
        var input = _ui.Input();
        Map(input, "text", "Words", twoWay: true);
        Assert.Equal("hello", input.Text);
        input.Text = "typed";
        Assert.Equal("typed", _source.Words.Value);
    }

    [Fact]
    public void Row7_dropdown_value_with_an_int_cell()
    {
        var dropdown = _ui.Dropdown(3);
        // Written before mapping, so reading 1 back shows that the dropdown takes the cell's
        // current value, not its initial 42.
        _source.Number.Value = 1;
        Map(dropdown, "value", "Number", twoWay: true);
        Assert.Equal(1, dropdown.Value);
        dropdown.Value = 2;
        Assert.Equal(2, _source.Number.Value);
    }

    [Fact]
    public void Row8_scrollbar_value_has_no_binding()
    {
        var scrollbar = _ui.Scrollbar();
        using var log = Log.Capture();
        Assert.Null(Map(scrollbar, "value", "Amount"));
        Assert.True(log.Contains(LogLevel.Error,
            "[VisualMapper] No matching Bind extension found for Scrollbar.value with source Observable<Single>."));
    }

    [Fact]
    public void Row9_interactable_binds_a_selectable_and_fails_to_invoke_on_a_canvas_group()
    {
        var button = _ui.Button();
        var group = _ui.Group();
        using var log = Log.Capture();
        Assert.NotNull(Map(button, "Interactable", "Flag"));
        Assert.False(button.Interactable);
        // Flag is false here, so the group staying interactable below shows that the failed call
        // changed nothing. The expected error reports a failed invocation, unlike the "no
        // matching" message of row 8.
        Assert.Null(Map(group, "interactable", "Flag"));
        Assert.True(log.Contains(LogLevel.Error, "[VisualMapper] ERROR: Failed to invoke Bind method. Inner Exception: "));
        Assert.True(group.Interactable);
    }

    /// <summary>
    /// The target is a slider each time. It accepts "value" in row 4, but with the float cell
    /// Amount, not the string cell Words; "ison" and "sprite" come with cells of other types than
    /// rows 5 and 3 use.
    /// </summary>
    [Theory]
    [InlineData("value", "Words")]
    [InlineData("ison", "Number")]
    [InlineData("sprite", "Amount")]
    public void Mismatched_element_types_find_nothing(string property, string field)
    {
        var slider = _ui.Slider();
        using var log = Log.Capture();
        Assert.Null(Map(slider, property, field));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// One name is private, one misspelt and one in the wrong case: property names match in any
    /// case, field names don't.
    /// </summary>
    [Theory]
    [InlineData("_hidden")]
    [InlineData("Numbr")]
    [InlineData("number")]
    public void Fields_that_are_not_public_or_not_named_exactly_are_not_found(string field)
    {
        using var log = Log.Capture();
        Assert.Null(Map(_ui.RichLabel(), "text", field));
        Assert.True(log.Contains(LogLevel.Error,
            "[VisualMapper] Field '" + field + "' not found on MapperSource."));
    }

    /// <summary>
    /// Both fields exist and are public, but Missing holds null and NotACell is a plain int, so the
    /// error differs from the one for an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("NotACell")]
    public void Fields_without_a_cell_are_not_valid(string field)
    {
        using var log = Log.Capture();
        Assert.Null(Map(_ui.RichLabel(), "text", field));
        Assert.True(log.Contains(LogLevel.Error, "[VisualMapper] Field '" + field + "' is not a valid Observable<T>."));
    }

    [Fact]
    public void Static_public_cells_are_found()
    {
        var label = _ui.RichLabel();
        // The lookup goes through the instance yet reaches a static field. The test only reads
        // Shared, since a write would carry over into other tests.
        Map(label, "text", "Shared");
        Assert.Equal("5", label.Text);
    }
}
