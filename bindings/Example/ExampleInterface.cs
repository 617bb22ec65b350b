using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>The component the binder sample finds among its children by type.</summary>
public sealed class ExampleInterface : Behaviour, IExampleInterface
{
    /// <inheritdoc />
    public void ExampleMethod() => Log.Info("ExampleMethod called");
}
