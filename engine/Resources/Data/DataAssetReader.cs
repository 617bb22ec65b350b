/*
 * Creates a data asset, names it, fills it from UTF-8 JSON and runs its loaded hook, in that
 * order. The created callback receives the instance before its fields are read, so a reference
 * back to it met during population can resolve to the same object. A failed construction or parse
 * is logged and gives null, whereas an exception from the loaded hook is logged and the asset is
 * still returned.
 */
using System.Reflection;
using System.Text;
using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>Reads a data asset from its JSON file, resolving asset references through the resources.</summary>
internal static class DataAssetReader
{
    private static readonly JsonSerializer Serializer = CreateSerializer();

    public static DataAsset? Read(byte[] bytes, Type type, string name, string file, Action<DataAsset>? created)
    {
        DataAsset asset;
        try
        {
            asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            // Reflection wraps an exception thrown by the constructor, so the inner message is the
            // one that names the cause.
            Log.Error($"[Resources] Could not create {type.Name} for '{file}': {e.InnerException?.Message ?? e.Message}");
            return null;
        }
        asset.Name = name;
        created?.Invoke(asset);
        try
        {
            using var reader = new JsonTextReader(new StringReader(Decode(bytes)));
            Serializer.Populate(reader, asset);
            JsonText.EnsureEnd(reader);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException
                                      or ArgumentException)
        {
            Log.Error($"[Resources] '{file}' is not a valid {type.Name}: {e.Message}");
            // The created callback has already seen this instance, so a caller that stored it must
            // drop it on null, as ResourceLoader.Find does with its cache entry.
            return null;
        }
        try
        {
            asset.RaiseLoaded();
        }
        catch (Exception e)
        {
            Log.Exception(e, asset);
        }
        return asset;
    }

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep the three-byte mark as a U+FEFF character in front of the JSON.
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    private static JsonSerializer CreateSerializer()
    {
        var settings = Json.CreateSettings();
        settings.ContractResolver = DataAssetContractResolver.Instance;
        // Lists and nested objects come from the file whole, never merged into the field's starting value.
        settings.ObjectCreationHandling = ObjectCreationHandling.Replace;
        return JsonSerializer.Create(settings);
    }
}
