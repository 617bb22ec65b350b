namespace EchoEngine;

/// <summary>
/// The lifecycle rules, in one place:
/// <list type="bullet">
/// <item>creation runs once, inside AddComponent when the object is active in the hierarchy, otherwise inside the
/// first activation, before that call returns; activation walks the tree parent first, components in order;</item>
/// <item>enable runs right after creation while the behaviour is enabled, and whenever it becomes enabled or its
/// object active; disable runs on deactivation, on disabling and before destruction;</item>
/// <item>the first-frame hook runs once before the first update, only while active and enabled;</item>
/// <item>destruction disables, then runs the destruction hook (parent before children), then marks the objects
/// destroyed, after which they count as missing.</item>
/// </list>
/// </summary>
internal static class Lifecycle
{
    /// <summary>Brings the active-in-hierarchy state of an object and its subtree up to date.</summary>
    public static void RefreshActive(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        bool parentActive = parent is null
            ? obj.RootScene is { RunsLifecycle: true }
            : parent.SceneObject.ActiveInHierarchyCached;
        bool now = parentActive && obj.ActiveSelf && !obj.IsBeingDestroyed && !obj.IsDestroyed;
        if (now == obj.ActiveInHierarchyCached) return;
        obj.ActiveInHierarchyCached = now;

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // A hook may change the state again; stop applying the stale one.
            if (obj.ActiveInHierarchyCached != now) return;
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            if (now) Activate(b);
            else Deactivate(b);
        }

        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (obj.ActiveInHierarchyCached != now) return;
            RefreshActive(children[i].SceneObject);
        }
    }

    /// <summary>
    /// Wakes a scene that finished building: every object first takes its active state, so creation hooks see the
    /// whole scene, then the hooks run in building order, parent first.
    /// </summary>
    public static void WakeScene(Scene scene)
    {
        var roots = scene.RootList.ToArray();
        foreach (var root in roots) MarkActive(root, true);
        foreach (var root in roots) RunWakeHooks(root);
    }

    private static void MarkActive(SceneObject obj, bool parentActive)
    {
        obj.ActiveInHierarchyCached = parentActive && obj.ActiveSelf && !obj.IsDestroyed;
        foreach (var child in obj.Transform.ChildList) MarkActive(child.SceneObject, obj.ActiveInHierarchyCached);
    }

    private static void RunWakeHooks(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count && obj.ActiveInHierarchyCached; i++)
            if (components[i] is Behaviour { IsDestroyed: false, IsCreated: false } b) Activate(b);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count && obj.ActiveInHierarchyCached; i++) RunWakeHooks(children[i].SceneObject);
    }

    /// <summary>A component was just attached.</summary>
    public static void ComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            if (b.SceneObject.ActiveInHierarchyCached) Activate(b);
        }
        else component.IsCreated = true;
    }

    /// <summary>A behaviour's enabled flag changed.</summary>
    public static void EnabledChanged(Behaviour b)
    {
        if (!b.IsCreated || b.IsDestroyed || !b.SceneObject.ActiveInHierarchyCached) return;
        if (b.Enabled) Enable(b);
        else Disable(b);
    }

    private static void Activate(Behaviour b)
    {
        if (!b.IsCreated)
        {
            b.IsCreated = true;
            EngineRuntime.Current.Behaviours.Created(b);
            b.InvokeCreate();
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchyCached) return;
        }
        if (b.Enabled) Enable(b);
    }

    private static void Deactivate(Behaviour b)
    {
        if (!b.IsCreated) return;
        if (b.Enabled) Disable(b);
        b.ObjectDeactivated();
    }

    private static void Enable(Behaviour b)
    {
        if (b.IsEnabledCalled) return;
        b.IsEnabledCalled = true;
        EngineRuntime.Current.Behaviours.Enabled(b);
        b.InvokeEnable();
    }

    private static void Disable(Behaviour b)
    {
        if (!b.IsEnabledCalled) return;
        b.IsEnabledCalled = false;
        EngineRuntime.Current.Behaviours.Disabled(b);
        b.InvokeDisable();
    }

    /// <summary>Destroys a scene object (with its subtree) or a single component now.</summary>
    public static void Destroy(EngineObject target)
    {
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Transform t:
                Log.Error($"A transform cannot be destroyed on its own; destroy '{t.Name}' instead.", t);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsBeingDestroyed) return;
        MarkBeingDestroyed(obj);
        RefreshActive(obj);
        RunDestroyHooks(obj);
        obj.Transform.DetachFromParentForDestruction();
        MarkDestroyed(obj);
    }

    private static void MarkBeingDestroyed(SceneObject obj)
    {
        obj.IsBeingDestroyed = true;
        foreach (var child in obj.Transform.ChildList) MarkBeingDestroyed(child.SceneObject);
    }

    private static void RunDestroyHooks(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsDestroyed: false } b) continue;
            if (b.IsCreated)
            {
                EngineRuntime.Current.Behaviours.Destroyed(b);
                b.InvokeDestroyed();
            }
            b.BehaviourDestroyed();
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) RunDestroyHooks(children[i].SceneObject);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        foreach (var child in obj.Transform.ChildList) MarkDestroyed(child.SceneObject);
        foreach (var component in obj.Components)
        {
            if (component.IsDestroyed) continue;
            component.IsDestroyed = true;
            component.OnDetached();
        }
        obj.IsDestroyed = true;
        // A destroyed object lets go of its subtree and its components (its transform stays): a stray reference
        // to it, such as a late service answer that captured one of its behaviours, must not keep the whole world
        // it belonged to alive.
        obj.Transform.ChildList.Clear();
        obj.Components.RemoveRange(1, obj.Components.Count - 1);
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.IsCreated)
            {
                Disable(b);
                b.ObjectDeactivated();
                EngineRuntime.Current.Behaviours.Destroyed(b);
                b.InvokeDestroyed();
            }
            b.BehaviourDestroyed();
        }
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
        c.OnDetached();
    }
}
