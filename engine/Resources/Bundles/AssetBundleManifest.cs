using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoEngine;

/// <summary>
/// The "manifest.json" of a bundle folder: <c>{"name": "animals", "assets": {"Lion": "sprites/lion.png"}}</c>.
/// Asset files are relative to the folder and may not leave it.
/// </summary>
internal sealed class AssetBundleManifest
{
    public const string FileName = "manifest.json";

    private AssetBundleManifest(string name, List<KeyValuePair<string, string>> assets)
    {
        Name = name;
        Assets = assets;
    }

    public string Name { get; }

    /// <summary>Asset names and their relative files, in manifest order.</summary>
    public List<KeyValuePair<string, string>> Assets { get; }

    /// <summary>The manifest of a bundle folder, or null with a warning.</summary>
    public static AssetBundleManifest? Read(string folder)
    {
        string file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
        {
            Log.Warning($"[AssetBundle] No bundle at '{folder}': {FileName} is missing.");
            return null;
        }
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[AssetBundle] Could not read '{file}': {e.Message}");
            return null;
        }
        string name = json["name"] is { Type: JTokenType.String } n && n.Value<string>() is { Length: > 0 } text
            ? text
            : Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        var assets = new List<KeyValuePair<string, string>>();
        if (json["assets"] is JObject entries)
            foreach (var entry in entries.Properties())
            {
                if (entry.Value.Type == JTokenType.String && ResourcePath.TryNormalize(entry.Value.Value<string>(), out var relative))
                    assets.Add(new(entry.Name, relative));
                else
                    Log.Warning($"[AssetBundle] Skipping asset '{entry.Name}' of '{name}': '{entry.Value}' is not a file inside the bundle.");
            }
        return new AssetBundleManifest(name, assets);
    }
}
