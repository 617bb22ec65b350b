using System.Reflection;
using EchoEngine;

namespace Vessom;

/// <summary>The root's module selection and the cache of module classes found by name.</summary>
[Serializable]
public sealed class MainModules
{
    private const string ModuleNamespace = "Vessom.";

    private readonly Dictionary<string, Type> componentTypeCache = new();

    [SerializeField]
    private ModuleType _modules;

    /// <summary>Module names looked up as if their class were missing, as in a build that leaves a module out.</summary>
    internal HashSet<string>? Unavailable;

    /// <summary>A label for the selection; not used at run time.</summary>
    public string title = "";

    /// <summary>The selected modules; set in the scene.</summary>
    public ModuleType Modules
    {
        get => _modules;
        set => _modules = value;
    }

    // Editor command: select every module.
    private void EnableAllModule()
    {
        _modules = (ModuleType)(-1);
        Log.Info("✅ All modules have been selected.");
    }

    // Editor command: select no module.
    private void DisableAllModule()
    {
        _modules = ModuleType.None;
        Log.Info("❌ All modules have been deselected.");
    }

    /// <summary>
    /// The component class named "Vessom." + <paramref name="moduleName"/>, searched in every loaded assembly
    /// (the framework's first); null when none. Only hits are cached.
    /// </summary>
    public Type? GetComponentType(string moduleName)
    {
        if (Unavailable?.Contains(moduleName) == true) return null;
        if (componentTypeCache.TryGetValue(moduleName, out var cached)) return cached;
        var found = FindComponentClass(ModuleNamespace + moduleName);
        if (found is not null) componentTypeCache[moduleName] = found;
        return found;
    }

    private static Type? FindComponentClass(string fullName)
    {
        var own = typeof(MainModules).Assembly;
        var type = AsComponentClass(own.GetType(fullName, false));
        if (type is not null) return type;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly == own || assembly.IsDynamic) continue;
            type = AsComponentClass(SafeGetType(assembly, fullName));
            if (type is not null) return type;
        }
        return null;
    }

    private static Type? SafeGetType(Assembly assembly, string fullName)
    {
        try
        {
            return assembly.GetType(fullName, false);
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static Type? AsComponentClass(Type? type) =>
        type is not null && !type.IsAbstract && typeof(Component).IsAssignableFrom(type) ? type : null;
}
