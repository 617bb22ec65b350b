namespace EchoEngine;

/// <summary>The templates built in one engine runtime, kept in its template store scene.</summary>
internal sealed class TemplateStore
{
    private readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _building = new(StringComparer.Ordinal);

    /// <summary>The root of the template at the path, built now if needed; null when none is registered.</summary>
    public SceneObject? Get(string path)
    {
        if (_built.TryGetValue(path, out var root) && root.IsAlive()) return root;
        var build = Templates.BuilderOf(path);
        if (build is null) return null;
        if (!_building.Add(path))
        {
            Log.Error($"[Templates] '{path}' loads itself while it is being built.");
            return null;
        }
        var scenes = EngineRuntime.Current.Scenes;
        var previousTarget = scenes.Target;
        scenes.Target = scenes.Templates;
        try
        {
            root = new SceneObject(ResourcePath.LastSegment(path));
            // A scene being built claims new objects before the target does; take the root back at once.
            scenes.MoveRootTo(root, scenes.Templates);
            try
            {
                build(root);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Lifecycle.Destroy(root);
                return null;
            }
        }
        finally
        {
            scenes.Target = previousTarget;
            _building.Remove(path);
        }
        Forget(path);
        _built[path] = root;
        _paths[root] = path;
        return root;
    }

    /// <summary>The path a template root was built for, or null.</summary>
    public string? PathOf(SceneObject root) => _paths.TryGetValue(root, out var path) ? path : null;

    /// <summary>Destroys the built template at the path, so the next load builds it again.</summary>
    public void Forget(string path)
    {
        if (!_built.Remove(path, out var root)) return;
        _paths.Remove(root);
        if (root.IsAlive()) Lifecycle.Destroy(root);
    }
}
