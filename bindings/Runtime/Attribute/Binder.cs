/*
 * Fills a target's marked fields through reflection. AutoBind takes the field list of the target's
 * runtime class from FieldsOf, which scans a class once and caches the result, and passes each
 * field to BindField. That skips fields already assigned, asks ResolveField for an object and lets
 * Store write it, converting between a scene object and its components where needed. An exception
 * while resolving ends the whole AutoBind call, leaving later fields untouched, whereas one while
 * storing is logged and the next field goes on.
 */
using System.Globalization;
using System.Reflection;
using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// Fills the empty fields marked with <see cref="BindAttribute"/> from the scene, the resources or a factory
/// method. Main thread only: the field cache and the scratch list are shared without locks.
/// </summary>
public static partial class Binder
{
    /// <summary>
    /// Reflection does not return private fields declared in a base class, so a mark on such a
    /// field has no effect when the target is a subclass.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether a line is logged for each field skipped because it is already assigned.</summary>
    public static bool IsLogEnabled;

    /// <summary>
    /// Keyed by runtime class. Classes without marked fields get an empty list, so they are not
    /// scanned again either.
    /// </summary>
    private static readonly Dictionary<Type, List<FieldBindData>> _typeCache = new();

    /// <summary>One marked field of a class.</summary>
    internal sealed class FieldBindData(FieldInfo field, BindAttribute attribute)
    {
        public FieldInfo Field { get; } = field;
        public BindAttribute Attribute { get; } = attribute;
        public bool IsValueType { get; } = field.FieldType.IsValueType;
        public Type FieldType { get; } = field.FieldType;
    }

    /// <summary>Resolves and stores every marked field of <paramref name="target"/> that is still empty.</summary>
    public static void AutoBind(object? target)
    {
        if (target is null) return;
        var fields = FieldsOf(target.GetType());
        for (int i = 0; i < fields.Count; i++) BindField(target, fields[i]);
    }

    /// <summary>
    /// Returns the cached list itself, so callers must not change it.
    /// </summary>
    internal static List<FieldBindData> FieldsOf(Type type)
    {
        if (_typeCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldBindData>();
        foreach (var field in type.GetFields(InstanceFields))
            if (field.GetCustomAttribute<BindAttribute>() is { } attribute) list.Add(new FieldBindData(field, attribute));
        _typeCache[type] = list;
        return list;
    }

    private static void BindField(object target, FieldBindData data)
    {
        string fieldName = data.Field.Name;
        var context = target as EngineObject;
        if (IsAssigned(target, data))
        {
            if (IsLogEnabled) Log.Info("[Binder] Skip '" + fieldName + "' because it is already assigned.", context);
            return;
        }

        object? resolved = ResolveField(target, data);
        if (resolved is null)
        {
            // A value-type field reaches this point only if it is a Nullable without a value or
            // could not be read; it gets no warning.
            if (data.IsValueType || data.Attribute.AllowNull) return;
            Log.Warning("[Binder] ⚠️ Missing Object for field '" + fieldName + "' on '" + target.GetType().Name + "'",
                context);
            return;
        }

        try
        {
            Store(target, data, resolved, context);
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[Binder] ☠️ Crash setting {0}: {1}", fieldName, e), context);
        }
    }

    /// <summary>
    /// A destroyed engine object counts as empty although its reference is not null, so a later
    /// AutoBind replaces it. A plain value type boxes to a non-null object: an int field holding 0
    /// counts as assigned and is skipped, while an int? without a value is resolved.
    /// </summary>
    private static bool IsAssigned(object target, FieldBindData data)
    {
        try
        {
            object? value = data.Field.GetValue(target);
            if (value is null) return false;
            return value is not EngineObject engineObject || engineObject.IsAlive();
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Stores a fitting object directly. Otherwise a factory may have returned a related object: a
    /// SceneObject returned for an Image field, for example, is searched for its Image component.
    /// If the search finds none, an error is logged and the field keeps its value.
    /// </summary>
    private static void Store(object target, FieldBindData data, object resolved, EngineObject? context)
    {
        Type fieldType = data.FieldType;
        string fieldName = data.Field.Name;
        if (fieldType.IsInstanceOfType(resolved))
        {
            data.Field.SetValue(target, resolved);
            return;
        }

        switch (resolved)
        {
            case SceneObject sceneObject:
            {
                object? component = GetComponentNonAlloc(sceneObject, fieldType);
                if (component is not null) data.Field.SetValue(target, component);
                else
                    Log.Error("[Binder] ❌ Found SceneNode '" + sceneObject.Name + "' but it MISSING component '" +
                              fieldType.Name + "' for field '" + fieldName + "'", context);
                return;
            }
            case Component component when fieldType == typeof(SceneObject):
                data.Field.SetValue(target, component.SceneObject);
                return;
            // The component itself does not implement the interface, or the direct store above
            // would have taken it, so the other components on its object are tried.
            case Component component when fieldType.IsInterface:
            {
                object? match = GetComponentNonAlloc(component.SceneObject, fieldType);
                if (match is not null) data.Field.SetValue(target, match);
                else
                    Log.Error("[Binder] ❌ Found object '" + component.Name + "' but missing Interface '" +
                              fieldType.Name + "' for field '" + fieldName + "'", context);
                return;
            }
        }
        // A component of an unrelated class, or any other value, leaves the field as it is.
    }
}
