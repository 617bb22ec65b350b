using EchoEngine;
using Newtonsoft.Json;

/// <summary>
/// The fixed name tables of the simulated friends (the ten pro players, the ninety casual nicknames, the pet-name
/// pool), read once from the shipped "Data/Names/NameTables".
/// </summary>
public sealed class NameTables
{
    public const string ResourcePath = "Data/Names/NameTables";

    private static NameTables? s_loaded;

    public List<string> givenNames = new();
    public List<string> top10ProNames = new();
    public List<string> fakeRankingNames90 = new();
    public List<string> PET_NAME_POOL = new();

    /// <summary>The shipped tables; empty tables (and an error line) when they are missing or unreadable.</summary>
    public static NameTables Shipped => s_loaded ??= Load();

    private static NameTables Load()
    {
        var text = Resources.Load<TextAsset>(ResourcePath)?.Text;
        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"[NameTables] The name tables '{ResourcePath}' are missing.");
            return new NameTables();
        }
        try
        {
            return JsonConvert.DeserializeObject<NameTables>(text) ?? new NameTables();
        }
        catch (JsonException e)
        {
            Log.Error($"[NameTables] The name tables '{ResourcePath}' cannot be read: {e.Message}");
            return new NameTables();
        }
    }
}
