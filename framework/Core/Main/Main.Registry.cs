using EchoEngine;

namespace Vessom;

public sealed partial class Main
{
    /// <summary>Appends a module to the registry unless a module of exactly its class is registered.</summary>
    internal static void Register(GameFrameworkComponent? module)
    {
        RuntimeScope.Sync();
        if (!module.IsAlive())
        {
            MyLogger.Log("Game Framework component is invalid.");
            return;
        }
        var type = module!.GetType();
        for (var node = SGameFrameworkComponents.First; node is not null; node = node.Next)
        {
            if (node.Value?.GetType() != type) continue;
            MyLogger.Log("Game Framework component type " + type.FullName + " is already exist.");
            return;
        }
        SGameFrameworkComponents.AddLast(module);
    }

    /// <summary>Removes the module's own registry entry; a duplicate that was never registered removes nothing.</summary>
    internal static void UnRegister(GameFrameworkComponent? module)
    {
        RuntimeScope.Sync();
        if (!module.IsAlive())
        {
            MyLogger.Log("Game Framework component is invalid.");
            return;
        }
        for (var node = SGameFrameworkComponents.First; node is not null; node = node.Next)
        {
            if (!ReferenceEquals(node.Value, module)) continue;
            SGameFrameworkComponents.Remove(node);
            return;
        }
    }

    /// <summary>The first registered module whose runtime class is exactly <paramref name="type"/>; null when none.</summary>
    public static GameFrameworkComponent? GetModule(Type type)
    {
        RuntimeScope.Sync();
        for (var node = SGameFrameworkComponents.First; node is not null; node = node.Next)
            if (node.Value?.GetType() == type) return node.Value;
        return null;
    }

    /// <summary>The first registered module of exactly class <typeparamref name="T"/>; null when none.</summary>
    public static T? GetModule<T>() where T : GameFrameworkComponent => GetModule(typeof(T)) as T;

    // Finds a module by its class's full or short name (exact, case-sensitive).
    private static GameFrameworkComponent? GetModule(string typeName)
    {
        RuntimeScope.Sync();
        for (var node = SGameFrameworkComponents.First; node is not null; node = node.Next)
        {
            var type = node.Value?.GetType();
            if (type is not null && (type.FullName == typeName || type.Name == typeName)) return node.Value;
        }
        return null;
    }

    /// <summary>
    /// Empties the module registry without running any module hook, then quits, reloads the active scene or does
    /// nothing more. Module objects and the module properties stay as they are.
    /// </summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        RuntimeScope.Sync();
        MyLogger.Log($"Shutdown Game Framework ({shutdownType})...");
        SGameFrameworkComponents.Clear();
        switch (shutdownType)
        {
            case ShutdownType.Quit:
                Application.Quit();
                break;
            case ShutdownType.Restart:
                SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex, LoadSceneMode.Single);
                break;
        }
    }
}
