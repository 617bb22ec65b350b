/*
 * Pairs a component with its registration time, as the value in SingletonManager's maps.
 */
using EchoEngine;

namespace Vessom;

/// <summary>One registration in <see cref="SingletonManager"/>.</summary>
public sealed class SingletonInfo
{
    public Component instance;
    /// <summary>
    /// Local time of registration, not of the component's creation; registering the same instance
    /// again renews it.
    /// </summary>
    public DateTime createdTime;

    public SingletonInfo(Component instance)
    {
        this.instance = instance;
        createdTime = DateTime.Now;
    }
}
