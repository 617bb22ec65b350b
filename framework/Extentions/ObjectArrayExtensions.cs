using System.Collections;
using System.Globalization;
using System.Reflection;
using EchoEngine;

/// <summary>
/// Reads one element of a loosely typed argument array as a requested type. Nothing escapes: whatever cannot be
/// had as the type yields the default. Number text is machine data here and is read in the invariant culture.
/// </summary>
public static partial class ObjectArrayExtensions
{
    /// <summary>
    /// The element at <paramref name="index"/> as <typeparamref name="T"/>: itself when it already is one, else
    /// converted (lists and dictionaries element by element, simple values, engine vectors, colours and rotations
    /// from text, the type's own parser or text constructor, JSON). <paramref name="defaultValue"/> when the array or
    /// element is missing or the element cannot be converted.
    /// </summary>
    public static T Get<T>(this object?[]? data, int index, T defaultValue = default!) =>
        TryRead(data, index, out T value) ? value : defaultValue;

    /// <summary>
    /// Reads as <see cref="Get{T}"/>; false, with the type's default, when the array or element is missing or the
    /// element cannot be had as <typeparamref name="T"/>.
    /// </summary>
    public static bool TryGet<T>(this object?[]? data, int index, out T value)
    {
        if (TryRead(data, index, out value)) return true;
        value = default!;
        return false;
    }

    private static bool TryRead<T>(object?[]? data, int index, out T value)
    {
        value = default!;
        if (data is null || index < 0 || index >= data.Length) return false;
        object? element = data[index];
        if (element is null) return false;

        try
        {
            object? result = Read<T>(element);
            if (result is not T typed) return false;
            value = typed;
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    // Answers null when the element cannot be had as T; may throw, which the caller turns into the default.
    private static object? Read<T>(object element)
    {
        if (element is T) return element;
        Type type = typeof(T);

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (element is IList source) return ConvertList(source, type);
            return element is string listJson ? Json.Deserialize(listJson, type) : null;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            if (element is IDictionary source) return ConvertDictionary(source, type);
            return element is string mapJson ? Json.Deserialize(mapJson, type) : null;
        }
        if (IsSimpleType(type)) return ConvertSimple(element, type);
        if (TryParseEngineType(element, out T engineValue)) return engineValue;
        return element is string text ? ParseText(text, type) : null;
    }

    private static IList ConvertList(IList source, Type listType)
    {
        Type itemType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (object? item in source) list.Add(ConvertElement(item, itemType));
        return list;
    }

    // A key that converts to nothing or repeats throws, so the whole read falls back to the default.
    private static IDictionary ConvertDictionary(IDictionary source, Type mapType)
    {
        Type[] arguments = mapType.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(mapType)!;
        foreach (object key in source.Keys)
            map.Add(ConvertElement(key, arguments[0])!, ConvertElement(source[key], arguments[1]));
        return map;
    }

    private static object? ParseText(string text, Type type)
    {
        const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

        MethodInfo? tryParse = type.GetMethod("TryParse", PublicStatic, [typeof(string), type.MakeByRefType()]);
        if (tryParse is not null && tryParse.ReturnType == typeof(bool))
        {
            object?[] arguments = [text, null];
            if ((bool)tryParse.Invoke(null, arguments)!) return arguments[1];
        }

        MethodInfo? parse = type.GetMethod("Parse", PublicStatic, [typeof(string)]);
        if (parse is not null) return parse.Invoke(null, [text]);

        ConstructorInfo? constructor = type.GetConstructor([typeof(string)]);
        if (constructor is not null) return constructor.Invoke([text]);

        return Json.Deserialize(text, type);
    }

    private static object? ConvertElement(object? value, Type targetType)
    {
        if (value is null) return null;
        if (value.GetType() == targetType) return value;
        try
        {
            if (IsSimpleType(targetType)) return ConvertSimple(value, targetType);
            return Json.Deserialize(Json.Serialize(value), targetType);
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Decimal text is read in the invariant form only: the general conversion allows group separators and would
    // take "1,5" as 15.
    private static object ConvertSimple(object value, Type type)
    {
        if (value is string text)
        {
            if (type == typeof(float)) return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (type == typeof(double)) return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (type == typeof(decimal)) return decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    private static bool IsSimpleType(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) ||
        type == typeof(DateTime);
}
