using EchoEngine;
using EchoZoo.Desktop.Samples;

namespace EchoZoo.Desktop;

/// <summary>The build list of the game: index 0 loads at start.</summary>
public static class GameScenes
{
    /// <summary>A fresh build list: the game's (splash, then the play scene), or only the named sample scene.</summary>
    public static List<SceneDefinition> Create(string? sampleScene = null)
    {
        if (sampleScene is null) return new() { SplashScene.Definition(), PlayScene.Definition() };
        var scene = SampleScenes.Find(sampleScene) ??
                    throw new ArgumentException($"unknown scene '{sampleScene}'.", nameof(sampleScene));
        return new() { scene };
    }
}
