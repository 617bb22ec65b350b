using System.Globalization;
using System.Text;

/// <summary>Log text of analytics events.</summary>
public static class SdkEventUtils
{
    /// <summary>The event name, followed by " {" + its parameters + "}" when there are any.</summary>
    public static string ConvertEventToString(string eventName, IReadOnlyDictionary<string, object?>? paramValues)
    {
        if (paramValues is null || paramValues.Count == 0) return eventName;
        return eventName + " {" + ConvertDicParamsToString(paramValues) + "}";
    }

    /// <summary>The entries joined by ", ": numbers as "\"key\": 1.5", everything else as "\"key\": \"text\"".</summary>
    public static string ConvertDicParamsToString(IReadOnlyDictionary<string, object?>? paramValues)
    {
        if (paramValues is null) return "";
        var text = new StringBuilder();
        foreach (var (key, value) in paramValues)
        {
            if (text.Length > 0) text.Append(", ");
            text.Append('"').Append(key).Append("\": ");
            if (value is double or float or long or int)
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
            else
                text.Append('"').Append(value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value?.ToString()).Append('"');
        }
        return text.ToString();
    }
}
