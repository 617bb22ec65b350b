using EchoEngine;

namespace Vessom;

/// <summary>
/// The scene loading module: loads scene requests set up with <see cref="LoadScene"/>, unloads the scenes it loaded
/// before a single-mode load, and unloads or force-reloads one scene on request.
/// </summary>
public partial class DirectorManager : GameFrameworkComponent
{
    private const string LogTag = "[DirectorManager] ";

    private readonly HashSet<string> _loadedScenes = new(StringComparer.Ordinal);

    private float _loadingProgress;
    private float _timer;

    /// <summary>The scenes this module has loaded and not unloaded.</summary>
    public IReadOnlySet<string> LoadedScenes => _loadedScenes;

    /// <summary>Progress of the current load, 0 to 1.</summary>
    internal float LoadingProgress => _loadingProgress;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>A builder for a load of these requests; nothing is loaded until its <see cref="SceneLoadBuilder.Build"/>.</summary>
    public SceneLoadBuilder LoadScene(DataScene[] sceneNames) => new(this, sceneNames);

    /// <summary>Unloads a loaded scene, then runs <paramref name="onComplete"/>.</summary>
    public void UnloadScene(string sceneName, Action? onComplete = null)
    {
        if (SceneManager.GetSceneByName(sceneName) is { IsLoaded: true })
        {
            StartRoutine(UnloadSceneRoutine(sceneName, onComplete));
            return;
        }
        MyLogger.LogWarning(LogTag + "Scene '" + sceneName + "' chưa được load hoặc đã unload.");
        onComplete?.Invoke();
    }

    /// <summary>Unloads the scene when it is loaded and loads it again additively.</summary>
    public void ReloadSceneForce(string sceneName) => StartRoutine(ReloadSceneForceRoutine(sceneName));

    internal void StartLoad(DataScene[] scenes, bool async, float fakeDuration, Action? onStart, Action? onComplete)
    {
        if (!ValidateScenes(scenes))
        {
            onComplete?.Invoke();
            return;
        }
        ReleaseHeldOperations();
        StopAllRoutines();
        StartRoutine(LoadScenesRoutine(scenes, async, fakeDuration, fakeDuration > 0f, onStart, onComplete));
    }

    private static bool ValidateScenes(DataScene[] scenes)
    {
        foreach (var scene in scenes)
        {
            if (SceneExists(scene.sceneName)) continue;
            MyLogger.LogError(LogTag + "Scene '" + scene.sceneName + "' does not exist in Build Settings.");
            return false;
        }
        return true;
    }

    private static bool SceneExists(string sceneName)
    {
        for (int i = 0; i < SceneManager.BuildListCount; i++)
            if (string.Equals(SceneManager.GetBuildSceneName(i), sceneName, StringComparison.Ordinal)) return true;
        return false;
    }

    protected override void OnDisable()
    {
        // A deactivated object ends its routines, so a load waiting on held scenes can no longer let them go.
        if (!SceneObject.ActiveInHierarchy) ReleaseHeldOperations();
    }

    protected override void OnDestroyed()
    {
        ReleaseHeldOperations();
        base.OnDestroyed();
    }
}
