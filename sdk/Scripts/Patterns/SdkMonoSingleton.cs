using EchoEngine;

/// <summary>
/// Base of the SDK's manager components: the first instance registers and survives scene loads, a later duplicate
/// destroys its own object. It never creates an instance: each manager stands under the SDK root object.
/// </summary>
/// <typeparam name="T">The manager type.</typeparam>
public abstract class SdkMonoSingleton<T> : Behaviour where T : SdkMonoSingleton<T>
{
    private static T? _instance;
    private static EngineRuntime? s_runtime;

    /// <summary>
    /// The registered instance; null when none is registered, its object was destroyed, or it belongs to an engine
    /// runtime that has since been replaced.
    /// </summary>
    public static T? Instance =>
        _instance is { IsDestroyed: false } && ReferenceEquals(s_runtime, EngineRuntime.Current) ? _instance : null;

    /// <summary>
    /// Registers the first instance (or destroys this duplicate's object). A derived manager calls this first; its
    /// own work then runs even for a duplicate, which the engine removes at the end of the frame.
    /// </summary>
    protected override void OnCreate()
    {
        if (Instance is { } registered && !ReferenceEquals(registered, this))
        {
            Destroy(SceneObject);
            return;
        }
        _instance = (T)this;
        s_runtime = EngineRuntime.Current;
        Transform.Root.SceneObject.SurviveSceneLoads();
    }
}
