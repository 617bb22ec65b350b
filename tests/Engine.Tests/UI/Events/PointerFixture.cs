using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

/// <summary>
/// A screen-overlay canvas of 800 x 600 pixels (scale 1, so canvas units are screen pixels) with an event system,
/// and scripted mouse input stepped one frame at a time.
/// </summary>
public abstract class PointerTest : EngineTest
{
    protected PointerTest() : base(new HostOptions { ScreenWidth = 800, ScreenHeight = 600 })
    {
        EchoEngine.Input.Source = Mouse;
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        Canvas = canvasObject.GetComponent<Canvas>()!;
        var eventObject = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        Events = eventObject.GetComponent<EventSystem>()!;
    }

    protected ScriptedInput Mouse { get; } = new();

    protected Canvas Canvas { get; }

    protected EventSystem Events { get; }

    protected RectTransform Root => Canvas.RectTransform;

    /// <summary>An image covering screen rectangle (x, y, w, h) (bottom-left origin), under the parent or the canvas.</summary>
    protected Image Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SetParent(parent ?? Root, false);
        Place(rect, x, y, w, h);
        return obj.AddComponent<Image>();
    }

    /// <summary>Places a rect at screen rectangle (x, y, w, h), whatever its parent (which must be unrotated, unscaled).</summary>
    protected static void Place(RectTransform rect, float x, float y, float w, float h)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(w, h);
        var parentMin = rect.ParentRect is { } p ? ScreenMin(p) : Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y) - parentMin;
    }

    /// <summary>Screen position of a rect's lower-left corner.</summary>
    protected static Vector2 ScreenMin(RectTransform rect)
    {
        var r = rect.Rect;
        var world = rect.TransformPoint(new Vector3(r.x, r.y, 0f));
        return new Vector2(world.x, world.y);
    }

    /// <summary>Screen position of a point given as a fraction of a rect (0.5, 0.5 is its centre).</summary>
    protected static Vector2 At(RectTransform rect, float fx = 0.5f, float fy = 0.5f)
    {
        var r = rect.Rect;
        var world = rect.TransformPoint(new Vector3(r.x + r.width * fx, r.y + r.height * fy, 0f));
        return new Vector2(world.x, world.y);
    }

    protected void Click(Vector2 at) => Click(at.x, at.y);

    /// <summary>Runs frames so new objects are drawn (hit testing uses the last drawn order).</summary>
    protected void Settle(int frames = 1) => Host.Step(frames);

    protected void MoveTo(float x, float y)
    {
        Mouse.MoveMouse(x, y);
        Host.Step();
    }

    protected void Press(float x, float y)
    {
        Mouse.MoveMouse(x, y).PressMouse();
        Host.Step();
    }

    protected void Release()
    {
        Mouse.ReleaseMouse();
        Host.Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 4, bool release = true)
    {
        Press(from.x, from.y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.x, p.y);
        }
        if (release) Release();
    }

    /// <summary>Holds the key for one frame, then runs a frame with it released.</summary>
    protected void Tap(KeyCode key)
    {
        Mouse.Tap(key);
        Host.Step(2);
    }

    protected void Type(string text)
    {
        Mouse.Type(text);
        Host.Step();
    }
}

/// <summary>Journals every pointer and selection event it gets as "label:Event".</summary>
public sealed class EventProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, ISelectHandler, IDeselectHandler, ISubmitHandler, ICancelHandler
{
    public string Label = "";

    public int Drags;

    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Drags++;
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    public void OnDrop(PointerEventData e) => Add("Drop");
    public void OnScroll(PointerEventData e) => Add("Scroll " + e.ScrollDelta.y);
    public void OnSelect(BaseEventData e) => Add("Select");
    public void OnDeselect(BaseEventData e) => Add("Deselect");
    public void OnSubmit(BaseEventData e) => Add("Submit");
    public void OnCancel(BaseEventData e) => Add("Cancel");

    private void Add(string what) => Journal.Add((Label.Length > 0 ? Label : Name) + ":" + what);
}

/// <summary>Only the click: for bubbling cases.</summary>
public sealed class ClickOnly : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => Journal.Add(Name + ":Click");
}

/// <summary>Only the press: for bubbling cases.</summary>
public sealed class DownOnly : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData e) => Journal.Add(Name + ":Down");
}
