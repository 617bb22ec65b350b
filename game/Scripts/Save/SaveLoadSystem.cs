using System.Globalization;
using EchoEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Reads, migrates, sanitises and writes the save file. Every write goes to a temporary file first and then
/// replaces the save in one step, keeping the replaced save as the backup generation ("save.json.bak"). A file that
/// cannot be read is renamed aside ("save.json.damaged-&lt;time&gt;") and the newest good copy is used, so a
/// damaged file is never read as a new game that a later save would write over.
/// </summary>
public static class SaveLoadSystem
{
    public const string SAVE_KEY = "SavedIntArray";
    public const string BackupSuffix = ".bak";
    public const string DamagedMarker = ".damaged-";

    /// <summary>The largest save a load reads; a full park is a few kilobytes.</summary>
    public const long MaxSaveBytes = 16L * 1024 * 1024;

    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Json.CreateSettings(indented: true));
    private static readonly string[] OldCostumeKeys = { "Default", "Duck", "Reindeer", "Frog", "Cat" };
    private static readonly string[] NewCostumeKeys = { "Girl", "Boy", "BeeGirl", "BeeBoy", "ChickenGirl" };

    /// <summary>Set when a damaged save could not be set aside: saving would destroy it, so it is refused.</summary>
    private static string? _blockedPath;

    /// <summary>The save file beside the preferences, in the persistent data directory.</summary>
    public static string PathFile => Application.PersistentDataPath + "/save.json";

    /// <summary>Unused egg save path, kept for its name.</summary>
    public static string PathEggFile => Application.PersistentDataPath + "/egg_save.json";

    /// <summary>The backup generation: the save as it was before the last write.</summary>
    public static string PathBackup => PathFile + BackupSuffix;

    /// <summary>The newest good copy of the save, or null for a new game.</summary>
    public static GameSaveData? LoadGame() => Load(out _);

    /// <summary>Reads the save, falling back to the backup; <paramref name="report"/> says what happened.</summary>
    public static GameSaveData? Load(out SaveLoadReport report)
    {
        report = new SaveLoadReport();
        _blockedPath = null;
        bool mainExists = File.Exists(PathFile);
        bool backupExists = File.Exists(PathBackup);
        if (!mainExists && !backupExists) return null;

        if (mainExists)
        {
            var data = TryRead(PathFile, report, out string? problem);
            if (data is not null)
            {
                report.Outcome = SaveLoadOutcome.Loaded;
                return data;
            }
            if (!SetAside(PathFile, problem!, report)) return null;
        }

        if (backupExists)
        {
            var data = TryRead(PathBackup, report, out string? problem);
            if (data is not null)
            {
                report.Outcome = SaveLoadOutcome.LoadedBackup;
                Log.Warning($"[Save] Continuing from the backup {Path.GetFileName(PathBackup)}.");
                return data;
            }
            if (!SetAside(PathBackup, problem!, report)) return null;
        }
        report.Outcome = SaveLoadOutcome.AllDamaged;
        Log.Warning("[Save] No good copy of the save remains; starting a new game.");
        return null;
    }

    /// <summary>Parses, migrates and sanitises one file; null with the reason when it cannot be used.</summary>
    private static GameSaveData? TryRead(string path, SaveLoadReport report, out string? problem)
    {
        // Only a regular file of a bounded size, and only UTF-8: a pipe here would hang the start, a link to a
        // device would read until memory ran out, and text decoded with replacement characters would be written
        // back, losing the original.
        if (!SafeFileRead.TryReadAllText(path, out string text, out string readProblem, MaxSaveBytes))
        {
            problem = readProblem;
            return null;
        }
        try
        {
            var data = Parse(text, out bool migrated);
            report.Migrated |= migrated;
            problem = null;
            return data;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or
                                      FormatException or InvalidCastException or OverflowException or
                                      ArgumentException or InvalidDataException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Reads save text into a sanitised record.</summary>
    /// <exception cref="InvalidDataException">The text is empty or not a save object.</exception>
    /// <exception cref="JsonException">The text is not valid JSON or a member has the wrong shape.</exception>
    public static GameSaveData Parse(string text, out bool migrated)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("the file is empty");
        if (HasLoneSurrogateEscape(text)) throw new InvalidDataException("a text holds half of a character");
        JToken token;
        using (var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None })
        {
            token = JToken.ReadFrom(reader);
            while (reader.Read())
                if (reader.TokenType != JsonToken.Comment)
                    throw new InvalidDataException("text follows the save object");
        }
        if (token is not JObject root) throw new InvalidDataException("the file does not hold a save object");
        migrated = PatchOldCostumeSave(root);
        var data = root.ToObject<GameSaveData>(Serializer) ?? throw new InvalidDataException("the save is null");
        SanitizeSaveData(data);
        return data;
    }

    // An escape such as "\ud800" without its other half names no character; the JSON reader would turn it into a
    // replacement character, and the next save would write that back over the original text.
    private static bool HasLoneSurrogateEscape(string text)
    {
        for (int i = text.IndexOf('\\'); i >= 0 && i + 1 < text.Length; i = text.IndexOf('\\', i))
        {
            if (text[i + 1] != 'u')
            {
                i += 2;
                continue;
            }
            int unit = EscapedUnit(text, i);
            i += 6;
            if (unit is >= 0xDC00 and <= 0xDFFF) return true;
            if (unit is < 0xD800 or > 0xDBFF) continue;
            int low = i + 1 < text.Length && text[i] == '\\' && text[i + 1] == 'u' ? EscapedUnit(text, i) : -1;
            if (low is < 0xDC00 or > 0xDFFF) return true;
            i += 6;
        }
        return false;
    }

    // The UTF-16 unit of the "\uXXXX" escape at the index; -1 when it is not one (the JSON reader reports that).
    private static int EscapedUnit(string text, int at) =>
        at + 6 <= text.Length && int.TryParse(text.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier,
            CultureInfo.InvariantCulture, out int unit) ? unit : -1;

    /// <summary>
    /// Migrates a save written with the earlier costume names, once: only a costume table that still holds an
    /// earlier name is renamed, and only then is the worn costume mapped. True when it migrated.
    /// </summary>
    public static bool PatchOldCostumeSave(JObject root)
    {
        if (root["CostumeSaveData"] is not JObject costume) return false;
        if (costume["CostumeBuyStateDict"] is not JObject table) return false;
        if (!OldCostumeKeys.Any(key => table.ContainsKey(key))) return false;
        for (int i = 0; i < OldCostumeKeys.Length; i++) RenameCostumeKey(table, OldCostumeKeys[i], NewCostumeKeys[i]);
        if (costume["EquippedCostumeID"] is { Type: JTokenType.Integer } equipped)
        {
            long value = equipped.Value<long>();
            costume["EquippedCostumeID"] = value is >= 1 and <= 4 ? value : 0;
        }
        return true;
    }

    /// <summary>Moves a member to a new key unless the new key is taken; the old key is removed either way.</summary>
    public static void RenameCostumeKey(JObject table, string oldKey, string newKey)
    {
        if (!table.TryGetValue(oldKey, out var value)) return;
        if (!table.ContainsKey(newKey)) table[newKey] = value;
        table.Remove(oldKey);
    }

    /// <summary>Fills missing animal tables and drops animals and spots the catalogue does not know.</summary>
    public static void SanitizeSaveData(GameSaveData data)
    {
        data.AnimalSaveDataDict ??= new Dictionary<int, AnimalSaveData>();
        data.AnimalPosSaveDataDict ??= new Dictionary<int, AnimalPosSaveData>();
        var catalogue = DataManager.Instance;
        foreach (int id in data.AnimalSaveDataDict.Where(p => p.Value is null || !catalogue.TryGetAnimalData(p.Key, out _))
                     .Select(p => p.Key).ToList())
            data.AnimalSaveDataDict.Remove(id);
        foreach (int id in data.AnimalPosSaveDataDict.Where(p => p.Value is null || !catalogue.TryGetAnimalData(p.Key, out _))
                     .Select(p => p.Key).ToList())
            data.AnimalPosSaveDataDict.Remove(id);
    }

    /// <summary>The save text of a record.</summary>
    public static string Serialize(GameSaveData data)
    {
        var text = new StringWriter(new System.Text.StringBuilder(4096), CultureInfo.InvariantCulture);
        Serializer.Serialize(text, data);
        return text.ToString();
    }

    /// <summary>
    /// Writes the record: a temporary file, flushed, then swapped in with the old save kept as the backup, and the
    /// folder flushed so the swap survives a power cut. Failures propagate and leave the previous save whole.
    /// </summary>
    /// <exception cref="IOException">The file could not be written, or a damaged save is waiting to be set aside.</exception>
    public static void SaveGame(GameSaveData data)
    {
        if (_blockedPath is not null && File.Exists(_blockedPath))
            throw new IOException($"{_blockedPath} is damaged and could not be set aside; not saving over it");
        string path = PathFile;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.WriteAllBytes(path, Utf8.GetBytes(Serialize(data)), PathBackup);
    }

    private static bool SetAside(string path, string problem, SaveLoadReport report)
    {
        string stamp = GameClock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = path + DamagedMarker + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + DamagedMarker + stamp + "-" + n;
        try
        {
            File.Move(path, target, overwrite: false);
            report.SetAside.Add(target);
            Log.Warning($"[Save] {Path.GetFileName(path)} is damaged ({problem}); kept as {Path.GetFileName(target)}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _blockedPath = path;
            report.Outcome = SaveLoadOutcome.Blocked;
            Log.Error($"[Save] {Path.GetFileName(path)} is damaged ({problem}) and could not be set aside " +
                      $"({e.Message}); this session will not save over it.");
            return false;
        }
    }

    /// <summary>The collection positions whose animals were adopted from the collection panel.</summary>
    public static List<int> LoadIntList()
    {
        var result = new List<int>();
        string text = Preferences.GetString(SAVE_KEY, "");
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var piece in text.Split(','))
        {
            if (piece.Length == 0) continue;
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) result.Add(value);
            else Log.Warning($"[Save] Skipped '{piece}' in the preference {SAVE_KEY}.");
        }
        return result;
    }

    public static void SaveIntList(List<int> values)
    {
        Preferences.SetString(SAVE_KEY, string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        Preferences.Save();
    }

    public static void AddInt(int value)
    {
        var list = LoadIntList();
        if (list.Contains(value)) return;
        list.Add(value);
        SaveIntList(list);
    }

    public static bool ContainsInt(int value) => LoadIntList().Contains(value);
}
