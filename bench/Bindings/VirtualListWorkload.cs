using EchoEngine;
using Vessom.Bindings;

namespace EchoZoo.Bench.Bindings;

/// <summary>A row that only keeps what it was given, so the figures are the list's own.</summary>
public sealed class BenchRow : Behaviour, IRecyclerItem<int>
{
    public int Shown;
    public int ShownIndex;

    public void SetData(int model, int index)
    {
        Shown = model;
        ShownIndex = index;
    }

    public void Clear() => Shown = -1;
}

public sealed class BenchRowList : VirtualRecycleViewAdapter<int, BenchRow>
{
}

/// <summary>
/// A virtual list of 100,000 rows 100 high in a 500-high scroll view on a headless host. Each frame moves the content
/// by a fixed step, back and forth over the whole list, so rows leave and enter the range every frame.
/// </summary>
public sealed class VirtualListWorkload : IDisposable
{
    private const float Step = 37f;

    private readonly HeadlessHost _host = new();
    private readonly BenchRowList _list;
    private readonly RectTransform _content;
    private readonly float _end;
    private float _direction = 1f;

    public VirtualListWorkload(int rows)
    {
        var root = (RectTransform)new SceneObject("Root", typeof(RectTransform)).Transform;
        root.SizeDelta = new Vector2(600f, 800f);
        var template = new SceneObject("row", typeof(RectTransform));
        template.SetActive(false);
        var row = template.AddComponent<BenchRow>();

        var scroll = DefaultControls.CreateScrollView(root, new Vector2(300f, 500f), 0f);
        scroll.SceneObject.SetActive(false);
        _list = scroll.SceneObject.AddComponent<BenchRowList>();
        _list.ItemPrefab = row;
        scroll.SceneObject.SetActive(true);
        _host.Step();

        var source = new ObservableCollection<int>();
        for (int i = 0; i < rows; i++) source.Add(i);
        _list.SetSource(source);
        _content = scroll.Content!;
        _end = _content.Rect.height - scroll.Viewport!.Rect.height;
        for (int i = 0; i < 200; i++) ScrolledFrame();
    }

    public int ActiveCount => _list.ActiveCount;

    /// <summary>One frame in which the content moved by one step.</summary>
    public void ScrolledFrame()
    {
        float next = _content.AnchoredPosition.y + _direction * Step;
        if (next > _end || next < 0f)
        {
            _direction = -_direction;
            next = _content.AnchoredPosition.y + _direction * Step;
        }
        _content.AnchoredPosition = new Vector2(0f, next);
        _host.Step();
    }

    /// <summary>One frame with the list at rest, for comparison.</summary>
    public void RestingFrame() => _host.Step();

    public void Dispose() => _host.Dispose();
}
