using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>Reads one saved blackboard value back as the type the blackboard holds for its key.</summary>
internal static class BlackboardRestore
{
    public static void Restore(DataManager data, Blackboard blackboard, string key)
    {
        if (!blackboard.GetAllValues().TryGetValue(key, out var current)) return;
        // Read-only values cannot have changed since they were saved; references do not survive JSON.
        if (current.isReadOnly || current.value is EngineObject) return;
        var saved = data.Load<Blackboard.BlackboardValue>(SaveType.Json, key);
        if (saved is null) return;
        if (!TryConvert(saved.value, current.value?.GetType(), out var value))
        {
            MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "Saved value for key '{0}' cannot be read as {1}", key,
                current.value?.GetType().FullName));
            return;
        }
        blackboard.SetValue(key, value, saved.priority, saved.isReadOnly);
    }

    // JSON gives numbers back as long or double and structs as objects; the stored type must come back exactly.
    private static bool TryConvert(object? raw, Type? type, out object? value)
    {
        value = raw;
        if (raw is null || type is null || type.IsInstanceOfType(raw)) return true;
        try
        {
            value = Json.Deserialize(Json.Serialize(raw), type);
            return value is not null;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException
                                      or OverflowException or ArgumentException)
        {
            value = null;
            return false;
        }
    }
}
