using EchoEngine;

namespace Vessom;

/// <summary>A page of a <see cref="TabGroup"/>; the application's page classes say what the steps do.</summary>
public abstract class Tab : Behaviour
{
    public abstract void Initialize();
    public abstract void Active();
    public abstract void DeActive();
}
