namespace EchoEngine;

/// <summary>An entry of the build list: a scene's name and the code that builds its objects.</summary>
/// <param name="Name">Scene name, used by load-by-name.</param>
/// <param name="Build">Creates the scene's objects; they run their hooks once it returns, in building order.</param>
public sealed record SceneDefinition(string Name, Action<Scene> Build)
{
    /// <summary>Position in the build list, assigned when the list is set.</summary>
    public int BuildIndex { get; internal set; } = -1;
}
