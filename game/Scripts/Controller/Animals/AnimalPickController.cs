/*
 * Runs a drag as a small state machine whose state is _pickedAnimalPos: null means waiting for a
 * touch, anything else is the spot in hand. OnUpdate looks for a new touch in the first state, and
 * in the second moves the spot and watches for the release. OnPickAnimalSpawnPos is the way in,
 * also for callers that pick a spot without a touch. A release goes through TryDropAtPointer,
 * which asks the two ground tests where the pointer is; both it and ReturnToStartAndDrop finish in
 * DropCurrent, which clears the state and saves.
 */
using EchoEngine;

/// <summary>
/// Moves an animal spot with a finger (or the mouse, which acts as the first touch): a touch on a spot picks it up,
/// it follows the finger, and the release drops it, unless the pointer is over the background, where the spot goes
/// back to where the drag began.
/// </summary>
public class AnimalPickController : MonoSingleton<AnimalPickController>
{
    public AnimalPos? _pickedAnimalPos;
    public int _bgLayerMask;
    public Vector3 _pickedStartWorldPos;
    public int _justPickedFrame = -1;
    public Camera? _cam;

    /// <summary>Whether a touch on a spot starts a drag (off while the player character carries animals itself).</summary>
    public bool pickByTouch = true;

    public event Action? OnPickStartAnimalSpawnPos;
    public event Action? OnPickEndAnimalSpawnPos;

    /// <summary>
    /// Shared by both ground tests and overwritten by each CastAt, so a test must finish reading
    /// its hits before the next cast.
    /// </summary>
    private readonly RaycastHit2D[] _hits = new RaycastHit2D[16];

    protected override void OnCreate()
    {
        base.OnCreate();
        _cam = Camera.Main;
    }

    public void Init() => _bgLayerMask = Layers.GetMask(ParkSorting.BGColliderLayer);

    public AnimalPos? PickedAnimalPos => _pickedAnimalPos;

