using System.Collections;
using EchoEngine;

namespace Vessom;

public sealed partial class RootUI
{
    /// <summary>
    /// Queues <paramref name="view"/> itself (no lookup); the queue is reordered by depth, highest first, stable.
    /// </summary>
    public void OpenAddStack(View? view, object[]? data = null, bool hidePrevView = false)
    {
        if (view is null) return;
        _queuedViews.Add(new QueuedView { view = view, data = data, hidePrevView = hidePrevView });
        SortQueueByDepth();
        StartQueue();
    }

    /// <summary>Queues the cached view of kind T (made from the catalogue when needed) at the end of the queue.</summary>
    public void OpenAddStack<T>(object[]? data = null, bool hidePrev = false, Action<T>? onOpened = null) where T : View
    {
        View? view = FindCachedKind<T>();
        if (view is null)
        {
            var template = FindTemplateKind<T>();
            if (template is null)
            {
                MyLogger.LogError("[OpenAddStack<" + typeof(T).Name + ">] Not found view prefab for type: " +
                                  typeof(T).Name);
                return;
            }
            view = SpawnViewCache(template);
        }
        _queuedViews.Add(new QueuedView
        {
            view = view,
            data = data,
            hidePrevView = hidePrev,
            onOpened = opened =>
            {
                if (onOpened is not null && opened is T typed) onOpened(typed);
            },
        });
        StartQueue();
    }

    private void StartQueue()
    {
        if (_isProcessingQueue) return;
        _isProcessingQueue = true;
        StartRoutine(ProcessQueue());
    }

    private IEnumerator ProcessQueue()
    {
        _isProcessingQueue = true;
        // The first pick waits one frame, so opens queued in the same frame are ordered together.
        yield return null;
        while (_queuedViews.Count > 0)
        {
            var entry = NextQueued();
            if (entry is null)
            {
                yield return null;
                continue;
            }
            if (!TryOpenQueued(entry))
            {
                _queuedViews.Remove(entry);
                continue;
            }
            while (entry.view.IsAlive() && entry.view!.IsShowing) yield return null;
            _queuedViews.Remove(entry);
        }
        _isProcessingQueue = false;
    }

    // A queued view whose opening throws is logged and dropped, so the views behind it still open.
    private bool TryOpenQueued(QueuedView entry)
    {
        try
        {
            var opened = Open(entry.view!, entry.data, entry.hidePrevView, true);
            entry.onOpened?.Invoke(opened);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, entry.view);
            return false;
        }
    }

    // The highest priority among live, hidden views; the first in queue order on ties.
    private QueuedView? NextQueued()
    {
        QueuedView? best = null;
        for (int i = 0; i < _queuedViews.Count; i++)
        {
            var entry = _queuedViews[i];
            if (!entry.view.IsAlive() || entry.view!.IsShowing) continue;
            if (best is null || entry.view.Priority > best.view!.Priority) best = entry;
        }
        return best;
    }

    private void SortQueueByDepth()
    {
        for (int i = 1; i < _queuedViews.Count; i++)
        {
            var item = _queuedViews[i];
            int depth = DepthOf(item);
            int j = i - 1;
            while (j >= 0 && DepthOf(_queuedViews[j]) < depth)
            {
                _queuedViews[j + 1] = _queuedViews[j];
                j--;
            }
            _queuedViews[j + 1] = item;
        }
    }

    // Destroyed views sort as the lowest depth.
    private static int DepthOf(QueuedView entry) => entry.view.IsAlive() ? entry.view!.Depth : int.MinValue;
}
