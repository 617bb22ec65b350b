namespace Vessom;

/// <summary>One scene request of a load: which scene and how to load it.</summary>
[Serializable]
public sealed class DataScene
{
    /// <summary>The scene's name in the application's scene list.</summary>
    public string sceneName = "";

    /// <summary>How the scene is loaded.</summary>
    public ELoadMode loadMode = ELoadMode.Single;

    /// <summary>When cleared, a single-mode load of this same request keeps the scene loaded.</summary>
    public bool autoRemove = true;
}