    public void OnPickAnimalSpawnPos(AnimalPos? spot)
    {
        // One spot is held at a time: a second pick is ignored until DropCurrent has run, and so
        // is a spot without a living animal.
        if (_pickedAnimalPos is not null || spot is null || !spot.IsPickable()) return;
        _pickedAnimalPos = spot;
        // Taken before the spot is moved, because ReturnToStartAndDrop puts it back exactly here.
        _pickedStartWorldPos = spot.Transform.Position;
        spot.SetPickState();
        _justPickedFrame = Time.FrameCount;
        SoundManager.Instance?.PlaySFX(SFXType.SFX_BTNCommon_Up);
        OnPickStartAnimalSpawnPos?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!_cam.IsAlive()) _cam = Camera.Main;
        if (!_cam.IsAlive()) return;
        if (_pickedAnimalPos is null)
        {
            if (pickByTouch) TryStartDrag();
            return;
        }
        // A destroyed spot can be neither moved nor unpicked, so only the reference is cleared,
        // which lets a new drag start on a later frame.
        if (!_pickedAnimalPos.IsAlive())
        {
            _pickedAnimalPos = null;
            return;
        }
        // Without a touch the held spot stays where it is and remains picked.
        if (!TryGetPointerState(out var screen, out bool holding, out bool released)) return;
        // Leaving the screen ends the drag even while the finger is still down. The edges
        // themselves count as inside: on a screen 1080 wide, x = 1080 goes on and x = 1081 returns
        // the spot.
        if (screen.x < 0f || screen.x > Screen.Width || screen.y < 0f || screen.y > Screen.Height)
        {
            ReturnToStartAndDrop();
            return;
        }
        if (holding)
        {
            // The depth passed in is the camera's distance from the z = 0 plane: a camera at z =
            // -10 asks for the point 10 units away. Setting z to 0 afterwards keeps the spot on
            // the map plane.
            var world = _cam!.ScreenToWorldPoint(new Vector3(screen.x, screen.y, MathF.Abs(_cam.Transform.Position.z)));
            world.z = 0f;
            _pickedAnimalPos.Transform.Position = world;
        }
        // A release in the frame of the pick does not drop the spot, which matters when other code
        // picked it earlier in the same frame.
        if (released && Time.FrameCount != _justPickedFrame) TryDropAtPointer(screen);
    }

    private void TryStartDrag()
    {
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        // A touch that lands on the interface must not also pick up the spot behind it.
        if (EventSystem.Current is { } events && events.IsPointOverUi(touch.Position)) return;
        var spot = SpotUnder(touch.Position);
        if (spot is not null) OnPickAnimalSpawnPos(spot);
    }

    private AnimalPos? SpotUnder(Vector2 screen)
    {
        var world = _cam!.ScreenToWorldPoint(new Vector3(screen.x, screen.y, MathF.Abs(_cam.Transform.Position.z)));
        var hit = Physics2D.OverlapPoint(new Vector2(world.x, world.y), Layers.GetMask(ParkSorting.AnimalLayer));
        // The collider that was hit may sit on a child of the spot, hence the search up through
        // its parents.
        return hit is null ? null : hit.GetComponentInParent<AnimalPos>();
    }

    /// <summary>The first touch: its position, whether it is held, and whether it ended this frame.</summary>
    public bool TryGetPointerState(out Vector2 screen, out bool holding, out bool released)
    {
        screen = default;
        holding = released = false;
        if (Input.TouchCount == 0) return false;
        var touch = Input.GetTouch(0);
        screen = touch.Position;
        holding = touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        // A cancelled touch counts as a release, so an interrupted drag still ends in a drop.
        released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        return true;
    }

    public void TryDropAtPointer(Vector2 screen)
    {
        bool overBackground = IsPointerOverBGCollider(screen);
        bool overUpper = IsPointerOverUpperGround(screen);
        if (overBackground)
        {
            ParkNotice.Toast("TOAST_NOTPLACE");
            ReturnToStartAndDrop();
            return;
        }
        // The ground must be set before DropCurrent, which clears the reference used here.
        if (overUpper) _pickedAnimalPos?.SetPlaceUpperGround();
        else _pickedAnimalPos?.SetPlaceLowerGround();
        DropCurrent();
    }

    public void ReturnToStartAndDrop()
    {
        if (_pickedAnimalPos is null) return;
        // Moved back first, since DropCurrent recomputes the draw order from the position and then
        // saves.
        _pickedAnimalPos.Transform.Position = _pickedStartWorldPos;
        DropCurrent();
    }

    public void DropCurrent()
    {
        if (_pickedAnimalPos is null) return;
        _pickedAnimalPos.SetUnpickState();
        // Cleared before the end event is raised, so its listeners already see no spot in hand and
        // may start another pick.
        _pickedAnimalPos = null;
        SoundManager.Instance?.PlaySFX(SFXType.SFX_BTNCommon_Down);
        OnPickEndAnimalSpawnPos?.Invoke();
        GameManager.Instance?.SaveGame(true);
    }

    public bool IsPointerOverBGCollider(Vector2 screen)
    {
        int count = CastAt(screen);
        bool background = false;
        for (int i = 0; i < count; i++)
        {
            var name = LayerOf(_hits[i]);
            // Upper ground overrides the background whatever the order of the hits: with both
            // under the pointer this returns false and the drop is allowed.
            if (name == ParkSorting.UpperGroundLayer) return false;
            if (name == ParkSorting.BGColliderLayer) background = true;
        }
        return background;
    }

    public bool IsPointerOverUpperGround(Vector2 screen)
    {
        int count = CastAt(screen);
        for (int i = 0; i < count; i++)
            if (LayerOf(_hits[i]) == ParkSorting.UpperGroundLayer) return true;
        return false;
    }

    private static string LayerOf(RaycastHit2D hit) =>
        hit.Collider is { } collider ? Layers.LayerToName(collider.SceneObject.Layer) : string.Empty;

    private int CastAt(Vector2 screen)
    {
        if (!_cam.IsAlive()) _cam = Camera.Main;
        if (!_cam.IsAlive()) return 0;
        var ray = _cam!.ScreenPointToRay(new Vector3(screen.x, screen.y, 0f));
        // Returns how many entries of _hits belong to this cast; callers must not read beyond that
        // count.
        return Physics2D.GetRayIntersection(ray, _hits);
    }
}
