namespace EchoEngine;

/// <summary>A loaded (or loading) scene: a list of root objects.</summary>
public sealed class Scene
{
    private static int s_nextHandle;
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, int buildIndex, SceneKind kind = SceneKind.Regular)
    {
        Name = name;
        BuildIndex = buildIndex;
        Kind = kind;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Index in the build list; -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    /// <summary>A number unique to this loaded instance of the scene.</summary>
    public int Handle { get; }

    /// <summary>Whether the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Number of root objects.</summary>
    public int RootCount => RootList.Count;

    internal SceneKind Kind { get; }

    internal bool IsBuilding { get; set; }

    /// <summary>Objects of a scene that is building, or of the template store, run no hooks yet.</summary>
    internal bool RunsLifecycle => !IsBuilding && Kind != SceneKind.TemplateStore && IsLoaded;

    /// <summary>The live root objects, in order.</summary>
    public SceneObject[] GetRootObjects() => RootList.ToArray();

    /// <summary>Appends the root objects to <paramref name="results"/>.</summary>
    public void GetRootObjects(List<SceneObject> results) => results.AddRange(RootList);

    public override string ToString() => $"Scene '{Name}' (#{BuildIndex})";
}

internal enum SceneKind
{
    Regular,
    Persistent,
    TemplateStore,
}
