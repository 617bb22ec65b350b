using EchoEngine;

namespace Vessom;

public partial class DirectorManager
{
    // Loads of the current request whose activation is held back. The engine carries out scene loads and unloads
    // in request order, so a held load that nobody activates keeps every later load and unload waiting for good.
    private readonly List<SceneLoadOperation> _heldOperations = new();

    private void Hold(SceneLoadOperation operation)
    {
        operation.AllowSceneActivation = false;
        _heldOperations.Add(operation);
    }

    /// <summary>
    /// Lets the held loads of an abandoned request activate and unloads their scenes once loaded, so that the
    /// request leaves nothing behind; a scene the engine will not unload stays listed as loaded.
    /// </summary>
    private void ReleaseHeldOperations()
    {
        foreach (var operation in _heldOperations)
        {
            if (operation.IsDone) continue;
            operation.AllowSceneActivation = true;
            operation.Completed += UnloadAbandonedScene;
        }
        _heldOperations.Clear();
    }

    private void UnloadAbandonedScene(AsyncOperation operation)
    {
        if (operation is not SceneLoadOperation { Scene: { IsLoaded: true } scene }) return;
        if (SceneManager.UnloadSceneAsync(scene) is null) _loadedScenes.Add(scene.Name);
    }
}
