using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>What every sample scene stands on: a camera, an event system and a screen canvas.</summary>
internal static class SampleStage
{
    private static readonly Color Background = new(0.2f, 0.24f, 0.3f, 1f);

    /// <summary>Builds the stage and answers the canvas rect.</summary>
    public static RectTransform Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Background;
        _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
        var canvas = new SceneObject("UI", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        scaler.MatchWidthOrHeight = 0.5f;
        return (RectTransform)canvas.Transform;
    }

    /// <summary>A rich-text label at a point below the top edge of the canvas.</summary>
    public static RichText Label(RectTransform parent, string text, float top, float height = 32f, int fontSize = 18,
        float width = 480f)
    {
        var rect = DefaultControls.NewRect("Label", parent, new Vector2(width, height));
        var label = rect.SceneObject.AddComponent<RichText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.RaycastTarget = false;
        PlaceFromTop(rect, top);
        return label;
    }

    /// <summary>Puts a centred rect with its top edge <paramref name="top"/> units below the parent's top.</summary>
    public static void PlaceFromTop(RectTransform rect, float top)
    {
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
    }
}
