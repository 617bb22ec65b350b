using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>The observable-features scene: the demo component and its debug panel.</summary>
internal static class ObservableFeaturesSample
{
    public static void Build()
    {
        var canvas = SampleStage.Build();
        SampleStage.Label(canvas, "<b>Observable features</b>", 24f, 40f, 26);
        SampleStage.Label(canvas, "Use the panel below; what the operators let through shows here.", 72f, 60f);
        // Plain text: logged lines are shown as they are, markup and all.
        var results = DefaultControls.CreateText(canvas, "", 14, TextAnchor.UpperLeft);
        results.RectTransform.SizeDelta = new Vector2(480f, 520f);
        SampleStage.PlaceFromTop(results.RectTransform, 140f);
        results.Color = new Color(0.85f, 0.95f, 0.85f, 1f);
        results.RaycastTarget = false;
        // Listening before the demo starts, so its first lines show too.
        new SceneObject("Results", typeof(SampleLogView)).GetComponent<SampleLogView>()!.label = results;
        DebugGui.Install();
        _ = new SceneObject("Demo Observable Features", typeof(DemoObservableFeatures));
    }
}
