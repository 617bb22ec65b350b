namespace EchoEngine;

/// <summary>The build list, the loaded scenes and the queue of asynchronous loads of one engine runtime.</summary>
internal sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _queue = new();
    private Scene? _active;
    private Scene? _buildTarget;

    public SceneRegistry()
    {
        Persistent = new Scene("Persistent", -1, SceneKind.Persistent) { IsLoaded = true };
        Templates = new Scene("Templates", -1, SceneKind.TemplateStore) { IsLoaded = true };
    }

    /// <summary>Holds the roots that survive single-mode loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Holds templates: outside every loaded scene, their objects never run hooks.</summary>
    public Scene Templates { get; }

    /// <summary>Frames an asynchronous load takes before it reaches 0.9.</summary>
    public int LoadFrames { get; set; } = 3;

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public IReadOnlyList<Scene> Loaded => _loaded;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public Scene Active => _active ??= CreateUntitled();

    /// <summary>Where new root objects go when set on purpose (template building); else the scene being built, else the active scene.</summary>
    internal Scene? Target { get; set; }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        foreach (var s in scenes)
        {
            s.BuildIndex = _buildList.Count;
            _buildList.Add(s);
        }
    }

    public SceneDefinition? Definition(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex] : null;

    public SceneDefinition? Definition(string name)
    {
        foreach (var s in _buildList)
            if (s.Name == name) return s;
        return null;
    }

    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene.Kind != SceneKind.Regular) return false;
        var previous = _active;
        _active = scene;
        if (previous != scene) ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public void AdoptNewRoot(SceneObject obj) => AddRoot(obj, Target ?? _buildTarget ?? Active);

    public void AddRoot(SceneObject obj, Scene scene)
    {
        obj.RootScene = scene;
        scene.RootList.Add(obj);
    }

    public void RemoveRoot(SceneObject obj)
    {
        obj.RootScene?.RootList.Remove(obj);
    }

    public void MoveRootTo(SceneObject root, Scene scene)
    {
        if (root.RootScene == scene) return;
        RemoveRoot(root);
        AddRoot(root, scene);
        Lifecycle.RefreshActive(root);
    }

    /// <summary>Loads a scene now: unloads the others for single mode, builds it, then wakes its objects.</summary>
    public Scene LoadNow(SceneDefinition definition, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            for (int i = _loaded.Count - 1; i >= 0; i--) UnloadNow(_loaded[i]);
        var scene = new Scene(definition.Name, definition.BuildIndex) { IsLoaded = true, IsBuilding = true };
        _loaded.Add(scene);
        var previousTarget = _buildTarget;
        _buildTarget = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            scene.IsBuilding = false;
        }
        try
        {
            if (mode == LoadSceneMode.Single || _active is null || !_active.IsLoaded) SetActive(scene);
            // Wake the objects in building order, with the scene as the target of objects they create.
            Lifecycle.WakeScene(scene);
        }
        finally
        {
            _buildTarget = previousTarget;
        }
        EngineRuntime.Current.Time.SceneLoaded();
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Destroys a scene's objects and removes it from the loaded list.</summary>
    public void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded || scene.Kind != SceneKind.Regular) return;
        foreach (var root in scene.RootList.ToArray()) Lifecycle.Destroy(root);
        scene.RootList.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene) _active = _loaded.Count > 0 ? _loaded[^1] : null;
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// Destroys every object of every scene, the persistent one included, with the usual disable and destroy
    /// notifications: the end of a runtime, so that nothing a static subscription still points at keeps the old
    /// world alive.
    /// </summary>
    public void DestroyEverything()
    {
        foreach (var scene in _loaded.ToArray()) UnloadNow(scene);
        foreach (var root in Persistent.RootList.ToArray()) Lifecycle.Destroy(root);
        Persistent.RootList.Clear();
    }

    public SceneLoadOperation Enqueue(SceneLoadOperation operation)
    {
        _queue.Add(operation);
        return operation;
    }

    /// <summary>Advances the head of the load queue by one frame; called once per frame.</summary>
    public void ProcessQueue()
    {
        while (_queue.Count > 0)
        {
            var op = _queue[0];
            if (op.UnloadTarget is { } target)
            {
                _queue.RemoveAt(0);
                UnloadNow(target);
                op.Finish();
                continue;
            }
            if (op.FramesLoaded < LoadFrames)
            {
                op.FramesLoaded++;
                op.Progress = 0.9f * op.FramesLoaded / LoadFrames;
                return;
            }
            if (!op.AllowSceneActivation) return;
            _queue.RemoveAt(0);
            op.Scene = LoadNow(op.Definition!, op.Mode);
            op.Finish();
            return;
        }
    }

    private Scene CreateUntitled()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }
}
