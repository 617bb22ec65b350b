/*
 * Resolves a clip's textual path and property into a live object paired with a MemberAccessor.
 * TryBind finds the transform, splits the property at its dots, then either picks the built-in
 * accessor for an object's active flag or finds a component and asks MemberAccessor.For for the
 * member. Read and Write then only forward to the accessor, so no lookup by name happens during
 * playback.
 */
namespace EchoEngine;

/// <summary>One animated property found on a live object: the object and how to read and write the value.</summary>
internal readonly struct PropertyBinding
{
    public readonly object Target;
    public readonly MemberAccessor Accessor;

    private PropertyBinding(object target, MemberAccessor accessor)
    {
        Target = target;
        Accessor = accessor;
    }

    public float Read() => Accessor.Read(Target);

    public void Write(float value) => Accessor.Write(Target, value);

    /// <summary>
    /// Comparing references is enough because accessors are shared: cached ones per type, member
    /// and channel, and a single instance for the active flag.
    /// </summary>
    public bool SameAs(in PropertyBinding other) =>
        ReferenceEquals(Target, other.Target) && ReferenceEquals(Accessor, other.Accessor);

    /// <summary>
    /// Finds "Type.Member[.channel]" on the object at <paramref name="path"/> below <paramref name="root"/>; false
    /// with a reason when the object, component or member is missing.
    /// </summary>
    public static bool TryBind(Transform root, string path, string property, out PropertyBinding binding,
        out string problem)
    {
        // On failure the binding stays default, with null target and accessor, so callers must
        // check the result before reading or writing.
        binding = default;
        var transform = string.IsNullOrEmpty(path) ? root : root.Find(path);
        if (transform is null)
        {
            problem = $"no object at path '{path}'";
            return false;
        }
        // Two parts name a whole member and three add a channel: "Type.Member.x" gives the channel
        // "x".
        var parts = property.Split('.');
        if (parts.Length is < 2 or > 3)
        {
            problem = $"'{property}' is not \"Type.Member\" or \"Type.Member.channel\"";
            return false;
        }
        string channel = parts.Length == 3 ? parts[2] : "";
        if (parts[0] == nameof(SceneObject))
        {
            // The active flag is matched by exact case and takes no channel, unlike component
            // members, whose names ignore case.
            if (channel.Length == 0 && parts[1] is "Active" or "IsActive")
            {
                binding = new PropertyBinding(transform.SceneObject, ActiveAccessor.Instance);
                problem = "";
                return true;
            }
            problem = $"objects only animate 'SceneObject.Active', not '{property}'";
            return false;
        }
        var component = FindComponent(transform.SceneObject, parts[0]);
        if (component is null)
        {
            problem = $"no {parts[0]} on '{transform.Name}'";
            return false;
        }
        // Uses the component's actual type, not the name in the clip, so members declared on a
        // subclass can be reached through a base class name.
        var accessor = MemberAccessor.For(component.GetType(), parts[1], channel);
        if (accessor is null)
        {
            problem = $"{component.GetType().Name} has no animatable member '{parts[1]}{(channel.Length > 0 ? "." + channel : "")}'";
            return false;
        }
        binding = new PropertyBinding(component, accessor);
        problem = "";
        return true;
    }

    // A component whose class, or a base class, has the name (so "Transform" finds a rect transform too).
    private static Component? FindComponent(SceneObject obj, string typeName)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsDestroyed) continue;
            // Stops before Component itself, so that name matches nothing. With several matches,
            // the first in component order wins.
            for (var t = components[i].GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName) return components[i];
        }
        return null;
    }

    private sealed class ActiveAccessor : MemberAccessor
    {
        public static readonly ActiveAccessor Instance = new();

        public override float Read(object target) => ((SceneObject)target).ActiveSelf ? 1f : 0f;

        /// <summary>
        /// Blending at weight 0.4 from inactive towards 1 writes 0.4, which leaves the object
        /// inactive.
        /// </summary>
        public override void Write(object target, float value) => ((SceneObject)target).SetActive(value > 0.5f);
    }
}
