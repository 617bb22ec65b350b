using EchoEngine;
using Vessom;

/// <summary>Starts the framework root with its persistence module once per run; it survives scene loads.</summary>
public static class FrameworkRoot
{
    public static void EnsureStarted()
    {
        if (Main.Instance.IsAlive()) return;
        var obj = new SceneObject("Framework");
        obj.SetActive(false);
        var main = obj.AddComponent<Main>();
        main.mainModules.Modules = ModuleType.MonoManager | ModuleType.DataManager;
        main.isDestroyingOnLoad = true;
        obj.SetActive(true);
    }
}
