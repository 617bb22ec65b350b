using EchoEngine;
using EchoZoo.Desktop.Demo;

namespace EchoZoo.Desktop;

/// <summary>The build list of the game: index 0 loads at start.</summary>
public static class GameScenes
{
    /// <summary>A fresh build list.</summary>
    public static List<SceneDefinition> Create() => new() { DemoScene.Definition() };
}
