using System.Reflection;
using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// The inspector binder's decision table: which <see cref="UIBindingExtensions"/> function serves a target kind,
/// lower-cased property name and cell element type. "active" is tried for every target; a label knows only "text";
/// other targets try sprite, slider value, toggle state, input text, dropdown value and interactable, in that order.
/// </summary>
internal static class VisualBindingTable
{
    /// <summary>A chosen function; <see cref="UsesSceneObject"/> when it takes the target's scene object.</summary>
    internal readonly record struct Match(MethodInfo Method, bool UsesSceneObject, Observable<float>? SliderMax);

    private static readonly Type Ext = typeof(UIBindingExtensions);

    /// <summary>The first row that applies, or null.</summary>
    internal static Match? Find(Component target, string property, Type elementType)
    {
        if (property == "active" && elementType == typeof(bool))
            return new Match(Method("BindActive", typeof(SceneObject), typeof(Observable<bool>)), true, null);

        if (target is RichText or Text)
            return property == "text" ? new Match(LabelBind(target.GetType(), elementType), false, null) : null;

        if (property == "sprite" && elementType == typeof(Sprite))
        {
            if (target is Image) return Plain(Method("Bind", typeof(Image), typeof(Observable<Sprite>)));
            if (target.GetType() == typeof(SpriteRenderer))
                return Plain(Method("Bind", typeof(SpriteRenderer), typeof(Observable<Sprite>)));
        }
        if (property == "value" && elementType == typeof(float) && target is Slider)
        {
            // The inspector names one cell, so the cell itself is read as the slider's 0-to-1 position: its
            // maximum is a fixed 1 (without one the slider binding would bind nothing).
            var method = Method("Bind", typeof(Slider), typeof(Observable<float>), typeof(Observable<float>),
                typeof(bool));
            return new Match(method, false, new Observable<float>(1f));
        }
        if (property == "ison" && elementType == typeof(bool) && target is Toggle)
            return Plain(Method("Bind", typeof(Toggle), typeof(Observable<bool>), typeof(bool)));
        if (property == "text" && elementType == typeof(string) && target is InputField)
            return Plain(Method("Bind", typeof(InputField), typeof(Observable<string>), typeof(bool)));
        if (property == "value" && elementType == typeof(int) && target is Dropdown)
            return Plain(Method("Bind", typeof(Dropdown), typeof(Observable<int>), typeof(bool)));
        // A scrollbar's value has no binding; it falls through to no match.
        if (property == "interactable" && elementType == typeof(bool))
            return Plain(Method("BindInteractable", typeof(Selectable), typeof(Observable<bool>)));
        return null;
    }

    private static Match Plain(MethodInfo method) => new(method, false, null);

    private static MethodInfo Method(string name, params Type[] parameters) =>
        Ext.GetMethod(name, BindingFlags.Public | BindingFlags.Static, parameters) ??
        throw new MissingMethodException(Ext.Name, name);

    // The one-cell label Bind<T> whose first parameter is the label's own kind, made concrete for T.
    private static MethodInfo LabelBind(Type labelType, Type elementType)
    {
        foreach (var method in Ext.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (method.Name != "Bind" || !method.IsGenericMethodDefinition) continue;
            if (method.GetGenericArguments().Length != 1) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 3 && parameters[0].ParameterType == labelType)
                return method.MakeGenericMethod(elementType);
        }
        throw new MissingMethodException(Ext.Name, "Bind<T>(" + labelType.Name + ")");
    }
}
