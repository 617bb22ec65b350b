using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The UI toolkit's demonstration screen: a HUD bar, a list of 1,000 animals in a scroll view, an on-screen
/// joystick and a status line, and a settings popup (slider, toggle, dropdown, text field, buttons) opened from the
/// HUD. It works with the mouse (wheel included) and the keyboard (Tab, arrows, Return, Escape; F1 shows a debug
/// overlay), re-lays out when the window is resized, and runs headless like any scene.
/// </summary>
public static class UiSampleScene
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "UiSample";

    /// <summary>Rows in the list.</summary>
    public const int RowCount = 1000;

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        SampleStage.CameraAndEvents(new Color(0.55f, 0.8f, 0.74f));

        var root = SampleStage.PortraitCanvas();

        var main = DefaultControls.NewRect("Main", root, Vector2.Zero);
        DefaultControls.Stretch(main, 0f, 0f, 0f, 0f);
        var mainGroup = main.SceneObject.AddComponent<CanvasGroup>();

        var status = UiSampleParts.StatusBar(main);
        var list = UiSampleParts.AnimalList(main, status, RowCount);
        var popup = UiSamplePopup.Create(root, mainGroup, status);
        UiSampleParts.Hud(main, popup);
        UiSampleParts.Joystick(main, status);

        DebugGui.Install();
        var debug = root.SceneObject.AddComponent<UiSampleDebugPanel>();
        debug.List = list;
        debug.Status = status;
    }
}
