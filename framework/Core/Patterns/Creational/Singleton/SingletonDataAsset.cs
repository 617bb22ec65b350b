using EchoEngine;

namespace Vessom;

/// <summary>A data asset with one shared instance, loaded by class name from the resource folders.</summary>
public abstract class SingletonDataAsset<T> : DataAsset where T : DataAsset, new()
{
    private static T? instance;

    /// <summary>The asset named like the class; an in-memory one when the resources hold none.</summary>
    public static T Instance
    {
        get
        {
            if (!instance.IsAlive()) GetInstance(typeof(T).Name);
            return instance!;
        }
    }

    private static void GetInstance(string name)
    {
        instance = EchoEngine.Resources.Load<T>(name);
        if (instance.IsAlive()) return;
        Log.Info("Creating Resources/" + name + ".asset");
        instance = new T();
    }
}
