using EchoEngine;

/// <summary>
/// Base of the managers that live and die with their scene. The creation step registers the component; a later
/// instance replaces an earlier one and a destroyed instance stays registered (it counts as missing) until the
/// next one registers.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    private static T? _instance;

    /// <summary>The registered instance, or null; it never searches for or creates one.</summary>
    public static T? Instance => _instance;

    /// <summary>An instance is registered and has not been destroyed.</summary>
    public static bool HasInstance => _instance.IsAlive();

    /// <summary>Registers this component; derived managers call it first from their own creation step.</summary>
    protected override void OnCreate() => _instance = (T)this;
}
