using EchoEngine;

namespace Vessom;

public partial class View
{
    // Reused by every reordering: views open and close on the main thread only.
    private static readonly List<View> s_sortScratch = new();

    /// <summary>
    /// Gives the views under the host's view container sibling indices 0, 1, 2... ordered by kind value, then by
    /// <see cref="depthEdit"/>, both ascending and stable: screens draw over overlays, overlays over popups, and
    /// children without a view end up after all views.
    /// </summary>
    public void SortHierarchyByDepth()
    {
        var container = _rootUI.IsAlive() ? _rootUI!.ViewContainer : null;
        if (!container.IsAlive()) return;
        var views = s_sortScratch;
        views.Clear();
        var children = container!.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var view = children[i].GetComponent<View>();
            if (view is not null) views.Add(view);
        }
        // Insertion sort: stable, and the list is short and nearly ordered.
        for (int i = 1; i < views.Count; i++)
        {
            var item = views[i];
            int j = i - 1;
            while (j >= 0 && Compare(views[j], item) > 0)
            {
                views[j + 1] = views[j];
                j--;
            }
            views[j + 1] = item;
        }
        for (int i = 0; i < views.Count; i++)
            if (views[i].Transform.GetSiblingIndex() != i) views[i].Transform.SetSiblingIndex(i);
        views.Clear();
    }

    private static int Compare(View a, View b)
    {
        int byType = ((int)a.viewType).CompareTo((int)b.viewType);
        return byType != 0 ? byType : a.depthEdit.CompareTo(b.depthEdit);
    }

    /// <summary>Adds this view as a row of the first view catalogue found in the resources.</summary>
    public void AddViewToDataSO()
    {
        var catalogues = Resources.LoadAll<ListViewSO>("");
        if (catalogues.Length == 0)
        {
            MyLogger.LogError("[AddViewToDataSO] Cannot find ViewDataSO in Resources folder.");
            return;
        }
        var catalogue = catalogues[0];
        catalogue.Views ??= new List<DataViewUI?>();
        foreach (var row in catalogue.Views)
        {
            if (row is not null && ReferenceEquals(row.view, this))
            {
                MyLogger.LogWarning("[AddViewToDataSO] " + Name + " already exists in ViewDataSO.");
                return;
            }
        }
        catalogue.Views.Add(new DataViewUI
        {
            viewType = viewType,
            isPreloadSpawn = isPreloadSpawn,
            isRemoveOnHide = isRemoveOnHide,
            depth = depthEdit,
            view = this,
        });
        MyLogger.Log("[AddViewToDataSO] Added " + Name + " to ViewDataSO.");
    }
}
