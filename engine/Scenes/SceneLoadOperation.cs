namespace EchoEngine;

/// <summary>
/// An asynchronous scene load or unload. A load reports progress up to 0.9 while it loads and holds there while
/// <see cref="AllowSceneActivation"/> is false; loads are carried out in the order requested, so a held load keeps
/// later ones waiting.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(SceneDefinition? definition, LoadSceneMode mode, Scene? unloadTarget)
    {
        Definition = definition;
        Mode = mode;
        UnloadTarget = unloadTarget;
    }

    /// <summary>Whether the scene may be activated once loaded; true by default.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene that was loaded, once done.</summary>
    public Scene? Scene { get; internal set; }

    internal SceneDefinition? Definition { get; }

    internal LoadSceneMode Mode { get; }

    internal Scene? UnloadTarget { get; }

    internal int FramesLoaded { get; set; }
}
