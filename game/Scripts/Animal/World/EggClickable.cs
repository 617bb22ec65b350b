using EchoEngine;

/// <summary>
/// Lets the mouse (or a touch) reach a map egg: a press on the egg opens its buy panel, a press elsewhere on the
/// map closes it; the panel's own button buys.
/// </summary>
public class EggClickable : Behaviour
{
    public Collider2D? area;
    public EgePrefab? egg;

    protected override void OnUpdate()
    {
        if (!egg.IsAlive() || !area.IsAlive() || Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        if (EventSystem.Current is { } events && events.IsPointOverUi(touch.Position)) return;
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var world = camera!.ScreenToWorldPoint(new Vector3(touch.Position.x, touch.Position.y,
            MathF.Abs(camera.Transform.Position.z)));
        if (area!.OverlapPoint(new Vector2(world.x, world.y))) egg!.ShowBuyPanel();
        else egg!.HideBuyPanel();
    }
}
