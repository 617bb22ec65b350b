/*
 * Moves the camera a little towards _followTarget in every late update, and steers it elsewhere by
 * swapping only that field. Init aims it at the player; the focus coroutines aim it at another
 * transform, wait, then give it back to the player, so both ways glide with the same smoothing.
 * Each coroutine raises its start event before the wait and its end event after it.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// Keeps the play camera on the player with exponential smoothing, and for three seconds moves it to a newly
/// bought area or camp, telling the HUD when such a focus starts and ends.
/// </summary>
public sealed class CameraController : Behaviour
{
    public const float FocusSeconds = 3f;

    public Camera? _camera;
    /// <summary>
    /// Works as a rate per second, not a duration: a larger value makes the camera catch up faster.
    /// </summary>
    public float _followSmoothTime = 5f;
    public Vector3 _cameraOffset = new(0f, 0f, -10f);
    private Player? _player;
    private bool _isShowMovingGuide;
    private Transform? _followTarget;

    public event Action? OnStartFocusOnAnimal;
    public event Action? OnEndFocusOnAnimal;
    public Func<int, AnimalPrefab?>? OnGetAnimalPrefab;
    public event Action? OnStartFocusOnArea;
    public event Action? OnEndFocusOnArea;
    public event Action? OnStartFocusOnCamp;
    public event Action? OnEndFocusOnCamp;

    /// <summary>Shows a toast of a locale key; the HUD's when none is set.</summary>
    public Action<string>? ShowToast;

    public Transform? FollowTarget => _followTarget;

    public bool IsShowMovingGuide => _isShowMovingGuide;

    protected override void OnCreate()
    {
        if (!_camera.IsAlive()) _camera = Camera.Main;
    }

    public void Init(Player? player)
    {
        _player = player;
        if (player.IsAlive()) _followTarget = player!.Transform;
    }

    protected override void OnLateUpdate()
    {
        if (!_camera.IsAlive() || !_followTarget.IsAlive()) return;
        // The share of the remaining gap closed this frame: 0.02 s at a rate of 5 gives 0.1, a
        // tenth. The clamp makes a frame of 0.2 s or longer land on the goal instead of
        // overshooting it.
        float t = Mathf.Clamp01(Time.DeltaTime * _followSmoothTime);
        var t0 = _camera!.Transform;
        var p = t0.Position;
        var target = _followTarget!.Position;
        // Depth comes from the offset alone, so a target's own z cannot pull the camera into the
        // scene.
        var goal = new Vector3(target.x + _cameraOffset.x, target.y + _cameraOffset.y, _cameraOffset.z);
        t0.Position = p + (goal - p) * t;
    }

    public void StartFocusOnArea(Transform? area) => StartRoutine(Co_FocusOnArea(area));

    public void StartFocusOnCamp(Transform? camp) => StartRoutine(Co_FocusOnCamp(camp));

    public IEnumerator Co_FocusOnArea(Transform? area)
    {
        OnStartFocusOnArea?.Invoke();
        // If the area is gone, the view stays where it was, but the wait and the end event still
        // follow, so listeners get a complete pair.
        if (area.IsAlive()) _followTarget = area;
        yield return new WaitForSeconds(FocusSeconds);
        if (_player.IsAlive()) _followTarget = _player!.Transform;
        OnEndFocusOnArea?.Invoke();
    }

    public IEnumerator Co_FocusOnCamp(Transform? camp)
    {
        OnStartFocusOnCamp?.Invoke();
        if (camp.IsAlive()) _followTarget = camp;
        yield return new WaitForSeconds(FocusSeconds);
        if (_player.IsAlive()) _followTarget = _player!.Transform;
        OnEndFocusOnCamp?.Invoke();
    }

    /// <summary>The adopt-edit process ended: the HUD is told at once; the camera stays.</summary>
    public void GuideToAnimalPos(Animal? animal)
    {
        OnStartFocusOnAnimal?.Invoke();
        OnEndFocusOnAnimal?.Invoke();
    }

    public IEnumerator Co_GuideToAnimalPos(Animal? animal)
    {
        OnStartFocusOnAnimal?.Invoke();
        // The animal's prefab is looked up by id through the delegate; without a handler or a live
        // prefab the camera keeps its target.
        if (animal is not null && OnGetAnimalPrefab?.Invoke(animal.AnimalData.ID) is { } prefab && prefab.IsAlive())
            _followTarget = prefab.FocusPivot.IsAlive() ? prefab.FocusPivot! : prefab.Transform;
        yield return new WaitForSeconds(FocusSeconds);
        if (_player.IsAlive()) _followTarget = _player!.Transform;
        OnEndFocusOnAnimal?.Invoke();
        // The placement toast is shown once per controller, by the first guide that gets this far;
        // later guides end here.
        if (_isShowMovingGuide) yield break;
        yield return new WaitForSeconds(1f);
        var show = ShowToast ?? (key => UIManager.Instance?.ShowLocalizedToast(key));
        show("TOAST_GUIDEPLACE");
        _isShowMovingGuide = true;
    }

    public void SetOrthoSize(float size)
    {
        if (_camera.IsAlive()) _camera!.OrthographicSize = size;
    }
}
