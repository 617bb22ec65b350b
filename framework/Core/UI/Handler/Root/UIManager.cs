using EchoEngine;

namespace Vessom;

/// <summary>
/// The view module: finds the view host when the framework starts and forwards every view operation to it.
/// Without a host every forwarder logs an error and does nothing.
/// </summary>
public sealed partial class UIManager : GameFrameworkComponent
{
    private RootUI? _rootUI;

    /// <summary>The host; logs an error and yields null when there is none.</summary>
    public RootUI? RootUI
    {
        get
        {
            if (_rootUI.IsAlive()) return _rootUI;
            MyLogger.LogError("RootUI is null. Please check the initialization of the UIManager.");
            return null;
        }
    }

    /// <summary>Finds the first active host among the loaded scene objects and starts it.</summary>
    public override void OnInit()
    {
        _rootUI = FindFirstObjectByType<RootUI>();
        _rootUI?.Initialize();
    }

    /// <summary>Whether <paramref name="view"/> (looked up in the cache) is showing.</summary>
    public bool IsShowing(View view) => RootUI?.Get(view, true)?.IsShowing ?? false;

    public T? Open<T>(object[]? data = null, bool hidePrevView = false) where T : View =>
        RootUI?.Open<T>(data, hidePrevView, true);

    public T? TryOpen<T>(object[]? data = null, bool isHidePrevPopup = false) where T : View =>
        RootUI?.TryOpen<T>(data, isHidePrevPopup);

    public void Open(View view, object[]? data = null, bool hidePrevView = false) =>
        RootUI?.Open(view, data, hidePrevView, true);

    public void OpenAddStack<T>(object[]? data = null, bool hidePrevView = false, Action<T>? onOpened = null)
        where T : View => RootUI?.OpenAddStack(data, hidePrevView, onOpened);

    public void OpenAddStack(View view, object[]? data = null, bool hidePrevView = false) =>
        RootUI?.OpenAddStack(view, data, hidePrevView);

    public View? OpenPrevious(bool hidePrevView = false) => RootUI?.OpenPrevious(null, hidePrevView);

    public AlertView? OpenAlert<T>(AlertSetup setup) where T : AlertView => RootUI?.OpenAlert<T>(setup);

    public T? Spawn<T>(string path, object[]? data = null, bool cache = true, bool hidePrevView = false)
        where T : View => RootUI?.Spawn<T>(path, data, cache, hidePrevView);

    public T? SpawnCache<T>(T view, object[]? data = null, bool hidePrevView = false) where T : View =>
        RootUI?.Spawn(view, data, hidePrevView);

    public void Hide(View view) => RootUI?.Hide(view);

    public void HideAll() => RootUI?.HideAll();

    public void HideAllIgnoreView<T>() where T : View => RootUI?.HideIgnore<T>();

    public void HideAllIgnoreView<T>(T[]? viewsToKeep) where T : View => RootUI?.HideIgnore(viewsToKeep);

    public void Delete<T>(T popup) where T : View => RootUI?.Delete(popup);

    public T? Get<T>(bool isInitOnScene = true) where T : View => RootUI?.Get<T>(isInitOnScene);

    public List<View?>? GetAll(bool isInitOnScene) => RootUI?.GetAll(isInitOnScene);
}
