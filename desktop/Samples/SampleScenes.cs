using EchoEngine;
using EchoZoo.Desktop.Demo;
using Vessom.Bindings.Example;
using Vessom.Samples;

namespace EchoZoo.Desktop.Samples;

/// <summary>The scenes a developer can open on their own with <c>--scene NAME</c>.</summary>
public static class SampleScenes
{
    /// <summary>The names, in the order the usage lists them.</summary>
    public static IEnumerable<string> Names => All().Select(scene => scene.Name);

    /// <summary>A fresh definition of the named scene (case ignored), or null.</summary>
    public static SceneDefinition? Find(string name) =>
        All().FirstOrDefault(scene => string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<SceneDefinition> All()
    {
        yield return DemoScene.Definition();
        yield return UiSampleScene.Definition();
        yield return WorldDemoScene.Definition();
        yield return ContentGalleryScene.Definition();
        yield return UiKitScene.Definition();
        yield return ListSampleScene.Definition();
        foreach (var scene in BindingSamples.Scenes()) yield return scene;
        yield return FrameworkSample.Scene();
        yield return SdkPopupsScene.Definition();
        yield return AdsSampleScene.Definition();
        yield return ParkScenes.Park();
        yield return ParkScenes.Areas();
        yield return ParkScenes.House();
        yield return ParkScenes.Full();
        foreach (var scene in EggScenes.All()) yield return scene;
        foreach (var scene in PlayerScenes.All()) yield return scene;
        foreach (var scene in FriendsScenes.All()) yield return scene;
        foreach (var scene in GameSampleScenes.All()) yield return scene;
        yield return StressScene.Definition();
    }
}
