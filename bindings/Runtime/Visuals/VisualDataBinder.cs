using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// Binds one UI element to one observable cell without code: names a target component and one of its properties
/// ("active", "text", "sprite", "value", "ison" or "interactable", any letter case), a source component and the
/// name of a public cell field on it, and whether to bind two-way. The binding is made when the component is
/// created (see <see cref="VisualBindingMapper"/>) and undone when it is destroyed.
/// </summary>
public sealed class VisualDataBinder : Behaviour
{
    // Target Component (The View)
    [SerializeField] private Component? TargetComponent;
    [SerializeField] private string TargetPropertyName = "";

    // Source Data (The Model)
    [SerializeField] private Component? SourceBehaviour;
    [SerializeField] private string SourceObservableName = "";

    // Enable two-way binding if provided property supports it.
    [SerializeField] private bool IsTwoWay;

    private IDisposable? _bindingDisposable;

    /// <summary>Remakes the binding from the fields, for code that changed them.</summary>
    public void ForceUpdateBinding() => InitializeBinding();

    /// <summary>Sets the five binding fields, as the scene's author does; call <see cref="ForceUpdateBinding"/> to apply them later.</summary>
    internal void SetFields(Component? target, string propertyName, Component? source, string observableName,
        bool isTwoWay)
    {
        TargetComponent = target;
        TargetPropertyName = propertyName;
        SourceBehaviour = source;
        SourceObservableName = observableName;
        IsTwoWay = isTwoWay;
    }

    /// <summary>The binding currently held (tests).</summary>
    internal IDisposable? Binding => _bindingDisposable;

    /// <inheritdoc />
    protected override void OnCreate() => InitializeBinding();

    /// <inheritdoc />
    protected override void OnDestroyed() => _bindingDisposable?.Dispose();

    private void InitializeBinding()
    {
        // The old disposable is kept until replaced; disposing it again later does nothing.
        _bindingDisposable?.Dispose();
        if (!TargetComponent.IsAlive() || !SourceBehaviour.IsAlive() || string.IsNullOrEmpty(SourceObservableName) ||
            string.IsNullOrEmpty(TargetPropertyName))
            return;
        _bindingDisposable = VisualBindingMapper.CreateBinding(TargetComponent!, TargetPropertyName,
            SourceBehaviour!, SourceObservableName, IsTwoWay);
    }
}
