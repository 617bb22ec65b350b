using System.Globalization;
using EchoEngine;

namespace Vessom;

public sealed partial class RootUI
{
    /// <summary>
    /// True: the cache list itself (live). False: a new list of the catalogue templates flagged
    /// <see cref="View.isInitOnScene"/>, or null when there is none.
    /// </summary>
    public List<View?>? GetAll(bool isInitOnScene)
    {
        if (isInitOnScene) return ListCacheView;
        var found = new List<View?>();
        foreach (var template in ListViewInit)
            if (template.IsAlive() && template!.isInitOnScene) found.Add(template);
        if (found.Count == 0)
        {
            MyLogger.LogError("[View] Can't find any view");
            return null;
        }
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[View] Found {0} views", found.Count));
        return found;
    }

    /// <summary>This very view in <see cref="GetAll"/>; null when it is not there.</summary>
    public View? Get(View? view, bool isInitOnScene)
    {
        var list = GetAll(isInitOnScene);
        string name = view.IsAlive() ? view!.Name : "";
        if (list is null || view is null || !list.Contains(view))
        {
            MyLogger.LogError("[View] Can't find view: " + name);
            return null;
        }
        if (!view.isInitOnScene) MyLogger.LogError("[View] " + name + " is not init on scene");
        return view;
    }

    /// <summary>The first view of kind T in <see cref="GetAll"/>; null when there is none.</summary>
    public T? Get<T>(bool isInitOnScene = true) where T : View
    {
        var list = GetAll(isInitOnScene);
        T? found = null;
        if (list is not null)
            foreach (var view in list)
                if (view is T typed && typed.IsAlive())
                {
                    found = typed;
                    break;
                }
        if (found is null)
        {
            MyLogger.LogError("[View] Can't find view: " + typeof(T).Name);
            return null;
        }
        if (!found.isInitOnScene) MyLogger.LogError("[View] " + typeof(T).Name + " is not init on scene");
        return found;
    }

    /// <summary>This very view in the cache; null when it is not cached.</summary>
    public View? Get(View? view)
    {
        if (view is null || !ListCacheView.Contains(view))
        {
            MyLogger.LogError("[View] Can't find view: " + (view.IsAlive() ? view!.Name : ""));
            return null;
        }
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[View] Found view: {0} is showing {1}", view.Name, view.IsShowing));
        return view;
    }

    /// <summary>The views of the direct children of <paramref name="container"/>, in sibling order.</summary>
    public List<View> GetSortedChildPages(Transform container)
    {
        var pages = new List<View>();
        foreach (var child in container.Children)
        {
            var view = child.GetComponent<View>();
            if (view is not null) pages.Add(view);
        }
        return pages;
    }

    /// <summary>
    /// Orders <paramref name="childPages"/> by depth, highest first, then binary-searches for
    /// <paramref name="targetDepth"/> as if the list were ascending; nothing in the framework calls it.
    /// </summary>
    public int FindInsertIndex(List<View> childPages, int targetDepth)
    {
        var ordered = new List<View>(childPages);
        // Stable descending order.
        for (int i = 1; i < ordered.Count; i++)
        {
            var item = ordered[i];
            int j = i - 1;
            while (j >= 0 && ordered[j].Depth < item.Depth)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = item;
        }
        int lo = 0, hi = ordered.Count - 1;
        while (lo <= hi)
        {
            int mid = lo + (hi - lo) / 2;
            if (ordered[mid].Depth > targetDepth) hi = mid - 1;
            else lo = mid + 1;
        }
        return lo;
    }

    /// <summary>Logs the cache, the catalogue and the history (top first) with each entry's showing flag.</summary>
    public void LogAllViews()
    {
        LogViews(ListCacheView);
        LogViews(ListViewInit);
        LogViews(ListViewHistory);
    }

    private static void LogViews(IReadOnlyCollection<View?> views)
    {
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[View] Total views: {0}", views.Count));
        foreach (var view in views)
        {
            bool alive = view.IsAlive();
            MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[View] View: {0} - IsShowing: {1}", alive ? view!.Name : "",
                alive && view!.IsShowing));
        }
    }

    /// <summary>The fixed portrait or landscape canvas set-up.</summary>
    public void SetupCanvas()
    {
        if (_canvas.IsAlive()) _canvas!.ReferencePixelsPerUnit = 100f;
        if (!_canvasScaler.IsAlive()) return;
        _canvasScaler!.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        if (isPortrait)
        {
            _canvasScaler.ReferenceResolution = new Vector2(1080f, 1920f);
            _canvasScaler.MatchWidthOrHeight = 0f;
        }
        else
        {
            _canvasScaler.ReferenceResolution = new Vector2(1920f, 1080f);
            _canvasScaler.MatchWidthOrHeight = 1f;
        }
    }
}
