using EchoEngine;

namespace Vessom;

public static partial class PrefData
{
    /// <summary>Stores a vector as the JSON object {"x","y"}.</summary>
    public static void SetVector2(string key, Vector2 v) => SetString(key, ValueJson.ToJson(v));

    /// <summary>The vector of the key, or <paramref name="defaultValue"/> when it is absent or damaged.</summary>
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => ReadRecord(key, defaultValue);

    /// <summary>Stores a vector as the JSON object {"x","y","z"}.</summary>
    public static void SetVector3(string key, Vector3 v) => SetString(key, ValueJson.ToJson(v));

    /// <summary>The vector of the key, or <paramref name="defaultValue"/> when it is absent or damaged.</summary>
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => ReadRecord(key, defaultValue);

    /// <summary>Stores a rotation as the JSON object {"x","y","z","w"}.</summary>
    public static void SetQuaternion(string key, Quaternion q) => SetString(key, ValueJson.ToJson(q));

    /// <summary>The rotation of the key, or <paramref name="defaultValue"/> when it is absent or damaged.</summary>
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => ReadRecord(key, defaultValue);

    /// <summary>Stores a colour as the JSON object {"r","g","b","a"}.</summary>
    public static void SetColor(string key, Color c) => SetString(key, ValueJson.ToJson(c));

    /// <summary>The colour of the key, or <paramref name="defaultValue"/> when it is absent or damaged.</summary>
    public static Color GetColor(string key, Color defaultValue) => ReadRecord(key, defaultValue);

    /// <summary>Stores a list as {"list":[...]}.</summary>
    public static void SetList<T>(string key, List<T> list) =>
        SetString(key, ValueJson.ToJson(new ListWrapper<T> { list = list }));

    /// <summary>The list of the key; a new empty list when it is absent or damaged.</summary>
    public static List<T> GetList<T>(string key)
    {
        var empty = new ListWrapper<T>();
        return ReadRecord(key, empty).list ?? new List<T>();
    }

    /// <summary>Stores a dictionary as {"keys":[...],"values":[...]}, in its enumeration order.</summary>
    public static void SetDictionary(string key, Dictionary<string, int> dict)
    {
        var wrapper = new DictWrapper();
        foreach (KeyValuePair<string, int> pair in dict)
        {
            wrapper.keys.Add(pair.Key);
            wrapper.values.Add(pair.Value);
        }
        SetString(key, ValueJson.ToJson(wrapper));
    }

    /// <summary>The dictionary of the key; a new empty one when it is absent or damaged.</summary>
    public static Dictionary<string, int> GetDictionary(string key)
    {
        var result = new Dictionary<string, int>();
        string? text = ReadText(key, null);
        if (string.IsNullOrEmpty(text)) return result;
        try
        {
            DictWrapper wrapper = ValueJson.FromJson<DictWrapper>(text);
            for (int i = 0; i < wrapper.keys.Count; i++) result[wrapper.keys[i]] = wrapper.values[i];
            return result;
        }
        catch (ArgumentException)
        {
            return new Dictionary<string, int>();
        }
    }

    /// <summary>Stores any value in the text form of <see cref="Serialize{T}"/>.</summary>
    public static void Set<T>(string key, T value) => SetString(key, Serialize(value));

    /// <summary>The value of the key in the form of <see cref="Serialize{T}"/>, or <paramref name="defaultValue"/>.</summary>
    public static T Load<T>(string key, T defaultValue)
    {
        if (!Preferences.HasKey(key)) return defaultValue;
        string raw = Preferences.GetString(key, "");
        if (IsEncrypt)
        {
            if (raw.Length == 0) return defaultValue;
            raw = Decrypt(raw);
        }
        return Deserialize(raw, defaultValue);
    }

    // A record stored as JSON text; the default when absent, empty or not JSON of the record.
    private static T ReadRecord<T>(string key, T defaultValue)
    {
        string? text = ReadText(key, null);
        if (string.IsNullOrEmpty(text)) return defaultValue;
        try
        {
            return ValueJson.FromJson<T>(text);
        }
        catch (ArgumentException e)
        {
            LogParseError<T>(e);
            return defaultValue;
        }
    }
}
