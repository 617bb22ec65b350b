namespace EchoEngine;

/// <summary>
/// Scene-object templates built by code and loaded by path like any resource:
/// <c>Resources.Load&lt;SceneObject&gt;("UI/NotiUI")</c> answers the template's root, and
/// <c>Resources.Load&lt;T&gt;</c> with a component type answers that component of the root. A template is built
/// once per engine runtime, on its first load, inside the template store: its objects never run hooks and stay
/// inactive in the hierarchy. Clone it with <see cref="EngineObject.Instantiate{T}(T)"/>. Registrations are
/// process-wide and survive runtime resets.
/// </summary>
public static class Templates
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Action<SceneObject>> Builders = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers (or replaces) the builder of the template at <paramref name="path"/>. The builder receives a fresh
    /// root object named after the path's last segment and fills it with components and children.
    /// </summary>
    /// <exception cref="ArgumentException">The path is empty, rooted or climbs out with "..".</exception>
    public static void Register(string path, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!ResourcePath.TryNormalize(path, out var normalized))
            throw new ArgumentException($"'{path}' is not a valid resource path.", nameof(path));
        lock (Gate) Builders[normalized] = build;
        // A template already built from the old builder would be stale.
        ResourceService.IfCreated()?.Templates.Forget(normalized);
    }

    /// <summary>Removes a registration; false when there was none.</summary>
    public static bool Unregister(string path)
    {
        if (!ResourcePath.TryNormalize(path, out var normalized)) return false;
        bool removed;
        lock (Gate) removed = Builders.Remove(normalized);
        if (removed) ResourceService.IfCreated()?.Templates.Forget(normalized);
        return removed;
    }

    /// <summary>Whether a template is registered at the path.</summary>
    public static bool IsRegistered(string path)
    {
        if (!ResourcePath.TryNormalize(path, out var normalized)) return false;
        lock (Gate) return Builders.ContainsKey(normalized);
    }

    internal static Action<SceneObject>? BuilderOf(string normalizedPath)
    {
        lock (Gate) return Builders.TryGetValue(normalizedPath, out var build) ? build : null;
    }

    /// <summary>The registered paths in or below <paramref name="folder"/>.</summary>
    internal static List<string> PathsIn(string folder)
    {
        var found = new List<string>();
        lock (Gate)
            foreach (var path in Builders.Keys)
                if (ResourcePath.IsInFolder(path, folder)) found.Add(path);
        return found;
    }
}
