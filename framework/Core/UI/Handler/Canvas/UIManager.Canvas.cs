using System.Globalization;
using EchoEngine;

namespace Vessom;

public sealed partial class UIManager
{
    private const float TabletRatio = 1.65f;

    /// <summary>The host's canvas; null without a host.</summary>
    public Canvas? Canvas => _rootUI.IsAlive() ? _rootUI!.Canvas : null;

    /// <summary>The host's UI camera; null without a host.</summary>
    public Camera? UICamera => _rootUI.IsAlive() ? _rootUI!.UICamera : null;

    /// <summary>
    /// Sets the canvas's render mode, sorting layer and order, pixel-perfect drawing and camera.
    /// </summary>
    public void SetCanvas(int sortOrder = 0, string sortingLayerName = "Default",
        RenderMode renderMode = RenderMode.ScreenSpaceOverlay, bool pixelPerfect = false, Camera? camera = null)
    {
        var canvas = RootUI?.Canvas;
        if (!canvas.IsAlive()) return;
        canvas!.RenderMode = renderMode;
        canvas.SortingOrder = sortOrder;
        canvas.SortingLayerName = sortingLayerName;
        canvas.PixelPerfect = pixelPerfect;
        canvas.WorldCamera = camera;
    }

    /// <summary>
    /// Picks the scaler's match for the screen: 0 on tablet-like screens (longer / shorter side below 1.65), else 1
    /// for landscape phones (width / height above 0.65) and 0 for portrait phones.
    /// </summary>
    public void SetupCanvasScaleForRatio()
    {
        var scaler = RootUI?.CanvasScaler;
        if (!scaler.IsAlive())
        {
            MyLogger.LogWarning("CanvasScaler  is not set up in the RootUI. Please ensure it is assigned.");
            return;
        }
        float w = Screen.Width, h = Screen.Height;
        bool isPad = IsTabletRatio(w, h);
        float match = MatchForScreen(w, h);
        scaler!.MatchWidthOrHeight = match;
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "Ratio: {0}. IsPad {1} matchWidthOrHeight: {2}", w / h, isPad,
            MathF.Abs(match - 1f) < 1e-5f ? "1 (Match Width)" : "0 (Match Height)"));
    }

    /// <summary>The match that <see cref="SetupCanvasScaleForRatio"/> picks for a screen of this size.</summary>
    public static float MatchForScreen(float width, float height)
    {
        if (IsTabletRatio(width, height)) return 0f;
        return width / height > 0.65f ? 1f : 0f;
    }

    /// <summary>Whether the screen's longer side divided by its shorter one is below 1.65.</summary>
    public bool IsIpad() => IsTabletRatio(Screen.Width, Screen.Height);

    private static bool IsTabletRatio(float width, float height)
    {
        float longer = MathF.Max(width, height), shorter = MathF.Min(width, height);
        return longer / shorter < TabletRatio;
    }

    /// <summary>Sets the scaler's scale mode, scale factor and reference pixels per unit.</summary>
    public void SetCanvasScaler(UiScaleMode scaleMode = UiScaleMode.ScaleWithScreenSize, float scaleFactor = 1f,
        float referencePixelsPerUnit = 100f)
    {
        var scaler = RootUI?.CanvasScaler;
        if (!scaler.IsAlive()) return;
        scaler!.UiScaleMode = scaleMode;
        scaler.ScaleFactor = scaleFactor;
        scaler.ReferencePixelsPerUnit = referencePixelsPerUnit;
    }

    /// <summary>Sets the scale mode, reference resolution (1920 × 1080 when absent), match mode and match.</summary>
    public void SetCanvasScaler(UiScaleMode scaleMode, Vector2? referenceResolution,
        ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight, float matchWidthOrHeight = 0f,
        float referencePixelsPerUnit = 100f)
    {
        var scaler = RootUI?.CanvasScaler;
        if (!scaler.IsAlive()) return;
        scaler!.UiScaleMode = scaleMode;
        scaler.ReferenceResolution = referenceResolution ?? new Vector2(1920f, 1080f);
        scaler.ScreenMatchMode = screenMatchMode;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        scaler.ReferencePixelsPerUnit = referencePixelsPerUnit;
    }

    /// <summary>
    /// As the previous overload with the match 1 when screen width / height is above 0.65, else 0. The ratio match
    /// is computed whatever <paramref name="autoMatchForRatio"/> says.
    /// </summary>
    public void SetCanvasScaler(UiScaleMode scaleMode, Vector2? referenceResolution, ScreenMatchMode screenMatchMode,
        bool autoMatchForRatio, float referencePixelsPerUnit = 100f)
    {
        float match = (float)Screen.Width / Screen.Height > 0.65f ? 1f : 0f;
        SetCanvasScaler(scaleMode, referenceResolution, screenMatchMode, match, referencePixelsPerUnit);
    }

    /// <summary>Turns the canvas raycaster's option to ignore reversed graphics on.</summary>
    public void ShowRayCast() => SetIgnoreReversed(true);

    /// <summary>Turns the canvas raycaster's option to ignore reversed graphics off.</summary>
    public void HideRayCast() => SetIgnoreReversed(false);

    private void SetIgnoreReversed(bool value)
    {
        if (!_rootUI.IsAlive() || !_rootUI!.Canvas.IsAlive()) return;
        var raycaster = _rootUI.Canvas!.GetComponent<GraphicRaycaster>();
        if (raycaster is not null) raycaster.IgnoreReversedGraphics = value;
    }
}
