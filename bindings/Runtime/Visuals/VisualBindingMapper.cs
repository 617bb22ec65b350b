using System.Reflection;
using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// Turns an inspector description (target component and property, source component and cell field, two-way flag)
/// into a call of the matching <see cref="UIBindingExtensions"/> function, found by reflection. The match is a fixed
/// table over the target's kind, the lower-cased property name and the cell's element type. Every failure is an
/// error log line and no binding.
/// </summary>
public static class VisualBindingMapper
{
    private const string Tag = "[VisualMapper] ";
    private const BindingFlags FieldFlags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Binds the target's property to the cell held in the source's public field; answers the binding's disposable,
    /// or null when nothing was bound (logged).
    /// </summary>
    /// <exception cref="ArgumentNullException">The target or the source is absent.</exception>
    public static IDisposable? CreateBinding(Component targetComponent, string targetPropertyName,
        Component sourceBehaviour, string sourceObservableName, bool isTwoWay)
    {
        ArgumentNullException.ThrowIfNull(targetComponent);
        ArgumentNullException.ThrowIfNull(sourceBehaviour);
        string propertyName = targetPropertyName ?? "";
        string fieldName = sourceObservableName ?? "";

        var field = sourceBehaviour.GetType().GetField(fieldName, FieldFlags);
        if (field is null)
        {
            Log.Error(Tag + "Field '" + fieldName + "' not found on " + sourceBehaviour.GetType().Name + ".");
            return null;
        }
        object? cell = field.GetValue(field.IsStatic ? null : sourceBehaviour);
        var elementType = cell is null ? null : ElementTypeOf(cell.GetType());
        if (elementType is null)
        {
            Log.Error(Tag + "Field '" + fieldName + "' is not a valid Observable<T>.");
            return null;
        }

        var match = VisualBindingTable.Find(targetComponent, propertyName.ToLowerInvariant(), elementType);
        if (match is null)
        {
            Log.Error(Tag + "No matching Bind extension found for " + targetComponent.GetType().Name + "." +
                      propertyName + " with source Observable<" + elementType.Name + ">.");
            return null;
        }

        var method = match.Value.Method;
        var args = Arguments(method, match.Value.UsesSceneObject ? targetComponent.SceneObject : targetComponent, cell!,
            isTwoWay, match.Value.SliderMax);
        try
        {
            var result = method.Invoke(null, args) as IDisposable;
            Log.Info(Tag + "Binding successful: " + targetComponent.GetType().Name +
                     (match.Value.UsesSceneObject ? ".active" : "." + propertyName) + " to " + fieldName + ".");
            return result;
        }
        catch (Exception e)
        {
            string message = e.InnerException is { Message.Length: > 0 } inner ? inner.Message : e.Message;
            Log.Error(Tag + "ERROR: Failed to invoke " + (match.Value.UsesSceneObject ? "BindActive" : "Bind") +
                      " method. Inner Exception: " + message);
            return null;
        }
    }

    // The T of Observable<T>, also for cells of a class derived from it; null for anything else.
    private static Type? ElementTypeOf(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Observable<>))
                return t.GetGenericArguments()[0];
        return null;
    }

    // Target and cell first; every further parameter by its type: functions get nothing, flags the two-way
    // switch, float cells the slider's maximum where the row has one, the rest their declared defaults.
    private static object?[] Arguments(MethodInfo method, object target, object cell, bool isTwoWay,
        Observable<float>? sliderMax)
    {
        var parameters = method.GetParameters();
        var args = new object?[parameters.Length];
        args[0] = target;
        args[1] = cell;
        for (int i = 2; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (typeof(Delegate).IsAssignableFrom(type)) args[i] = null;
            else if (type == typeof(bool)) args[i] = isTwoWay;
            else if (type == typeof(Observable<float>)) args[i] = sliderMax;
            else args[i] = parameters[i].HasDefaultValue ? parameters[i].DefaultValue : null;
        }
        return args;
    }
}
