namespace EchoEngine;

/// <summary>
/// Base of settings assets authored as JSON files and loaded with <see cref="Resources.Load{T}"/>. The JSON sets
/// the public fields and the non-public fields marked <see cref="SerializeFieldAttribute"/>; fields that hold
/// assets (sprites, textures, clips, text and data assets, templates or components of templates), alone or in
/// arrays and lists, are written as resource paths such as "Art/Icons/Lion" and resolved on load. A path that
/// finds nothing leaves null and logs a warning. Subclasses need a parameterless constructor.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <inheritdoc />
    public override string Name { get; set; } = "";

    /// <summary>Runs once after the JSON was read and its references resolved.</summary>
    protected virtual void OnLoaded()
    {
    }

    internal void RaiseLoaded() => OnLoaded();

    internal override EngineObject CreateAssetClone() => ObjectCloner.CloneDetached(this);
}
