using EchoEngine;

namespace EchoZoo.Bench.UI;

/// <summary>
/// A 540 x 960 overlay canvas with an event system driven by scripted mouse input: either a scroll view of 1,000
/// rows (an image and a label each, laid out by a vertical group) held and dragged up and down, or a grid of 1,000
/// images to hit-test.
/// </summary>
internal sealed class UiInputWorkload : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly ScriptedInput _mouse = new();
    private readonly List<RaycastResult> _hits = new(16);
    private EventSystem _events = null!;
    private int _step;

    private UiInputWorkload()
    {
        _host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        Input.Source = _mouse;
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        Canvas = (RectTransform)canvasObject.Transform;
        _events = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule))
            .GetComponent<EventSystem>()!;
    }

    public RectTransform Canvas { get; }

    public ScrollRect? Scroll { get; private set; }

    /// <summary>A scroll view over the screen with <paramref name="rows"/> rows, the pointer pressed on it.</summary>
    public static UiInputWorkload ScrollView(int rows)
    {
        var workload = new UiInputWorkload();
        var scroll = DefaultControls.CreateScrollView(workload.Canvas, Vector2.Zero);
        DefaultControls.Stretch(scroll.RectTransform, 8f, 8f, 8f, 8f);
        scroll.Inertia = false;
        var content = scroll.Content!;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < rows; i++)
        {
            var row = DefaultControls.CreatePanel(content, "Row " + i, new Vector2(0f, 40f), Color.White);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
            var label = DefaultControls.CreateText(row.RectTransform, "Row " + i + ": the otter pool");
            DefaultControls.Stretch(label.RectTransform, 12f, 0f, 12f, 0f);
        }
        workload.Scroll = scroll;
        workload._host.Step(3);
        workload._mouse.MoveMouse(270f, 480f).PressMouse();
        workload._host.Step();
        // Past the drag threshold, so every measured frame is a drag frame.
        workload._mouse.MoveMouse(270f, 500f);
        workload._host.Step();
        return workload;
    }

    /// <summary>A 25 x 40 grid of images covering the screen.</summary>
    public static UiInputWorkload Grid(int columns, int rows)
    {
        var workload = new UiInputWorkload();
        float w = 540f / columns, h = 960f / rows;
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < columns; x++)
        {
            var cell = DefaultControls.NewRect("Cell", workload.Canvas, new Vector2(w - 2f, h - 2f));
            cell.AnchorMin = cell.AnchorMax = Vector2.Zero;
            cell.AnchoredPosition = new Vector2((x + 0.5f) * w, (y + 0.5f) * h);
            cell.SceneObject.AddComponent<Image>();
        }
        workload._host.Step(3);
        return workload;
    }

    /// <summary>One frame of dragging: the pointer moves 6 pixels, up for 40 frames, then down for 40.</summary>
    public void DragFrame()
    {
        _step = (_step + 1) % 80;
        float y = 500f + (_step < 40 ? _step : 80 - _step) * 6f;
        _mouse.MoveMouse(270f, y);
        _host.Step();
    }

    /// <summary>Every hit at a point of the grid.</summary>
    public int HitTest()
    {
        _step = (_step + 7) % 500;
        _events.RaycastAll(new Vector2(13f + _step, 17f + _step * 1.7f), _hits);
        return _hits.Count;
    }

    /// <summary>One frame with the pointer moving over the grid (hit test, enter and exit).</summary>
    public void HoverFrame()
    {
        _step = (_step + 7) % 500;
        _mouse.MoveMouse(13f + _step, 17f + _step * 1.7f);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();
}
