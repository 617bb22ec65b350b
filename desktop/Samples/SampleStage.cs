using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>What the desktop's sample scenes stand on: a camera with an event system, and a portrait screen canvas.</summary>
internal static class SampleStage
{
    /// <summary>The main camera, cleared to <paramref name="background"/>, and the event system.</summary>
    public static void CameraAndEvents(Color background)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = background;
        _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
    }

    /// <summary>A screen canvas laid out for 540x960 portrait; answers its rect.</summary>
    public static RectTransform PortraitCanvas(string name = "UI")
    {
        var canvasObject = new SceneObject(name, typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        scaler.MatchWidthOrHeight = 0.5f;
        return (RectTransform)canvasObject.Transform;
    }
}
