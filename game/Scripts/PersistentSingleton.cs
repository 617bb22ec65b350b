using EchoEngine;

/// <summary>
/// Base of the few managers that survive scene loads: the first instance of the run stays, becomes a root object
/// that survives loads, and a later copy destroys its own scene object.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    /// <summary>The surviving instance, or null.</summary>
    public static T? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        Instance = (T)this;
        Transform.SetParent(null);
        SceneObject.SurviveSceneLoads();
        OnSingletonAwake();
    }

    /// <summary>The derived class's own start-up; runs only on the surviving instance.</summary>
    protected virtual void OnSingletonAwake()
    {
    }

    protected override void OnApplicationQuit() => Instance = null;
}
