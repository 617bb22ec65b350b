using EchoEngine;
using EchoZoo.Desktop.Demo;

namespace EchoZoo.Desktop.Samples;

/// <summary>The scenes a developer can open on their own with <c>--scene NAME</c>.</summary>
public static class SampleScenes
{
    private static readonly Func<SceneDefinition>[] Makers =
    {
        DemoScene.Definition,
        UiSampleScene.Definition,
        WorldDemoScene.Definition,
    };

    /// <summary>The names, in the order the usage lists them.</summary>
    public static IEnumerable<string> Names => Makers.Select(make => make().Name);

    /// <summary>A fresh definition of the named scene (case ignored), or null.</summary>
    public static SceneDefinition? Find(string name)
    {
        foreach (var make in Makers)
        {
            var scene = make();
            if (string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase)) return scene;
        }
        return null;
    }
}
