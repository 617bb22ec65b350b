using System.Globalization;
using EchoEngine;

namespace Vessom;

public sealed partial class RootUI
{
    /// <summary>Pops <paramref name="view"/> when it is on top of the history and hides it.</summary>
    public void Remove(View? view)
    {
        if (view is null || ListViewHistory.Count == 0) return;
        if (!ReferenceEquals(ListViewHistory.Peek(), view))
        {
            MyLogger.LogWarning("[View] Can't remove " + view.Name + ": not on top of history");
            return;
        }
        ListViewHistory.Pop();
        Hide(view);
    }

    /// <summary>Pops and hides the top view; with <paramref name="hidePrevView"/> opens the view now on top.</summary>
    public void Remove(bool hidePrevView = false)
    {
        if (ListViewHistory.Count == 0) return;
        var top = ListViewHistory.Pop();
        if (top.IsAlive()) top!.Hide();
        if (hidePrevView && ListViewHistory.Count > 0) OpenTop(null);
    }

    /// <summary>Empties the history, hiding every showing view popped.</summary>
    public void RemoveAll()
    {
        while (ListViewHistory.Count > 0)
        {
            var view = ListViewHistory.Pop();
            if (!view.IsAlive())
            {
                MyLogger.LogWarning("[View] curView null view");
                continue;
            }
            if (!view!.IsShowing) continue;
            try
            {
                view.Hide();
            }
            catch (Exception e)
            {
                MyLogger.LogError("[View] Error hiding popped view: " + e.Message);
            }
        }
    }

    /// <summary>Hides a cached, showing view; the history is not changed.</summary>
    public void Hide(View? view)
    {
        if (!view.IsAlive() || !ListCacheView.Contains(view))
        {
            MyLogger.LogError("[View] Can't hide: invalid view");
            return;
        }
        if (!view!.IsShowing)
        {
            MyLogger.Log("[View] Can't hide: " + view.Name + " is not showing");
            return;
        }
        try
        {
            view.Hide();
        }
        catch (Exception e)
        {
            MyLogger.LogError("[View] Hide failed: " + view.Name + " - " + e.Message);
        }
    }

    /// <summary>Hides every showing cached view; destroyed entries are removed from the cache.</summary>
    public void HideAll()
    {
        for (int i = ListCacheView.Count - 1; i >= 0; i--)
        {
            if (i >= ListCacheView.Count) continue;
            var view = ListCacheView[i];
            if (!view.IsAlive())
            {
                MyLogger.LogError("[View] Null found in HideAll -> removing");
                ListCacheView.RemoveAt(i);
                continue;
            }
            if (!view!.IsShowing) continue;
            try
            {
                view.Hide();
            }
            catch (Exception e)
            {
                MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "[View] Error hiding {0}: {1}", view.Name, e));
            }
        }
    }

    /// <summary>Hides every showing cached view that is not of kind T.</summary>
    public void HideIgnore<T>() where T : View
    {
        var copy = ListCacheView.ToArray();
        foreach (var view in copy)
        {
            if (!view.IsAlive())
            {
                MyLogger.Log("[View] view is null in HideIgnore");
                continue;
            }
            if (view is T || !view!.IsShowing) continue;
            try
            {
                view.Hide();
            }
            catch (Exception e)
            {
                MyLogger.LogError("[View] Error hiding view " + view.Name + ": " + e.Message);
            }
        }
    }

    /// <summary>Hides every showing cached view except those of kind T in <paramref name="viewsToKeep"/>.</summary>
    public void HideIgnore<T>(T[]? viewsToKeep) where T : View
    {
        for (int i = ListCacheView.Count - 1; i >= 0; i--)
        {
            if (i >= ListCacheView.Count) continue;
            var view = ListCacheView[i];
            if (!view.IsAlive())
            {
                MyLogger.Log("[View] Null found in HideIgnore -> removing");
                ListCacheView.RemoveAt(i);
                continue;
            }
            if (!view!.IsShowing) continue;
            if (view is T typed && viewsToKeep is not null && Array.IndexOf(viewsToKeep, typed) >= 0) continue;
            try
            {
                view.Hide();
            }
            catch (Exception e)
            {
                MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "[View] Error hiding {0}: {1}", view.Name, e));
            }
        }
    }

    /// <summary>Removes every destroyed entry from the cache.</summary>
    public void CleanNull()
    {
        for (int i = ListCacheView.Count - 1; i >= 0; i--)
            if (!ListCacheView[i].IsAlive()) ListCacheView.RemoveAt(i);
    }

    /// <summary>Removes a cached view from the cache, runs <paramref name="action"/> and destroys its object.</summary>
    public void Delete<T>(T? view, Action? action = null) where T : View
    {
        if (view is null || !ListCacheView.Contains(view)) return;
        MyLogger.Log("[View] Delete view: " + view.Name);
        ListCacheView.Remove(view);
        action?.Invoke();
        Destroy(view.SceneObject);
    }
}
