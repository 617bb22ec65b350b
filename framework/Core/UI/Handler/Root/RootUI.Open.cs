using EchoEngine;

namespace Vessom;

public sealed partial class RootUI
{
    /// <summary>
    /// Opens the cached view of exactly <paramref name="view"/>'s class, making one from the catalogue when none is
    /// cached, and pushes it on the history. A showing view is returned untouched when
    /// <paramref name="checkShowing"/> is set. The previous view is hidden only once the target exists.
    /// </summary>
    public View? Open(View view, object[]? data = null, bool hidePrevView = false, bool checkShowing = true)
    {
        var type = view.GetType();
        var target = FindCachedExact(type) ?? SpawnFromCatalogue(type);
        if (target is null) return null;
        if (hidePrevView) HidePrevious();
        if (target.IsShowing && checkShowing)
        {
            MyLogger.Log("[View] Opened view IsShowing: " + target.Name);
            return target;
        }
        return OpenTarget(target, data);
    }

    /// <summary>The generic form of <see cref="Open(View, object[], bool, bool)"/> for exactly class T.</summary>
    public T? Open<T>(object[]? data = null, bool hidePrevView = false, bool checkShowing = true) where T : View
    {
        var target = (FindCachedExact(typeof(T)) ?? SpawnFromCatalogue(typeof(T))) as T;
        if (target is null) return null;
        if (hidePrevView) HidePrevious();
        if (target.IsShowing && checkShowing)
        {
            MyLogger.Log("[View] Opened view: " + target.Name);
            return target;
        }
        return (T)OpenTarget(target, data);
    }

    /// <summary><see cref="Open{T}"/> that opens a showing view again (its data replaced, pushed once more).</summary>
    public T? TryOpen<T>(object[]? data = null, bool hidePrevView = false) where T : View =>
        Open<T>(data, hidePrevView, false);

    /// <summary>
    /// Pops the top view (hiding it when asked) and opens the view now on top, which stays on the history.
    /// </summary>
    public View? OpenPrevious(object[]? data = null, bool isHidePrevPopup = false)
    {
        if (ListViewHistory.Count < 2)
        {
            MyLogger.LogWarning("[View] No previous view to open");
            return null;
        }
        var current = ListViewHistory.Pop();
        if (isHidePrevPopup && current.IsAlive())
        {
            try
            {
                current!.Hide();
            }
            catch (Exception e)
            {
                MyLogger.LogError("[View] Error hiding current view: " + e.Message);
            }
        }
        return OpenTop(data);
    }

    /// <summary>Opens a copy of exactly T from the catalogue as an alert: never cached, never on the history.</summary>
    public AlertView? OpenAlert<T>(AlertSetup setup) where T : AlertView
    {
        var template = FindTemplateExact(typeof(T));
        if (template is null)
        {
            MyLogger.LogError("[View] Can't find view prefab for type: " + typeof(T).Name);
            return null;
        }
        var alert = SpawnAlert((T)template);
        alert.Open(new object[] { setup });
        MyLogger.Log("[View] Opened view: " + alert.Name);
        return alert;
    }

    /// <summary>Opens the cached view of kind T, or makes (without opening) a copy of <paramref name="view"/>.</summary>
    public T? Spawn<T>(T view, object[]? data, bool hidePrevView) where T : View =>
        IsExist<T>() ? Open<T>(data, hidePrevView) : SpawnViewCache(view);

    /// <summary>Opens the cached view of kind T, or makes (without opening) a copy of the template at the path.</summary>
    public T? Spawn<T>(string path, object[]? data = null, bool cache = true, bool hidePrevView = false) where T : View
    {
        if (IsExist<T>()) return Open<T>(data, hidePrevView);
        return SpawnFromResource<T>(path);
    }

    private T? SpawnFromResource<T>(string path) where T : View
    {
        var template = Resources.Load<T>(path);
        if (template is null)
        {
            MyLogger.LogError("[View] Can't find popup with path: " + path);
            return null;
        }
        return SpawnViewCache(template);
    }

    private View OpenTarget(View target, object[]? data)
    {
        target.Open(data);
        ListViewHistory.Push(target);
        MyLogger.Log("[View] Opened view: " + target.Name);
        return target;
    }

    // Opens the view on top of the history, which stays there.
    private View? OpenTop(object[]? data)
    {
        var previous = ListViewHistory.Peek();
        if (!previous.IsAlive())
        {
            MyLogger.LogWarning("[View] Previous view is null or destroyed");
            return null;
        }
        previous!.Open(data);
        MyLogger.Log("[View] Opened previous view: " + previous.Name);
        return previous;
    }

    private void HidePrevious()
    {
        if (ListViewHistory.Count == 0) return;
        var top = ListViewHistory.Peek();
        if (top.IsAlive()) top!.Hide();
    }

    private View? SpawnFromCatalogue(Type type)
    {
        var template = FindTemplateExact(type);
        if (template is null)
        {
            MyLogger.LogError("[View] Can't find view prefab for type: " + type.Name);
            return null;
        }
        return SpawnViewCache(template);
    }

    private View? FindCachedExact(Type type)
    {
        var cache = ListCacheView;
        for (int i = 0; i < cache.Count; i++)
        {
            var view = cache[i];
            if (view.IsAlive() && view!.GetType() == type) return view;
        }
        return null;
    }

    private View? FindTemplateExact(Type type)
    {
        var templates = ListViewInit;
        for (int i = 0; i < templates.Count; i++)
        {
            var view = templates[i];
            if (view.IsAlive() && view!.GetType() == type) return view;
        }
        return null;
    }

    private T? FindCachedKind<T>() where T : View
    {
        var cache = ListCacheView;
        for (int i = 0; i < cache.Count; i++)
            if (cache[i] is T view && view.IsAlive()) return view;
        return null;
    }

    private T? FindTemplateKind<T>() where T : View
    {
        var templates = ListViewInit;
        for (int i = 0; i < templates.Count; i++)
            if (templates[i] is T view && view.IsAlive()) return view;
        return null;
    }

    private bool IsExist<T>() where T : View => FindCachedKind<T>() is not null;
}
