namespace EchoEngine;

/// <summary>Loads and unloads the scenes of the build list.</summary>
public static class SceneManager
{
    private static SceneRegistry Registry => EngineRuntime.Current.Scenes;

    /// <summary>Raised after a scene has loaded and its objects have run their creation hooks.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene has been unloaded.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => Registry.SceneUnloaded += value;
        remove => Registry.SceneUnloaded -= value;
    }

    /// <summary>Raised when the active scene changes (previous, new).</summary>
    public static event Action<Scene?, Scene>? ActiveSceneChanged
    {
        add => Registry.ActiveSceneChanged += value;
        remove => Registry.ActiveSceneChanged -= value;
    }

    /// <summary>The scene new objects go to.</summary>
    public static Scene ActiveScene => Registry.Active;

    /// <summary>Makes a loaded scene the active one.</summary>
    public static bool SetActiveScene(Scene scene) => Registry.SetActive(scene);

    /// <summary>Number of loaded scenes (the persistent scene not counted).</summary>
    public static int SceneCount => Registry.Loaded.Count;

    /// <summary>The loaded scene at an index.</summary>
    public static Scene GetSceneAt(int index) => Registry.Loaded[index];

    /// <summary>Sets the build list; hosts call this once, before loading build index 0.</summary>
    public static void SetBuildList(IEnumerable<SceneDefinition> scenes) => Registry.SetBuildList(scenes);

    /// <summary>Number of scenes in the build list.</summary>
    public static int BuildListCount => Registry.BuildList.Count;

    /// <summary>Name of the build-list scene at an index, or null.</summary>
    public static string? GetBuildSceneName(int buildIndex) => Registry.Definition(buildIndex)?.Name;

    /// <summary>A loaded scene by name, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in Registry.Loaded)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>A loaded scene by build index, or null.</summary>
    public static Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in Registry.Loaded)
            if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    /// <summary>The scene that holds objects marked to survive scene loads.</summary>
    public static Scene PersistentScene => Registry.Persistent;

    /// <summary>Frames an asynchronous load spends loading before it can activate.</summary>
    public static int SimulatedLoadFrames
    {
        get => Registry.LoadFrames;
        set => Registry.LoadFrames = Math.Max(1, value);
    }

    /// <summary>Loads a build-list scene by index now.</summary>
    public static Scene? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Load(Registry.Definition(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), mode);

    /// <summary>Loads a build-list scene by name now.</summary>
    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Load(Registry.Definition(name), name, mode);

    /// <summary>Starts loading a build-list scene by index over the coming frames.</summary>
    public static SceneLoadOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadAsync(Registry.Definition(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), mode);

    /// <summary>Starts loading a build-list scene by name over the coming frames.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadAsync(Registry.Definition(name), name, mode);

    /// <summary>Unloads a loaded scene over the next frame; null when it is the only loaded scene.</summary>
    public static SceneLoadOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded || scene.Kind != SceneKind.Regular)
        {
            Log.Warning($"Scene '{scene.Name}' is not loaded.");
            return null;
        }
        if (Registry.Loaded.Count <= 1)
        {
            Log.Warning("Unloading the last loaded scene is not supported.");
            return null;
        }
        return Registry.Enqueue(new SceneLoadOperation(null, LoadSceneMode.Additive, scene));
    }

    /// <summary>Unloads a loaded scene by name over the next frame.</summary>
    public static SceneLoadOperation? UnloadSceneAsync(string name) =>
        GetSceneByName(name) is { } scene ? UnloadSceneAsync(scene) : null;

    private static Scene? Load(SceneDefinition? definition, string key, LoadSceneMode mode)
    {
        if (definition is null)
        {
            Log.Error($"Scene '{key}' is not in the build list.");
            return null;
        }
        return Registry.LoadNow(definition, mode);
    }

    private static SceneLoadOperation? LoadAsync(SceneDefinition? definition, string key, LoadSceneMode mode)
    {
        if (definition is null)
        {
            Log.Error($"Scene '{key}' is not in the build list.");
            return null;
        }
        return Registry.Enqueue(new SceneLoadOperation(definition, mode, null));
    }
}
