namespace EchoEngine;

/// <summary>
/// Builds clones for <see cref="EngineObject.Instantiate{T}(T)"/>. A hierarchy is built in the template store,
/// where no hook runs: objects, then components, then every field (so references can be remapped), then the pose.
/// Only then is the clone moved to its destination, where its creation and enable hooks run once, parent first.
/// </summary>
internal static class ObjectCloner
{
    public static EngineObject Clone(EngineObject? original, CloneOptions options)
    {
        if (!original.IsAlive()) throw new ArgumentException("The object to instantiate is missing.", nameof(original));
        if (options.Parent is { } parent && !parent.IsAlive())
            throw new ArgumentException("The parent to instantiate under is missing.", nameof(options));
        switch (original)
        {
            case SceneObject obj:
                return CloneHierarchy(obj, options, out _);
            case Component component:
            {
                CloneHierarchy(component.SceneObject, options, out var context);
                return context.CounterpartOf(component)!;
            }
            default:
                return original!.CreateAssetClone() ??
                       throw new ArgumentException($"{original.GetType().Name} objects cannot be instantiated.",
                           nameof(original));
        }
    }

    /// <summary>A copy of an object outside every hierarchy (a data asset): its planned fields, its name.</summary>
    public static DataAsset CloneDetached(DataAsset original)
    {
        var context = new CloneContext();
        var copy = (DataAsset)CloneContext.CreateInstance(original.GetType());
        context.AddCounterpart(original, copy);
        CloneFieldPlan.For(original.GetType()).Copy(original, copy, context);
        copy.Name = original.Name;
        return copy;
    }

    private static SceneObject CloneHierarchy(SceneObject original, CloneOptions options, out CloneContext context)
    {
        var scenes = EngineRuntime.Current.Scenes;
        context = new CloneContext();
        var pairs = new List<(SceneObject Original, SceneObject Clone)>();

        // The root is first created where any new object would go: that is where it lands without a parent.
        var root = NewObject(original);
        var destination = root.RootScene ?? scenes.Active;
        scenes.MoveRootTo(root, scenes.Templates);
        var previousTarget = scenes.Target;
        scenes.Target = scenes.Templates;
        try
        {
            pairs.Add((original, root));
            context.AddCounterpart(original, root);
            BuildChildren(original, root, pairs, context);
            for (int i = 0; i < pairs.Count; i++) AddComponents(pairs[i].Original, pairs[i].Clone, context);
            for (int i = 0; i < pairs.Count; i++) CopyFields(pairs[i].Original, pairs[i].Clone, context);
            PoseRoot(original, root, options);
        }
        catch
        {
            Lifecycle.Destroy(root);
            throw;
        }
        finally
        {
            scenes.Target = previousTarget;
        }

        // Only now do hooks run: parenting under a live object, or arriving in the destination scene, wakes the clone.
        if (options.Parent is not null)
            root.Transform.SetParent(options.Parent, options.Pose == ClonePose.OriginalWorld);
        else
            scenes.MoveRootTo(root, destination);
        return root;
    }

    private static SceneObject NewObject(SceneObject original)
    {
        var transformType = original.Transform.GetType();
        var clone = transformType == typeof(Transform)
            ? new SceneObject(original.Name)
            : new SceneObject(original.Name, transformType);
        clone.Tag = original.Tag;
        clone.Layer = original.Layer;
        return clone;
    }

    private static void BuildChildren(SceneObject original, SceneObject clone, List<(SceneObject, SceneObject)> pairs,
        CloneContext context)
    {
        var children = original.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var originalChild = children[i].SceneObject;
            if (originalChild.IsDestroyed) continue;
            var child = NewObject(originalChild);
            // Parent before anything else is added: the child is then asleep under the stored root.
            child.Transform.SetParent(clone.Transform, false);
            var t = originalChild.Transform;
            child.Transform.LocalPosition = t.LocalPosition;
            child.Transform.LocalRotation = t.LocalRotation;
            child.Transform.LocalScale = t.LocalScale;
            pairs.Add((originalChild, child));
            context.AddCounterpart(originalChild, child);
            BuildChildren(originalChild, child, pairs, context);
        }
    }

    private static void AddComponents(SceneObject original, SceneObject clone, CloneContext context)
    {
        context.AddCounterpart(original.Transform, clone.Transform);
        var components = original.Components;
        for (int i = 1; i < components.Count; i++)
        {
            var source = components[i];
            if (source.IsDestroyed) continue;
            // An engine component may add its companions when attached; reuse those rather than doubling them.
            var target = UnclaimedOfType(clone, source.GetType(), context) ?? clone.AddComponent(source.GetType());
            context.AddCounterpart(source, target);
            if (source is Behaviour b) ((Behaviour)target).Enabled = b.Enabled;
        }
        clone.SetActive(original.ActiveSelf);
    }

    private static Component? UnclaimedOfType(SceneObject clone, Type type, CloneContext context)
    {
        var components = clone.Components;
        for (int i = 1; i < components.Count; i++)
            if (components[i].GetType() == type && !context.IsClone(components[i])) return components[i];
        return null;
    }

    private static void CopyFields(SceneObject original, SceneObject clone, CloneContext context)
    {
        var components = original.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var source = components[i];
            if (context.CounterpartOf(source) is not { } target) continue;
            CloneFieldPlan.For(source.GetType()).Copy(source, target, context);
        }
    }

    private static void PoseRoot(SceneObject original, SceneObject root, CloneOptions options)
    {
        var from = original.Transform;
        var to = root.Transform;
        switch (options.Pose)
        {
            case ClonePose.OriginalWorld:
                to.LocalPosition = from.Position;
                to.LocalRotation = from.Rotation;
                to.LocalScale = from.LossyScale;
                break;
            case ClonePose.OriginalLocal:
                to.LocalPosition = from.LocalPosition;
                to.LocalRotation = from.LocalRotation;
                to.LocalScale = from.LocalScale;
                break;
            default:
                var parent = options.Parent;
                to.LocalPosition = parent is null ? options.Position : parent.InverseTransformPoint(options.Position);
                to.LocalRotation = parent is null ? options.Rotation : Quaternion.Inverse(parent.Rotation) * options.Rotation;
                to.LocalScale = from.LocalScale;
                break;
        }
    }
}
