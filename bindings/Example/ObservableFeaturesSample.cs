using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>The observable-features scene: the demo component and its debug panel.</summary>
internal static class ObservableFeaturesSample
{
    public static void Build()
    {
        var canvas = SampleStage.Build();
        SampleStage.Label(canvas, "<b>Observable features</b>", 24f, 40f, 26);
        SampleStage.Label(canvas, "Use the panel below; the log shows what the operators let through.", 72f, 60f);
        DebugGui.Install();
        new SceneObject("Demo Observable Features", typeof(DemoObservableFeatures));
    }
}
