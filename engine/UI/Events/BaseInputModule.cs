namespace EchoEngine;

/// <summary>
/// Turns device input into UI events for the <see cref="EventSystem"/> on the same object, which runs it once per
/// frame after input is read.
/// </summary>
public abstract class BaseInputModule : Behaviour
{
    private AxisEventData? _axisData;
    private BaseEventData? _baseData;

    /// <summary>The event system on this object.</summary>
    protected EventSystem? EventSystem => GetComponent<EventSystem>();

    /// <summary>Reads input and sends this frame's events.</summary>
    public abstract void Process();

    /// <summary>Whether the pointer is over a UI element.</summary>
    public virtual bool IsPointerOverUi(int pointerId) => false;

    /// <summary>
    /// Moves the pointer's hover from <see cref="PointerEventData.PointerEnter"/> to <paramref name="newEnter"/>:
    /// objects left get exit (from the old object up to the common ancestor), objects entered get enter (from the
    /// new object up to it). Every object on the way is told, whether or not it is the handler.
    /// </summary>
    protected static void HandlePointerExitAndEnter(PointerEventData data, SceneObject? newEnter)
    {
        if (!newEnter.IsAlive()) newEnter = null;
        var hovered = data.Hovered;
        if (newEnter is null || !data.PointerEnter.IsAlive())
        {
            // The entered object and its ancestors leave child first; anything else still marked hovered after.
            for (var t = data.PointerEnter.IsAlive() ? data.PointerEnter!.Transform : null; t is not null; t = t.Parent)
                if (hovered.Remove(t.SceneObject)) ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerExitHandler);
            for (int i = 0; i < hovered.Count; i++) ExecuteEvents.Execute(hovered[i], data, ExecuteEvents.PointerExitHandler);
            hovered.Clear();
            if (newEnter is null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        if (data.PointerEnter == newEnter) return;

        var common = FindCommonRoot(data.PointerEnter, newEnter);
        if (data.PointerEnter.IsAlive())
        {
            for (var t = data.PointerEnter!.Transform; t is not null; t = t.Parent)
            {
                if (common is not null && common.Transform == t) break;
                ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerExitHandler);
                hovered.Remove(t.SceneObject);
            }
        }
        data.PointerEnter = newEnter;
        for (var t = newEnter.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerEnterHandler);
            hovered.Add(t.SceneObject);
        }
    }

    /// <summary>The nearest object that is an ancestor of (or equal to) both, or null.</summary>
    protected static SceneObject? FindCommonRoot(SceneObject? a, SceneObject? b)
    {
        if (!a.IsAlive() || !b.IsAlive()) return null;
        for (var ta = a!.Transform; ta is not null; ta = ta.Parent)
            for (var tb = b!.Transform; tb is not null; tb = tb.Parent)
                if (ta == tb) return ta.SceneObject;
        return null;
    }

    /// <summary>The dominant direction of a move vector, or <see cref="MoveDirection.None"/> inside the dead zone.</summary>
    protected static MoveDirection DetermineMoveDirection(float x, float y, float deadZone = 0.6f)
    {
        if (new Vector2(x, y).SqrMagnitude < deadZone * deadZone) return MoveDirection.None;
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? MoveDirection.Right : MoveDirection.Left;
        return y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The module's reusable move data, reset.</summary>
    protected AxisEventData GetAxisEventData(float x, float y, float deadZone)
    {
        _axisData ??= new AxisEventData(EventSystem);
        _axisData.Reset();
        _axisData.MoveVector = new Vector2(x, y);
        _axisData.MoveDir = DetermineMoveDirection(x, y, deadZone);
        return _axisData;
    }

    /// <summary>The module's reusable plain event data, reset.</summary>
    protected BaseEventData GetBaseEventData()
    {
        _baseData ??= new BaseEventData(EventSystem);
        _baseData.Reset();
        return _baseData;
    }
}
