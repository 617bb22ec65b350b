using EchoEngine;

namespace Vessom;

/// <summary>
/// Base of every framework module: creating it registers it with <see cref="Main"/>, destroying it unregisters it,
/// and <see cref="OnInit"/> runs once after every selected module exists.
/// </summary>
public abstract class GameFrameworkComponent : Behaviour
{
    /// <summary>Registers the module with the root.</summary>
    protected override void OnCreate() => Main.Register(this);

    /// <summary>Unregisters the module from the root.</summary>
    protected override void OnDestroyed() => Main.UnRegister(this);

    /// <summary>The module's one-time start, called by the root after every selected module exists.</summary>
    public abstract void OnInit();

    /// <summary>Runs the destruction hook on behalf of the root's teardown walk.</summary>
    internal void RunDestructionHook() => OnDestroyed();
}
