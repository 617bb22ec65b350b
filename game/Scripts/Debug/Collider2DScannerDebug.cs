using EchoEngine;

/// <summary>
/// A development aid: every frame it lists the 2D colliders inside a fixed world box or circle. In a developer run
/// (<see cref="GameOptions.DeveloperMode"/>) it also draws the zone in green and the found colliders in red.
/// </summary>
public sealed class Collider2DScannerDebug : Behaviour
{
    public enum ScanMode
    {
        Box = 0,
        Circle = 1,
    }

    public ScanMode scanMode = ScanMode.Box;
    public Vector2 boxCenter = Vector2.Zero;
    public Vector2 boxSize = new(5f, 5f);
    public float boxAngle;
    public Vector2 circleCenter = Vector2.Zero;
    public float radius = 5f;
    public LayerMask layerMask = LayerMask.Everything;
    public bool enableClickSelect = true;
    private readonly List<Collider2D> results = new();

    private DebugOutline? _overlay;

    public List<Collider2D> GetResults() => results;

    protected override void OnUpdate()
    {
        var filter = new ContactFilter2D { UseTriggers = true };
        filter.SetLayerMask(layerMask);
        if (scanMode == ScanMode.Box) Physics2D.OverlapBox(boxCenter, boxSize, boxAngle, filter, results);
        else Physics2D.OverlapCircle(circleCenter, radius, filter, results);
        DrawOverlay();
    }

    private void DrawOverlay()
    {
        if (!GameOptions.DeveloperMode)
        {
            _overlay?.Clear();
            return;
        }
        _overlay ??= DebugOutline.Create(Transform, "Scanner Overlay");
        _overlay.Begin();
        var zone = new Color32(60, 220, 90, 255);
        if (scanMode == ScanMode.Box) _overlay.Rectangle(boxCenter, boxSize, boxAngle, zone);
        else _overlay.Circle(circleCenter, radius, zone);
        var found = new Color32(235, 60, 60, 255);
        foreach (var collider in results) _overlay.Collider(collider, found);
        _overlay.End();
    }
}
