using EchoEngine;

/// <summary>
/// Dims the screen around a highlighted spot: the highlight rect sits over a world object and the engine's hole
/// dimmer cuts a soft-edged hole there. Smoothness runs from 0 (sharp edge) to 1 (fully faded, no hole seen).
/// </summary>
public sealed class TutFade : Behaviour
{
    /// <summary>Pixels of soft edge at smoothness 1.</summary>
    public const float EdgePixelsAtFull = 600f;

    public RectTransform? _tutObj;
    public Canvas? _canvas;
    public Camera? _worldCamera;
    public HoleDimmer? _tutorialFadeImage;

    private float _smoothness = 1f;
    private Sequence? _animation;
    private readonly Vector3[] _corners = new Vector3[4];

    /// <summary>The dimming image's edge smoothness, 0 sharp to 1 fully faded.</summary>
    public float Smoothness
    {
        get => _smoothness;
        set
        {
            _smoothness = Mathf.Clamp01(value);
            if (!_tutorialFadeImage.IsAlive()) return;
            _tutorialFadeImage!.Smoothness = _smoothness * EdgePixelsAtFull;
            var c = _tutorialFadeImage.Color;
            // Fully faded shows no dim at all.
            c.a = 0.7f * (1f - _smoothness * _smoothness);
            _tutorialFadeImage.Color = c;
        }
    }

    protected override void OnCreate()
    {
        if (!_worldCamera.IsAlive()) _worldCamera = Camera.Main;
    }

    protected override void OnLateUpdate() => FollowHighlight();

    public void SetTarget(SceneObject? target)
    {
        if (!target.IsAlive() || !_tutObj.IsAlive() || !_canvas.IsAlive()) return;
        SetTarget(target!.Transform.Position + Vector3.Up);
        PlayTutAnimation();
    }

    public void SetTarget(Vector3 worldPosition)
    {
        var camera = _worldCamera.IsAlive() ? _worldCamera : Camera.Main;
        if (camera is null || !_tutObj.IsAlive() || !_canvas.IsAlive()) return;
        var screen = camera.WorldToScreenPoint(worldPosition);
        var canvasRect = (RectTransform)_canvas!.Transform;
        var canvasCamera = _canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : _canvas.WorldCamera;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(screen.x, screen.y),
                canvasCamera, out var local))
            _tutObj!.AnchoredPosition = local;
    }

    public void PlayTutAnimation()
    {
        _animation?.Kill();
        Smoothness = 1f;
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.To(() => Smoothness, v => Smoothness = v, 0.05f, 0.25f).SetEase(Ease.OutCubic));
        sequence.AppendInterval(2f);
        sequence.Append(Tweens.To(() => Smoothness, v => Smoothness = v, 1f, 0.25f).SetEase(Ease.OutCubic));
        sequence.SetUpdate(true);
        _animation = sequence;
    }

    // The hole follows the highlight rect on the screen.
    private void FollowHighlight()
    {
        if (!_tutorialFadeImage.IsAlive() || !_tutObj.IsAlive()) return;
        var corners = _corners;
        _tutObj!.GetWorldCorners(corners);
        var canvasCamera = _canvas is { } canvas && canvas.RenderMode != RenderMode.ScreenSpaceOverlay ? canvas.WorldCamera : null;
        var a = RectTransformUtility.WorldToScreenPoint(canvasCamera, corners[0]);
        var b = RectTransformUtility.WorldToScreenPoint(canvasCamera, corners[2]);
        _tutorialFadeImage!.HoleRect = Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x),
            MathF.Max(a.y, b.y));
    }

    protected override void OnDestroyed() => _animation?.Kill();
}
