using System.Collections.Concurrent;
using System.Reflection;
using EchoEngine;

namespace Vessom;

/// <summary>
/// A rough estimate of how many bytes one copy of a pool key holds at run time, for pool statistics. The engine
/// keeps no memory accounting of its own, so the figure is built from what an object visibly owns:
/// <list type="bullet">
/// <item>a scene object: <see cref="ObjectBytes"/> for each object of its hierarchy (the object, its transform and
/// its lists), plus, per other component, <see cref="ComponentBytes"/> and <see cref="FieldBytes"/> per instance
/// field of its class chain (a reference or a small value each);</item>
/// <item>a texture: 4 bytes per pixel; an audio clip: 4 bytes per sample and channel; a text asset: its bytes;
/// each plus <see cref="AssetBytes"/>;</item>
/// <item>any other engine object (a sprite, a data asset): <see cref="AssetBytes"/>.</item>
/// </list>
/// Pixels and samples shared with other objects are counted for each object that points at them.
/// </summary>
public static class PoolMemoryEstimate
{
    /// <summary>Bytes counted for every scene object with its transform.</summary>
    public const long ObjectBytes = 256;

    /// <summary>Bytes counted for every component besides the transform, before its fields.</summary>
    public const long ComponentBytes = 48;

    /// <summary>Bytes counted for every instance field of a component.</summary>
    public const long FieldBytes = 8;

    /// <summary>Bytes counted for an asset's own header.</summary>
    public const long AssetBytes = 64;

    private static readonly ConcurrentDictionary<Type, int> FieldCounts = new();

    /// <summary>The estimate in bytes; 0 for a missing or destroyed object.</summary>
    public static long Of(EngineObject? obj) => obj switch
    {
        null => 0,
        { IsDestroyed: true } => 0,
        SceneObject sceneObject => OfHierarchy(sceneObject),
        Component component => OfHierarchy(component.SceneObject),
        Texture2D texture => AssetBytes + 4L * texture.Width * texture.Height,
        AudioClip clip => AssetBytes + 4L * clip.Samples * clip.Channels,
        TextAsset text => AssetBytes + text.ByteSpan.Length,
        _ => AssetBytes,
    };

    private static long OfHierarchy(SceneObject root)
    {
        long total = ObjectBytes;
        foreach (var component in root.GetComponents<Component>())
            if (component is not Transform) total += ComponentBytes + FieldBytes * FieldCountOf(component.GetType());
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++) total += OfHierarchy(children[i].SceneObject);
        return total;
    }

    private static int FieldCountOf(Type type) => FieldCounts.GetOrAdd(type, static t =>
    {
        int count = 0;
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
            count += current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                       BindingFlags.DeclaredOnly).Length;
        return count;
    });
}
