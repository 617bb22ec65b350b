/*
 * Finds the object for one marked field but leaves writing it to BindField. ResolveField picks the
 * source named by the attribute and passes the work to a hierarchy search, a scene search, a
 * resource load or a method called by reflection. Null means nothing was found, and BindField
 * decides whether that deserves a warning. Searches that filter components by type share one
 * scratch list, which FirstAccepted reads before it is cleared.
 */
using System.Reflection;
using EchoEngine;

namespace Vessom.Bindings;

public static partial class Binder
{
    /// <summary>
    /// DoNotWrapExceptions lets a factory's own exception come out of Invoke instead of a
    /// TargetInvocationException. Without FlattenHierarchy, a static method inherited from a base
    /// class is not found.
    /// </summary>
    private const BindingFlags AnyStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private const BindingFlags AnyInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    /// <summary>
    /// Looked up by name alone, so a second public overload of that name would make GetMethod throw
    /// while the class initializes.
    /// </summary>
    private static readonly MethodInfo FindFirstByType =
        typeof(EngineObject).GetMethod(nameof(EngineObject.FindFirstObjectByType))!;

    /// <summary>
    /// Each search clears this in a finally block, so no component reference is held after it, even
    /// when the search throws.
    /// </summary>
    private static readonly List<Component> _sharedComponentList = new(32);

    // Failures here (a factory that throws, a method that needs arguments) reach the caller of AutoBind.
    private static object? ResolveField(object owner, FieldBindData data)
    {
        var attribute = data.Attribute;
        Type type = data.FieldType;
        // An owner that is not a live component leaves this null, so Self, Children and Parent
        // find nothing while the other sources still work.
        SceneObject? self = owner is Component component && component.IsAlive() ? component.SceneObject : null;
        switch (attribute.From)
        {
            case From.Self:
                return GetComponentNonAlloc(self, type);
            case From.Children:
                return GetComponentInChildrenNonAlloc(self, type, attribute.IncludeInactive);
            case From.Parent:
                return GetComponentInParentNonAlloc(self, type);
            case From.Scene:
                return FindInScene(attribute, type);
            case From.Resources:
                return attribute.ResourcePath is { } path ? Resources.Load(path, type) : null;
            case From.StaticMethod:
            {
                if (attribute.StaticType is null || string.IsNullOrEmpty(attribute.MethodName)) return null;
                var method = attribute.StaticType.GetMethod(attribute.MethodName, AnyStatic);
                return method?.Invoke(null, AnyStatic, null, null, null);
            }
            case From.Method:
            {
                if (string.IsNullOrEmpty(attribute.MethodName)) return null;
                // The lookup uses the owner's runtime class, so a private method declared in a
                // base class is not found. A void method counts as nothing found.
                var method = owner.GetType().GetMethod(attribute.MethodName, AnyInstance);
                return method?.Invoke(owner, AnyInstance, null, null, null);
            }
            default:
                return null;
        }
    }

    private static object? FindInScene(BindAttribute attribute, Type type)
    {
        // An empty tag or name fails its guard and falls to the default. From.Scene given without
        // a FindBy leaves FindMode null and also ends there.
        switch (attribute.FindMode)
        {
            case FindBy.Tag when !string.IsNullOrEmpty(attribute.Tag):
                return ExtractFromSceneObject(SceneObject.FindWithTag(attribute.Tag), type);
            case FindBy.Name when !string.IsNullOrEmpty(attribute.Name):
                return ExtractFromSceneObject(SceneObject.Find(attribute.Name), type);
            case FindBy.Type when !type.IsValueType:
                return FindFirstByType.MakeGenericMethod(type).Invoke(null, AnyStatic, null, [false], null);
            default:
                return null;
        }
    }

    private static object? ExtractFromSceneObject(SceneObject? sceneObject, Type type) =>
        GetComponentNonAlloc(sceneObject, type);

    private static object? GetComponentNonAlloc(SceneObject? sceneObject, Type type)
    {
        if (sceneObject is null) return null;
        if (type == typeof(SceneObject)) return sceneObject;
        if (type == typeof(Transform)) return sceneObject.Transform;
        if (!type.IsInterface) return sceneObject.GetComponent(type);
        try
        {
            sceneObject.GetComponents(_sharedComponentList);
            return FirstAccepted(type);
        }
        finally
        {
            _sharedComponentList.Clear();
        }
    }

    /// <summary>
    /// A field of type SceneObject gets the starting object itself, not a child.
    /// </summary>
    private static object? GetComponentInChildrenNonAlloc(SceneObject? sceneObject, Type type, bool includeInactive)
    {
        if (sceneObject is null) return null;
        if (type == typeof(SceneObject)) return sceneObject;
        try
        {
            sceneObject.GetComponentsInChildren(_sharedComponentList, includeInactive);
            return FirstAccepted(type);
        }
        finally
        {
            _sharedComponentList.Clear();
        }
    }

    private static object? GetComponentInParentNonAlloc(SceneObject? sceneObject, Type type)
    {
        if (sceneObject is null) return null;
        if (type == typeof(SceneObject)) return sceneObject;
        try
        {
            for (var t = sceneObject.Transform; t is not null; t = t.Parent) t.SceneObject.GetComponents(_sharedComponentList);
            return FirstAccepted(type);
        }
        finally
        {
            _sharedComponentList.Clear();
        }
    }

    /// <summary>
    /// IsInstanceOfType accepts subclasses and interface implementers, so list order decides
    /// between several matches.
    /// </summary>
    private static Component? FirstAccepted(Type type)
    {
        for (int i = 0; i < _sharedComponentList.Count; i++)
            if (type.IsInstanceOfType(_sharedComponentList[i])) return _sharedComponentList[i];
        return null;
    }
}
