namespace Vessom.Bindings.Example;

/// <summary>A small protocol the binder sample finds by interface.</summary>
public interface IExampleInterface
{
    /// <summary>Says that it was called.</summary>
    void ExampleMethod();
}
