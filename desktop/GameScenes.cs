using EchoEngine;
using EchoZoo.Desktop.Samples;

namespace EchoZoo.Desktop;

/// <summary>The build list of the game: index 0 loads at start.</summary>
public static class GameScenes
{
    /// <summary>
    /// A fresh build list: the game's (splash, the play scene, a friend's world), or the named sample scene first
    /// with the play scene and a friend's world behind it, so that a visit from a sample opens and returns.
    /// </summary>
    public static List<SceneDefinition> Create(string? sampleScene = null)
    {
        if (sampleScene is null) return new() { SplashScene.Definition(), PlayScene.Definition(), FriendWorldScene.Definition() };
        var scene = SampleScenes.Find(sampleScene) ??
                    throw new ArgumentException($"unknown scene '{sampleScene}'.", nameof(sampleScene));
        return new() { scene, PlayScene.Definition(), FriendWorldScene.Definition() };
    }
}
