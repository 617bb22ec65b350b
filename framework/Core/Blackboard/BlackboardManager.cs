using System.Globalization;
using System.Collections.ObjectModel;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The blackboard module: keeps blackboards by name with their default data, and saves and restores their values
/// through the persistence module, one JSON file per value named by its key.
/// </summary>
public sealed class BlackboardManager : GameFrameworkComponent
{
    private readonly Dictionary<string, Blackboard> blackboards = new();
    private readonly Dictionary<string, BlackboardData> blackboardData = new();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>The blackboard of that name, or a new one with the defaults of <paramref name="data"/>.</summary>
    /// <exception cref="ArgumentNullException">A new blackboard is asked for without data.</exception>
    public Blackboard Create(string name, BlackboardData data, SceneObject? pingObject = null)
    {
        if (blackboards.TryGetValue(name, out var existing)) return existing;
        var blackboard = new Blackboard();
        blackboard.SetData(data, pingObject);
        blackboardData[name] = data;
        blackboards[name] = blackboard;
        return blackboard;
    }

    /// <summary>Forgets the blackboard and its data.</summary>
    public void Remove(string name)
    {
        if (!blackboards.Remove(name)) return;
        blackboardData.Remove(name);
    }

    /// <summary>Whether a blackboard of that name exists.</summary>
    public bool Has(string name) => blackboards.ContainsKey(name);

    /// <summary>The blackboard, or null.</summary>
    public Blackboard? Get(string name) => blackboards.GetValueOrDefault(name);

    /// <summary>The blackboard's data asset, or null.</summary>
    public BlackboardData? GetData(string name) => blackboardData.GetValueOrDefault(name);

    /// <summary>A read-only view of the blackboards by name.</summary>
    public IReadOnlyDictionary<string, Blackboard> GetAll() => new ReadOnlyDictionary<string, Blackboard>(blackboards);

    /// <summary>Gives an existing blackboard new defaults (applied at once) and a ping object.</summary>
    public void SetData(string name, BlackboardData data, SceneObject? pingObject = null)
    {
        if (!blackboards.TryGetValue(name, out var blackboard)) return;
        blackboard.SetData(data, pingObject);
        blackboardData[name] = data;
    }

    /// <summary>Forgets every blackboard; the blackboards themselves are not cleared.</summary>
    public void ClearAll()
    {
        blackboards.Clear();
        blackboardData.Clear();
    }

    /// <summary>
    /// Saves every value of every blackboard as JSON, in a file named by the value's key; equal keys in two
    /// blackboards share one file, and the blackboard saved last wins.
    /// </summary>
    public void SaveAll()
    {
        var data = Main.Data;
        if (data is null)
        {
            MyLogger.LogError("[Blackboard] The persistence module is not running; nothing was saved.");
            return;
        }
        foreach (var blackboard in blackboards.Values)
        foreach (var (key, value) in blackboard.GetAllValues())
            if (IsStorableKey(key, "saved")) data.Save(SaveType.Json, key, value);
    }

    /// <summary>
    /// Restores what <see cref="SaveAll"/> wrote: for every key a blackboard holds now, the saved value (with its
    /// priority and read-only flag) replaces the current one, read as the current value's type. Read-only values
    /// and scene-object references stay as they are, and keys the blackboard does not hold are not looked for.
    /// </summary>
    public void LoadAll()
    {
        var data = Main.Data;
        if (data is null)
        {
            MyLogger.LogError("[Blackboard] The persistence module is not running; nothing was loaded.");
            return;
        }
        foreach (var blackboard in blackboards.Values)
        {
            var keys = new List<string>(blackboard.GetAllValues().Keys);
            foreach (var key in keys)
                if (IsStorableKey(key, "loaded")) BlackboardRestore.Restore(data, blackboard, key);
        }
    }

    // Keys name the save files, so a key that is not a plain file name would write or read outside the save folder.
    private static bool IsStorableKey(string key, string verb)
    {
        if (IOUtility.IsPlainFileName(key)) return true;
        MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "[Blackboard] Key '{0}' cannot be a save file name; its value was not {1}.",
            key, verb));
        return false;
    }
}
