/*
 * Runs the module's scene work as frame routines: a full load of several requests, a single unload
 * and a forced reload. A full load first unloads what a single-mode request displaces, then loads
 * at once, or starts held loads, waits until they may activate and lets them go together. Progress
 * and timer are shared fields, so one load may run at a time; StartLoad releases held loads and
 * stops earlier routines before starting this one. The set of loaded names is updated along the
 * way and decides what later requests skip or unload.
 */
using System.Collections;
using EchoEngine;

namespace Vessom;

public partial class DirectorManager
{
    // A held load stops at 0.9; the tolerance absorbs the rounding of that figure.
    private const float HeldProgress = 0.9f;
    /// <summary>
    /// Applies to the share of 0.9, not to raw progress: a load counts as ready from about 0.89991.
    /// </summary>
    private const float ReadyTolerance = 1e-4f;

    private IEnumerator LoadScenesRoutine(DataScene[] scenes, bool async, float minLoadTime, bool fakeLoading,
        Action? onStart, Action? onComplete)
    {
        _loadingProgress = 0f;
        onStart?.Invoke();
        var operations = new List<SceneLoadOperation>();
        yield return PrepareScenes(scenes, async, operations);
        var names = new string[scenes.Length];
        for (int i = 0; i < scenes.Length; i++) names[i] = scenes[i].sceneName;
        // With no operation to wait for, as when every request is additive and already loaded, the
        // wait is skipped and the minimum time with it.
        if (async && operations.Count > 0) yield return HandleAsyncLoading(operations, fakeLoading, minLoadTime, names);
        if (HasSingleRequest(scenes)) ForgetScenesNotLoaded();
        _loadingProgress = 1f;
        MyLogger.Log(LogTag + "Scenes loaded: " + string.Join(", ", names));
        onComplete?.Invoke();
    }

    private IEnumerator PrepareScenes(DataScene[] scenes, bool async, List<SceneLoadOperation> operations)
    {
        if (HasSingleRequest(scenes)) yield return UnloadScenesNotKept(scenes);
        if (async) yield return StartHeldLoads(scenes, operations);
        else yield return LoadAtOnce(scenes);
    }

    private static bool HasSingleRequest(DataScene[] scenes)
    {
        foreach (var scene in scenes)
            if (scene.loadMode == ELoadMode.Single) return true;
        return false;
    }

    private IEnumerator UnloadScenesNotKept(DataScene[] scenes)
    {
        // Works on a copy because UnloadAndForget removes names from the set while this loop is
        // suspended between frames.
        var loaded = new string[_loadedScenes.Count];
        _loadedScenes.CopyTo(loaded);
        foreach (var name in loaded)
            if (!IsKept(scenes, name)) yield return UnloadAndForget(name);
    }

    // A single-mode activation unloads every other scene, kept ones included; the list must not name them after it.
    private void ForgetScenesNotLoaded() =>
        _loadedScenes.RemoveWhere(name => SceneManager.GetSceneByName(name) is not { IsLoaded: true });

    /// <summary>
    /// Matches by exact name among requests with autoRemove cleared, whatever their load mode.
    /// </summary>
    private static bool IsKept(DataScene[] scenes, string name)
    {
        foreach (var scene in scenes)
            if (!scene.autoRemove && scene.sceneName == name) return true;
        return false;
    }

    /// <summary>
    /// Decides every request against the loaded list as the requests before it leave that list, but runs the
    /// reloads' unloads before the first load starts: queued behind a held load, an unload would never finish.
    /// </summary>
    private IEnumerator StartHeldLoads(DataScene[] scenes, List<SceneLoadOperation> operations)
    {
        // A scratch copy for planning; the real set changes only when an unload is accepted. Two
        // Reload requests for a loaded scene thus plan one unload and two loads, since the second
        // no longer finds the name here.
        var present = new HashSet<string>(_loadedScenes, StringComparer.Ordinal);
        var unloads = new List<string>();
        var loads = new List<(string Name, LoadSceneMode Mode)>();
        foreach (var scene in scenes)
        {
            string name = scene.sceneName;
            switch (scene.loadMode)
            {
                case ELoadMode.Single:
                    loads.Add((name, LoadSceneMode.Single));
                    break;
                case ELoadMode.Additive:
                    if (!present.Contains(name)) loads.Add((name, LoadSceneMode.Additive));
                    break;
                case ELoadMode.Reload:
                    if (present.Remove(name)) unloads.Add(name);
                    loads.Add((name, LoadSceneMode.Additive));
                    break;
            }
        }
        foreach (var name in unloads) yield return UnloadAndForget(name);
        foreach (var (name, mode) in loads)
        {
            var operation = SceneManager.LoadSceneAsync(name, mode);
            // A refused load is left out, so the wait and the progress figures only meet real
            // operations.
            if (operation is null) continue;
            Hold(operation);
            operations.Add(operation);
        }
    }

