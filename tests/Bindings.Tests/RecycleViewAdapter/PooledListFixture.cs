/*
 * Builds the list that the pooled list tests work on: an observable source, a RecycleViewAdapter
 * showing it, a container for the rows and an inactive template. The constructor wires these
 * together and binds the source, and tests then change Source and read the outcome through the
 * text properties. The calls made on rows come from JournalRow.Journal, which is shared by all
 * rows and so is cleared for each fixture.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.RecycleViewAdapter;

/// <summary>
/// Fixes the type arguments, so that the generic adapter can be added to an object as a component.
/// </summary>
public sealed class RowList : RecycleViewAdapter<string, JournalRow>
{
}

/// <summary>A list on a container object with an inactive row template beside it.</summary>
public sealed class PooledListFixture
{
    public readonly ObservableCollection<string> Source = new();
    public readonly RowList List;
    public readonly Transform Content;
    public readonly JournalRow Template;

    public PooledListFixture(int maxActiveItems = 1000, bool withTemplate = true, params string[] items)
    {
        JournalRow.Journal.Clear();
        var templateObject = new SceneObject("row template");
        templateObject.SetActive(false);
        Template = templateObject.AddComponent<JournalRow>();
        Content = new SceneObject("content").Transform;

        var listObject = new SceneObject("list");
        // Kept inactive until the prefab, container and cap are set, so the list never becomes
        // active half configured.
        listObject.SetActive(false);
        List = listObject.AddComponent<RowList>();
        List.ItemPrefab = withTemplate ? Template : null;
        List.content = Content;
        List.MaxActiveItems = maxActiveItems;
        listObject.SetActive(true);

        // The items go in before the list is bound, so the first rows come from a full rebuild,
        // where the cap applies.
        Source.AddRange(items);
        List.SetSource(Source);
        // Drops the calls made by the first build, leaving only those a test causes itself.
        JournalRow.Journal.Clear();
    }

    /// <summary>What each row shows, in row order, as "item@index".</summary>
    public string Rows
    {
        get
        {
            var rows = new List<string>();
            for (int i = 0; i < List.ActiveCount; i++)
                rows.Add($"{List.GetActive(i).Shown}@{List.GetActive(i).ShownIndex}");
            return string.Join(" ", rows);
        }
    }

    /// <summary>What the container's active children show, in sibling order: the order its layout places them.</summary>
    public string ChildOrder
    {
        get
        {
            var shown = new List<string?>();
            // Released rows stay under the container as inactive children, so they are skipped
            // here.
            foreach (var child in Content.Children)
                if (child.SceneObject.ActiveSelf) shown.Add(child.SceneObject.GetComponent<JournalRow>()!.Shown);
            return string.Join(" ", shown);
        }
    }

    /// <summary>
    /// Compared with the list's own ActiveCount, this shows whether a released row was left
    /// switched on.
    /// </summary>
    public int ActiveChildren
    {
        get
        {
            int n = 0;
            foreach (var child in Content.Children)
                if (child.SceneObject.ActiveSelf) n++;
            return n;
        }
    }

    public string Calls => string.Join(" ", JournalRow.Journal);
}
