/*
 * Follows a VisualDataBinder through its life: it binds when its scene object becomes active,
 * binds anew on ForceUpdateBinding and lets go when the object is destroyed. MakeBinder sets up
 * each binder, and the tests then write to the shared source's cells or count listeners to see
 * whether a binding is still live.
 */
using Bindings.Tests.Extension;
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Visuals;

public sealed class VisualDataBinderTests : EngineTest
{
    private readonly UiFixture _ui;
    private readonly MapperSource _source;

    // Built here, after the engine of the test has started, not in field initialisers that run before it.
    public VisualDataBinderTests()
    {
        _ui = new UiFixture().InCurrentEngine();
        _source = new SceneObject("model").AddComponent<MapperSource>();
        Assert.Contains(_source, EngineObject.FindObjectsByType<MapperSource>());
    }

    private static VisualDataBinder MakeBinder(Component? target, string property, Component? source, string field,
        bool twoWay = false)
    {
        var obj = new SceneObject("binder");
        // Kept inactive until SetFields has run, so that activation finds the target, source and
        // names already filled in.
        obj.SetActive(false);
        var binder = obj.AddComponent<VisualDataBinder>();
        binder.SetFields(target, property, source, field, twoWay);
        obj.SetActive(true);
        return binder;
    }

    [Fact]
    public void Binds_at_creation_and_unbinds_at_destruction()
    {
        var label = _ui.RichLabel();
        var binder = MakeBinder(label, "text", _source, "Number");
        Assert.Equal("42", label.Text);
        EngineObject.DestroyImmediate(binder.SceneObject);
        _source.Number.Value = 1;
        // The cell now holds 1; the old 42 proves that destruction ended the binding.
        Assert.Equal("42", label.Text);
    }

    [Fact]
    public void Repeated_updates_leave_exactly_one_live_binding()
    {
        var toggle = _ui.Toggle();
        // Taken as a baseline, so listeners the toggle already has don't affect the result.
        int before = toggle.OnValueChanged.ListenerCount;
        var binder = MakeBinder(toggle, "isOn", _source, "Flag", twoWay: true);
        binder.ForceUpdateBinding();
        binder.ForceUpdateBinding();
        // Activation and two forced updates bind three times, yet just one listener may be added.
        Assert.Equal(before + 1, toggle.OnValueChanged.ListenerCount);
        EngineObject.DestroyImmediate(binder.SceneObject);
        Assert.Equal(before, toggle.OnValueChanged.ListenerCount);
    }

    /// <summary>
    /// Each row leaves out one of the four: target, source, property or field.
    /// </summary>
    [Theory]
    [InlineData(false, true, "text", "Number")]
    [InlineData(true, false, "text", "Number")]
    [InlineData(true, true, "", "Number")]
    [InlineData(true, true, "text", "")]
    public void Incomplete_fields_bind_nothing_and_log_nothing(bool hasTarget, bool hasSource, string property,
        string field)
    {
        var label = _ui.RichLabel();
        using var log = Log.Capture();
        var binder = MakeBinder(hasTarget ? label : null, property, hasSource ? _source : null, field);
        Assert.Null(binder.Binding);
        Assert.Equal("", label.Text);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_failed_mapping_after_an_update_keeps_no_live_binding()
    {
        var label = _ui.RichLabel();
        var binder = MakeBinder(label, "text", _source, "Number");
        binder.SetFields(label, "text", _source, "Nope", false);
        binder.ForceUpdateBinding();
        _source.Number.Value = 3;
        // No field is called Nope, so the update makes no new binding, and the old one must be
        // gone too: the 3 doesn't arrive, and the label keeps its last text.
        Assert.Equal("42", label.Text);
    }
}
