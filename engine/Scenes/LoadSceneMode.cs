namespace EchoEngine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (objects marked to survive stay).</summary>
    Single,

    /// <summary>Keep the loaded scenes and add the new one.</summary>
    Additive,
}

/// <summary>Priority of background loading work; stored and reported.</summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
