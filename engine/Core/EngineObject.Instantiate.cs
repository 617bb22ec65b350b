namespace EchoEngine;

public abstract partial class EngineObject
{
    /// <summary>
    /// Clones a scene object with its children, or the whole object of a component (answering the clone's
    /// component at the same place), or an asset. The clone keeps the original's names (nothing is appended),
    /// tag, layer, active flags, sibling order, components and their enabled flags, and the fields that scenes
    /// save: public fields and [SerializeField] non-public ones. References into the cloned hierarchy point to the
    /// clone's counterparts. A cloned object becomes a root of the scene new objects go to, at the original's world
    /// pose, and runs its creation hooks once, after every field is copied.
    /// </summary>
    /// <exception cref="ArgumentException">The original is null or destroyed.</exception>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        (T)ObjectCloner.Clone(original, CloneOptions.KeepWorldPose(null));

    /// <summary>
    /// Clones under <paramref name="parent"/> (a root when null). With <paramref name="worldPositionStays"/> the
    /// clone keeps the original's world pose; otherwise its local pose becomes the original's local pose.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        (T)ObjectCloner.Clone(original,
            worldPositionStays ? CloneOptions.KeepWorldPose(parent) : CloneOptions.KeepLocalPose(parent));

    /// <summary>Clones at a world position and rotation, under <paramref name="parent"/> when given.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        (T)ObjectCloner.Clone(original, CloneOptions.AtWorldPose(parent, position, rotation));

    /// <summary>A copy of an asset for <see cref="Instantiate{T}(T)"/>; null when the type cannot be cloned.</summary>
    internal virtual EngineObject? CreateAssetClone() => null;
}
