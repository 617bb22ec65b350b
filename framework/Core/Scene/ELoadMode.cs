namespace Vessom;

/// <summary>How one scene request is loaded.</summary>
public enum ELoadMode
{
    /// <summary>Replaces the loaded scenes.</summary>
    Single = 0,

    /// <summary>Adds the scene unless this module has it loaded already.</summary>
    Additive = 1,

    /// <summary>Unloads the scene when this module has it loaded, then loads it additively.</summary>
    Reload = 2,
}
