using EchoEngine;

/// <summary>
/// Runs an action when a touch (or the mouse, which acts as the first touch) begins on this object's collider and
/// not over the HUD: the house opens its upgrade window this way.
/// </summary>
public class ParkClickable : Behaviour
{
    public Collider2D? area;
    public Action? clicked;

    protected override void OnUpdate()
    {
        if (clicked is null || !area.IsAlive() || Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        if (EventSystem.Current is { } events && events.IsPointOverUi(touch.Position)) return;
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var world = camera!.ScreenToWorldPoint(new Vector3(touch.Position.x, touch.Position.y,
            MathF.Abs(camera.Transform.Position.z)));
        if (area!.OverlapPoint(new Vector2(world.x, world.y))) clicked();
    }
}
