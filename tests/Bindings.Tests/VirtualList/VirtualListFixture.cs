using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.VirtualList;

public sealed class VirtualRowList : VirtualRecycleViewAdapter<string, JournalRow>
{
}

/// <summary>Settings of a fixture's list, applied before the list is created.</summary>
public sealed record ListSetup
{
    public float ViewportHeight { get; init; } = 500f;
    public float ViewportWidth { get; init; } = 300f;
    public int Buffer { get; init; } = 2;
    public bool Infinite { get; init; }
    public bool Snap { get; init; }
    public bool DragTracker { get; init; } = true;
    public ScrollDirection Direction { get; init; } = ScrollDirection.Vertical;
    public float Spacing { get; init; }
}

/// <summary>
/// A started virtual list in a scroll view, rows 100 high (200 wide) over a viewport 500 high unless the setup says
/// otherwise, and an observable source (not yet given to the list).
/// </summary>
public class VirtualListTest : EngineTest
{
    protected readonly ObservableCollection<string> Source = new();
    protected VirtualRowList List = null!;
    protected ScrollRect Scroll = null!;
    protected ScrollDragState? Tracker;

    protected RectTransform Content => Scroll.Content!;

    protected void Build(ListSetup? setup = null)
    {
        setup ??= new ListSetup();
        JournalRow.Journal.Clear();
        var root = (RectTransform)new SceneObject("Root", typeof(RectTransform)).Transform;
        root.SizeDelta = new Vector2(1000f, 1000f);

        var template = new SceneObject("row template", typeof(RectTransform));
        template.SetActive(false);
        var row = template.AddComponent<JournalRow>();

        bool vertical = setup.Direction == ScrollDirection.Vertical;
        Scroll = DefaultControls.CreateScrollView(root, new Vector2(setup.ViewportWidth, setup.ViewportHeight), 0f);
        Scroll.Horizontal = !vertical;
        Scroll.Vertical = vertical;
        // The viewport leaves 2 units for a scrollbar; the list's viewport is exactly the size asked for.
        DefaultControls.Stretch(Scroll.Viewport!, 0f, 0f, 0f, 0f);
        if (!vertical)
        {
            var content = Scroll.Content!;
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
        }
        var scrollObject = Scroll.SceneObject;
        scrollObject.SetActive(false);
        if (setup.DragTracker) Tracker = scrollObject.AddComponent<ScrollDragState>();
        List = scrollObject.AddComponent<VirtualRowList>();
        List.ItemPrefab = row;
        List.Buffer = setup.Buffer;
        List.IsInfinite = setup.Infinite;
        List.EnableSnap = setup.Snap;
        List.Direction = setup.Direction;
        List.SpacingX = List.SpacingY = setup.Spacing;
        scrollObject.SetActive(true);
        Host.Step();
    }

    protected void Fill(int count)
    {
        for (int i = 0; i < count; i++) Source.Add("item" + i);
    }

    /// <summary>Scroll position p: the content's anchored y (vertical) or minus its x (horizontal).</summary>
    protected float Position =>
        List.Direction == ScrollDirection.Vertical ? Content.AnchoredPosition.y : -Content.AnchoredPosition.x;

    /// <summary>Moves the content as a drag would and lets the scroll view report it.</summary>
    protected void ScrollTo(float p)
    {
        Content.AnchoredPosition = List.Direction == ScrollDirection.Vertical ? new Vector2(0f, p) : new Vector2(-p, 0f);
        Host.Step();
    }

    /// <summary>Active virtual indexes, "first..last", with a gap shown as a second range.</summary>
    protected string Range => RangesOf(List.ActiveIndexes());

    /// <summary>Ascending indexes as "first..last" runs; a gap starts a new run after ", ".</summary>
    internal static string RangesOf(List<int> keys)
    {
        if (keys.Count == 0) return "none";
        var runs = new List<string>();
        int start = keys[0];
        for (int i = 1; i <= keys.Count; i++)
        {
            if (i < keys.Count && keys[i] == keys[i - 1] + 1) continue;
            runs.Add($"{start}..{keys[i - 1]}");
            if (i < keys.Count) start = keys[i];
        }
        return string.Join(", ", runs);
    }

    /// <summary>What each active row shows, in slot order, as "slot:item@index".</summary>
    protected string Rows
    {
        get
        {
            var parts = new List<string>();
            foreach (int k in List.ActiveIndexes())
            {
                var view = List.ViewAt(k)!;
                parts.Add($"{k}:{view.Shown}@{view.ShownIndex}");
            }
            return string.Join(" ", parts);
        }
    }

    /// <summary>Row views under the content that are switched on: what the layout really shows.</summary>
    protected int ShownChildren
    {
        get
        {
            int n = 0;
            foreach (var child in Content.Children)
                if (child.SceneObject.ActiveSelf) n++;
            return n;
        }
    }

    protected string Calls => string.Join(" ", JournalRow.Journal);
}
