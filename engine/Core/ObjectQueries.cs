/*
 * Finds scene objects and components by type, name, path or tag. Each finder fills in a visitor
 * struct, hands it to Walk by reference and reads the answer from the visitor's fields afterwards.
 * Walk goes through the loaded scenes and then the persistent one, and WalkTree visits a parent
 * before its children. A true from Visit travels back up through every level and ends the search,
 * so the first match in that order wins.
 */
namespace EchoEngine;

/// <summary>
/// Searches over every loaded scene and the persistent scene, in hierarchy order. The walk takes its visitor as a
/// struct, so a search allocates nothing of its own: games poll for objects every frame.
/// </summary>
internal static class ObjectQueries
{
    private interface IVisitor
    {
        /// <summary>Looks at one live object; true stops the walk.</summary>
        bool Visit(SceneObject obj);
    }

    private struct FirstComponent<T> : IVisitor where T : class
    {
        public T? Found;

        /// <summary>
        /// Found is overwritten at each object, yet a search without a match still ends with null
        /// because a miss assigns null.
        /// </summary>
        public bool Visit(SceneObject obj) => (Found = obj.GetComponent<T>()) is not null;
    }

    private struct AllComponents<T> : IVisitor where T : class
    {
        public List<T> Results;

        public bool Visit(SceneObject obj)
        {
            // GetComponents appends without clearing, so one list gathers the matches of the whole
            // walk.
            obj.GetComponents(Results);
            return false;
        }
    }

    private struct ByName : IVisitor
    {
        public string Path;
        /// <summary>
        /// Index of the first '/' in Path, or -1 for a plain name.
        /// </summary>
        public int Slash;
        public SceneObject? Found;

        public bool Visit(SceneObject obj)
        {
            // For "Arm/Hand/Ring" Slash is 3: an object named "Arm", at any depth, matches here,
            // and "Hand/Ring" is then looked up below it.
            if (!obj.Name.AsSpan().SequenceEqual(Slash < 0 ? Path : Path.AsSpan(0, Slash))) return false;
            if (Slash < 0)
            {
                Found = obj;
                return true;
            }
            var below = obj.Transform.Find(Path[(Slash + 1)..]);
            // Transform.Find skips destroyed children but not inactive ones, hence the extra test.
            // A miss lets the walk go on to another object with the same first name.
            if (below is null || !below.SceneObject.ActiveInHierarchy) return false;
            Found = below.SceneObject;
            return true;
        }
    }

    private struct FirstTagged : IVisitor
    {
        public string Tag;
        public SceneObject? Found;

        public bool Visit(SceneObject obj)
        {
            if (!obj.CompareTag(Tag)) return false;
            Found = obj;
            return true;
        }
    }

    private struct AllTagged : IVisitor
    {
        public string Tag;
        public List<SceneObject> Results;

        public bool Visit(SceneObject obj)
        {
            if (obj.CompareTag(Tag)) Results.Add(obj);
            return false;
        }
    }

    public static T? FindFirst<T>(bool includeInactive) where T : class
    {
        var visitor = new FirstComponent<T>();
        // Without ref the walk would fill a copy of the struct, and Found would stay null here.
        Walk(includeInactive, ref visitor);
        return visitor.Found;
    }

    public static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var visitor = new AllComponents<T> { Results = new List<T>() };
        Walk(includeInactive, ref visitor);
        return visitor.Results;
    }

    public static SceneObject? FindByName(string nameOrPath)
    {
        var visitor = new ByName { Path = nameOrPath, Slash = nameOrPath.IndexOf('/') };
        Walk(false, ref visitor);
        return visitor.Found;
    }

    public static SceneObject? FindByTag(string tag)
    {
        var visitor = new FirstTagged { Tag = tag };
        Walk(false, ref visitor);
        return visitor.Found;
    }

    public static List<SceneObject> FindAllByTag(string tag)
    {
        var visitor = new AllTagged { Tag = tag, Results = new List<SceneObject>() };
        Walk(false, ref visitor);
        return visitor.Results;
    }

    /// <summary>Visits live objects until the visitor answers true.</summary>
    private static void Walk<TVisitor>(bool includeInactive, ref TVisitor visitor) where TVisitor : struct, IVisitor
    {
        var scenes = EngineRuntime.Current.Scenes;
        var loaded = scenes.Loaded;
        for (int i = 0; i < loaded.Count; i++)
            if (WalkRoots(loaded[i], includeInactive, ref visitor)) return;
        WalkRoots(scenes.Persistent, includeInactive, ref visitor);
    }

    private static bool WalkRoots<TVisitor>(Scene scene, bool includeInactive, ref TVisitor visitor)
        where TVisitor : struct, IVisitor
    {
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
            if (WalkTree(roots[i], includeInactive, ref visitor)) return true;
        return false;
    }

    private static bool WalkTree<TVisitor>(SceneObject obj, bool includeInactive, ref TVisitor visitor)
        where TVisitor : struct, IVisitor
    {
        if (obj.IsDestroyed) return false;
        // ActiveInHierarchy needs every ancestor active, so nothing below an inactive object could
        // qualify and the whole branch is skipped.
        if (!includeInactive && !obj.ActiveInHierarchy) return false;
        if (visitor.Visit(obj)) return true;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (WalkTree(children[i].SceneObject, includeInactive, ref visitor)) return true;
        return false;
    }
}
