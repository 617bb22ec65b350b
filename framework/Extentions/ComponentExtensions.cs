/*
 * Finds, creates, attaches and destroys the components and child objects of a scene object.
 * Overloads on a component, behaviour or transform mostly step to the owning SceneObject and use
 * its version; loading and destroying children go the other way, to the Transform version. The
 * single look-ups fill and empty one static list within a call, while the sequence look-ups leave
 * that list alone. Objects created by name or loaded from a template are attached through
 * AttachKeepingWorld, whereas adding an existing child lets the caller choose what happens to its
 * pose.
 */
using EchoEngine;

namespace Vessom;

/// <summary>Component look-ups and child creation on scene objects.</summary>
public static class ComponentExtensions
{
    // Shared scratch list of the interface look-ups; main thread only.
    private static readonly List<Component> componentCache = new();

    /// <summary>
    /// A component is added only when GetComponent gives a null reference, so one that is already
    /// there is reused rather than doubled.
    /// </summary>
    public static T GetOrAdd<T>(this SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static T GetOrAdd<T>(this Transform transform) where T : Component, new() =>
        transform.SceneObject.GetOrAdd<T>();

    public static T GetOrAdd<T>(this Behaviour behaviour) where T : Component, new() =>
        behaviour.SceneObject.GetOrAdd<T>();

    /// <summary>The first component of the object that is a <typeparamref name="T"/> (class or interface).</summary>
    public static T? GetComponentOrInterface<T>(this SceneObject obj) where T : class
    {
        // Cleared here as well as at the end, because a call that threw in between would leave its
        // components in the shared list.
        componentCache.Clear();
        obj.GetComponents(componentCache);
        T? found = null;
        for (int i = 0; i < componentCache.Count; i++)
            if (componentCache[i] is T match)
            {
                found = match;
                break;
            }
        // The list is static, so entries left in it would keep the components reachable after the
        // call.
        componentCache.Clear();
        return found;
    }

    public static T? GetComponentOrInterface<T>(this Component component) where T : class =>
        component.SceneObject.GetComponentOrInterface<T>();

    /// <summary>
    /// Runs the same scan, so it stops at the first match and is bound to the shared list's thread
    /// too.
    /// </summary>
    public static bool HasComponentOrInterface<T>(this SceneObject obj) where T : class =>
        obj.GetComponentOrInterface<T>() is not null;

    public static bool HasComponentOrInterface<T>(this Component component) where T : class =>
        component.SceneObject.HasComponentOrInterface<T>();

    /// <summary>
    /// GetComponents is called at once, but OfType filters only as the caller enumerates. The
    /// shared list is not used, so the caller may run other look-ups inside its loop.
    /// </summary>
    public static IEnumerable<T> GetAllComponentsOrInterfaces<T>(this SceneObject obj) where T : class =>
        obj.GetComponents<Component>().OfType<T>();

    public static IEnumerable<T> GetAllComponentsOrInterfaces<T>(this Component component) where T : class =>
        component.SceneObject.GetAllComponentsOrInterfaces<T>();

    public static IEnumerable<T> GetAllComponentsOrInterfacesInChildren<T>(this SceneObject obj) where T : class =>
        obj.GetComponentsInChildren<Component>().OfType<T>();

    public static IEnumerable<T> GetAllComponentsOrInterfacesInChildren<T>(this Component component) where T : class =>
        component.SceneObject.GetAllComponentsOrInterfacesInChildren<T>();

    /// <summary>Gives <paramref name="child"/> the parent; answers the parent, not the child.</summary>
    public static SceneObject AddChild(this SceneObject parent, SceneObject child, bool worldPositionStays = false)
    {
        // With the default false the child keeps its local pose and so moves to its place relative
        // to the parent; true keeps it where it stands in the world.
        child.Transform.SetParent(parent.Transform, worldPositionStays);
        return parent;
    }

    /// <summary>A new object named <paramref name="name"/> with the components, attached keeping its world pose.</summary>
    public static SceneObject AddChild(this SceneObject? parent, string name, params Type[] components)
    {
        var child = new SceneObject(name, components);
        // Without a parent the new object is still returned, just unattached.
        if (parent is not null) AttachKeepingWorld(child.Transform, parent.Transform);
        return child;
    }

    public static SceneObject AddChild(this SceneObject? parent, params Type[] components) =>
        parent.AddChild("Game Object", components);

    public static T AddChild<T>(this SceneObject? parent, string name) where T : Component, new()
    {
        // The object is attached before the component is added, so code that T runs on being added
        // already finds the parent.
        var child = parent.AddChild(name);
        return child.AddComponent<T>();
    }

    /// <summary>
    /// The type's short name becomes the object's name: AddChild&lt;Button&gt;() makes an object
    /// called "Button".
    /// </summary>
    public static T AddChild<T>(this SceneObject? parent) where T : Component, new() =>
        parent.AddChild<T>(typeof(T).Name);

    /// <summary>An instance of the resource template at the path, attached keeping its world pose.</summary>
    public static SceneObject? LoadChild(this SceneObject? parent, string resourcePath) =>
        LoadChild(parent?.Transform, resourcePath);

    public static SceneObject? LoadChild(this Transform? parent, string resourcePath)
    {
        var template = Resources.Load<SceneObject>(resourcePath);
        // A path that yields no template gives null, and nothing is created or attached.
        var instance = template is null ? null : EngineObject.Instantiate(template);
        if (instance is not null && parent is not null) AttachKeepingWorld(instance.Transform, parent);
        return instance;
    }

    public static void DestroyAllChildrenImmediately(this SceneObject obj) =>
        obj.Transform.DestroyAllChildrenImmediately();

    /// <summary>
    /// Each immediate destroy lowers ChildCount, which is what ends the loop. A destroy deferred to
    /// the end of the frame would leave child 0 in place and the loop would not finish.
    /// </summary>
    public static void DestroyAllChildrenImmediately(this Transform transform)
    {
        while (transform.ChildCount > 0) EngineObject.DestroyImmediate(transform.GetChild(0).SceneObject);
    }

    public static void Deactivate(this Component component) => component.SceneObject.SetActive(false);

    public static void Activate(this Component component) => component.SceneObject.SetActive(true);

    /// <summary>Whether <paramref name="parent"/> is a strict ancestor of <paramref name="obj"/>.</summary>
    public static bool IsParentedBy(this SceneObject obj, SceneObject parent)
    {
        // The walk starts at the parent, so an object does not count as its own ancestor; it ends
        // at the root, whose Parent is null.
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, parent)) return true;
        return false;
    }

    /// <summary>
    /// Both callers check the parent for null first. A RectTransform takes the explicit SetParent,
    /// other transforms the Parent setter.
    /// </summary>
    private static void AttachKeepingWorld(Transform child, Transform parent)
    {
        if (child is RectTransform) child.SetParent(parent, true);
        else child.Parent = parent;
    }
}
