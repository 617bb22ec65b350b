using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoEngine;

/// <summary>
/// Import settings of an image, from an optional "&lt;image file&gt;.sprite.json" beside it, e.g.
/// <c>{"pixelsPerUnit": 32, "pivot": {"x": 0.5, "y": 0}, "border": {"x": 4, "y": 4, "z": 4, "w": 4},
/// "filter": "Point", "wrap": "Clamp", "readable": true}</c>. Every key is optional; an image is for drawing only
/// (its pixels not readable by scripts) unless "readable" is true.
/// </summary>
internal sealed class SpriteImportSettings
{
    public float PixelsPerUnit { get; private set; } = 100f;
    public Vector2 Pivot { get; private set; } = new(0.5f, 0.5f);
    public Vector4 Border { get; private set; }
    public FilterMode? Filter { get; private set; }
    public TextureWrapMode? Wrap { get; private set; }
    public bool Readable { get; private set; }

    /// <summary>The settings for an image file: defaults when it has no settings file or the file is bad.</summary>
    public static SpriteImportSettings For(string imageFile)
    {
        var settings = new SpriteImportSettings();
        string file = imageFile + AssetFileKinds.SpriteSettingsSuffix;
        if (!File.Exists(file)) return settings;
        try
        {
            var json = JObject.Parse(File.ReadAllText(file));
            if (json["pixelsPerUnit"] is { } ppu)
            {
                float value = ppu.Value<float>();
                if (value > 0f) settings.PixelsPerUnit = value;
                else Log.Warning($"[Resources] Ignoring pixelsPerUnit {value} in '{file}': it must be positive.");
            }
            if (json["pivot"] is JObject pivot)
                settings.Pivot = new Vector2(Number(pivot, "x", 0.5f), Number(pivot, "y", 0.5f));
            if (json["border"] is JObject border)
                settings.Border = new Vector4(Number(border, "x", 0f), Number(border, "y", 0f),
                    Number(border, "z", 0f), Number(border, "w", 0f));
            if (json["filter"] is { } filter) settings.Filter = EnumValue<FilterMode>(filter, file);
            if (json["wrap"] is { } wrap) settings.Wrap = EnumValue<TextureWrapMode>(wrap, file);
            if (json["readable"] is { } readable)
            {
                if (readable.Type == JTokenType.Boolean) settings.Readable = readable.Value<bool>();
                else Log.Warning($"[Resources] Ignoring readable '{readable}' in '{file}': it must be true or false.");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or InvalidCastException
                                      or OverflowException or ArgumentException)
        {
            Log.Warning($"[Resources] Ignoring sprite settings '{file}': {e.Message}");
            return new SpriteImportSettings();
        }
        return settings;
    }

    /// <summary>Applies the texture part of the settings.</summary>
    public void ApplyTo(Texture2D texture)
    {
        if (Filter is { } filter) texture.Filter = filter;
        if (Wrap is { } wrap) texture.Wrap = wrap;
        texture.IsReadable = Readable;
    }

    private static float Number(JObject obj, string key, float fallback) =>
        obj[key] is { Type: JTokenType.Float or JTokenType.Integer } token ? token.Value<float>() : fallback;

    private static T? EnumValue<T>(JToken token, string file) where T : struct, Enum
    {
        if (token.Type == JTokenType.Integer && Enum.IsDefined(typeof(T), token.Value<int>()))
            return (T)Enum.ToObject(typeof(T), token.Value<int>());
        if (token.Type == JTokenType.String && Enum.TryParse<T>(token.Value<string>(), true, out var parsed) &&
            Enum.IsDefined(parsed)) return parsed;
        Log.Warning($"[Resources] Ignoring unknown {typeof(T).Name} '{token}' in '{file}'.");
        return null;
    }
}