    /// <summary>
    /// Nothing is held here, so each request can unload and load in turn. Names are added
    /// immediately, so a second additive request for the same scene is skipped.
    /// </summary>
    private IEnumerator LoadAtOnce(DataScene[] scenes)
    {
        foreach (var scene in scenes)
        {
            string name = scene.sceneName;
            switch (scene.loadMode)
            {
                case ELoadMode.Single:
                    SceneManager.LoadScene(name, LoadSceneMode.Single);
                    _loadedScenes.Add(name);
                    break;
                case ELoadMode.Additive:
                    if (_loadedScenes.Contains(name)) break;
                    SceneManager.LoadScene(name, LoadSceneMode.Additive);
                    _loadedScenes.Add(name);
                    break;
                case ELoadMode.Reload:
                    if (_loadedScenes.Contains(name)) yield return UnloadAndForget(name);
                    SceneManager.LoadScene(name, LoadSceneMode.Additive);
                    _loadedScenes.Add(name);
                    break;
            }
        }
    }

    // An accepted unload forgets the name at once: should the routine be abandoned, the scene still goes.
    private IEnumerator UnloadAndForget(string name)
    {
        var operation = SceneManager.UnloadSceneAsync(name);
        if (operation is null)
        {
            // A refused unload still costs one frame, and the name is dropped all the same.
            yield return null;
            _loadedScenes.Remove(name);
            yield break;
        }
        _loadedScenes.Remove(name);
        while (!operation.IsDone) yield return null;
    }

    private IEnumerator HandleAsyncLoading(List<SceneLoadOperation> operations, bool fakeLoading, float minLoadTime,
        string[] names)
    {
        _timer = 0f;
        while (true)
        {
            _timer += Time.DeltaTime;
            bool ready;
            if (fakeLoading)
            {
                // StartLoad sets fakeLoading only for a duration above 0, so the divisor is
                // positive. With 2 seconds asked and 0.5 passed, progress shows 0.25, whatever the
                // real loads have reached.
                _loadingProgress = Math.Clamp(_timer / minLoadTime, 0f, 1f);
                ready = _timer >= minLoadTime;
            }
            else
            {
                _loadingProgress = MeanProgress(operations);
                ready = AllLoadable(operations) && _timer >= minLoadTime;
            }
            if (ready) break;
            yield return null;
        }
        // In fake mode loads may still be unfinished here; the IsDone loop below waits out the
        // remainder.
        foreach (var operation in operations) operation.AllowSceneActivation = true;
        // From here the loads are no longer abandonable: left in the list, a new request would
        // unload their scenes once loaded.
        _heldOperations.Clear();
        foreach (var operation in operations)
            while (!operation.IsDone) yield return null;
        foreach (var name in names) _loadedScenes.Add(name);
    }

    /// <summary>The mean share of the operations' loading, each operation's progress counted up to 0.9.</summary>
    internal static float MeanProgress(IReadOnlyList<AsyncOperation> operations)
    {
        // Avoids dividing by zero. Otherwise, raw progress of 0.45 and 0.9 gives shares 0.5 and 1,
        // a mean of 0.75.
        if (operations.Count == 0) return 0f;
        float sum = 0f;
        for (int i = 0; i < operations.Count; i++) sum += LoadedShare(operations[i].Progress);
        return sum / operations.Count;
    }

    /// <summary>
    /// True when every operation has loaded as far as it can while held: loaded up to 0.9, or queued behind an
    /// earlier operation of the list that has loaded and is held (the engine starts it only after that one).
    /// </summary>
    internal static bool AllLoadable(IReadOnlyList<AsyncOperation> operations)
    {
        // The first unfinished operation decides: at index 0 nothing held blocks it, so it must go
        // on loading; later, all before it are loaded. Progress 0.9, 0 gives true; 0.5, 0.9 gives
        // false.
        for (int i = 0; i < operations.Count; i++)
            if (LoadedShare(operations[i].Progress) < 1f - ReadyTolerance) return i > 0;
        return true;
    }

    /// <summary>
    /// The clamp keeps an activated operation, whose progress passes 0.9, at a share of 1.
    /// </summary>
    private static float LoadedShare(float progress) => Math.Clamp(progress / HeldProgress, 0f, 1f);

    /// <summary>
    /// The callback runs even when the engine refuses the unload; the name then stays in the set.
    /// </summary>
    private IEnumerator UnloadSceneRoutine(string sceneName, Action? onComplete)
    {
        var operation = SceneManager.UnloadSceneAsync(sceneName);
        if (operation is null)
        {
            MyLogger.LogError(LogTag + "Không thể unload scene '" + sceneName + "'");
        }
        else
        {
            // Forgotten before the wait, because a new load stops this routine while the accepted
            // unload still completes.
            _loadedScenes.Remove(sceneName);
            while (!operation.IsDone) yield return null;
            MyLogger.Log(LogTag + "Đã unload scene '" + sceneName + "' thành công.");
        }
        onComplete?.Invoke();
    }

    /// <summary>
    /// Asks the engine, not the module's set, whether the scene is loaded, and loads without
    /// holding activation. The unload must finish first, so the old and new copies don't overlap.
    /// </summary>
    private IEnumerator ReloadSceneForceRoutine(string sceneName)
    {
        if (SceneManager.GetSceneByName(sceneName) is { IsLoaded: true })
        {
            var unload = SceneManager.UnloadSceneAsync(sceneName);
            if (unload is not null)
                while (!unload.IsDone) yield return null;
        }
        yield return null;
        var load = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        if (load is not null)
            while (!load.IsDone) yield return null;
        MyLogger.Log(LogTag + "Reloaded scene: " + sceneName);
    }
}
