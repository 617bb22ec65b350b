namespace EchoEngine;

/// <summary>Searches over every loaded scene and the persistent scene, in hierarchy order.</summary>
internal static class ObjectQueries
{
    public static T? FindFirst<T>(bool includeInactive) where T : class
    {
        T? found = null;
        Walk(includeInactive, obj =>
        {
            found = obj.GetComponent<T>();
            return found is not null;
        });
        return found;
    }

    public static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        Walk(includeInactive, obj =>
        {
            obj.GetComponents(results);
            return false;
        });
        return results;
    }

    public static SceneObject? FindByName(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        SceneObject? found = null;
        Walk(false, obj =>
        {
            if (obj.Name != first) return false;
            if (slash < 0) { found = obj; return true; }
            var below = obj.Transform.Find(nameOrPath[(slash + 1)..]);
            if (below is null || !below.SceneObject.ActiveInHierarchy) return false;
            found = below.SceneObject;
            return true;
        });
        return found;
    }

    public static SceneObject? FindByTag(string tag)
    {
        SceneObject? found = null;
        Walk(false, obj =>
        {
            if (!obj.CompareTag(tag)) return false;
            found = obj;
            return true;
        });
        return found;
    }

    public static List<SceneObject> FindAllByTag(string tag)
    {
        var results = new List<SceneObject>();
        Walk(false, obj =>
        {
            if (obj.CompareTag(tag)) results.Add(obj);
            return false;
        });
        return results;
    }

    /// <summary>Visits live objects until <paramref name="visit"/> answers true.</summary>
    private static void Walk(bool includeInactive, Func<SceneObject, bool> visit)
    {
        var scenes = EngineRuntime.Current.Scenes;
        foreach (var scene in scenes.Loaded)
            if (WalkRoots(scene, includeInactive, visit)) return;
        WalkRoots(scenes.Persistent, includeInactive, visit);
    }

    private static bool WalkRoots(Scene scene, bool includeInactive, Func<SceneObject, bool> visit)
    {
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
            if (WalkTree(roots[i], includeInactive, visit)) return true;
        return false;
    }

    private static bool WalkTree(SceneObject obj, bool includeInactive, Func<SceneObject, bool> visit)
    {
        if (obj.IsDestroyed) return false;
        if (!includeInactive && !obj.ActiveInHierarchy) return false;
        if (visit(obj)) return true;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (WalkTree(children[i].SceneObject, includeInactive, visit)) return true;
        return false;
    }
}
