namespace Vessom;

/// <summary>Default values of a blackboard, made in the editor; applied by <see cref="SetDefaultValues"/>.</summary>
public partial class BlackboardData : EchoEngine.DataAsset
{
    /// <summary>The default values.</summary>
    public List<BlackboardEntry> entries = new();

    protected override void OnLoaded() => SortEntries();

    /// <summary>Sorts the entries: higher priority first, then category, then key.</summary>
    public void SortEntries() => entries.Sort(static (a, b) => a is null ? (b is null ? 0 : 1) : a.CompareTo(b));

    /// <summary>The first entry with the key, or null.</summary>
    public BlackboardEntry? GetEntry(string key)
    {
        foreach (var entry in entries)
            if (entry.key == key) return entry;
        return null;
    }

    /// <summary>Whether an entry has the key.</summary>
    public bool HasKey(string key) => GetEntry(key) is not null;

    /// <summary>A new list of the entries of the category, in list order.</summary>
    public List<BlackboardEntry> GetEntriesByCategory(string category) =>
        entries.FindAll(entry => entry.category == category);

    /// <summary>A new list of the entries of the priority, in list order.</summary>
    public List<BlackboardEntry> GetEntriesByPriority(int priority) =>
        entries.FindAll(entry => entry.priority == priority);

    /// <summary>
    /// Writes every entry, highest priority first, into the blackboard with its own priority and read-only flag;
    /// read-only entries whose key the blackboard already holds are skipped.
    /// </summary>
    public void SetDefaultValues(Blackboard blackboard)
    {
        SortEntries();
        foreach (var entry in entries)
        {
            if (entry.key is null) continue;
            if (entry.isReadOnly && blackboard.HasKey(entry.key)) continue;
            switch (entry.valueType)
            {
                case BlackboardValueType.Int:
                    blackboard.SetValue(entry.key, entry.intValue, entry.priority, entry.isReadOnly);
                    break;
                case BlackboardValueType.Float:
                    blackboard.SetValue(entry.key, entry.floatValue, entry.priority, entry.isReadOnly);
                    break;
                case BlackboardValueType.Bool:
                    blackboard.SetValue(entry.key, entry.boolValue, entry.priority, entry.isReadOnly);
                    break;
                case BlackboardValueType.String:
                    blackboard.SetValue(entry.key, entry.stringValue, entry.priority, entry.isReadOnly);
                    break;
                case BlackboardValueType.Vector3:
                    blackboard.SetValue(entry.key, entry.vector3Value, entry.priority, entry.isReadOnly);
                    break;
                case BlackboardValueType.Color:
                    blackboard.SetValue(entry.key, entry.colorValue, entry.priority, entry.isReadOnly);
                    break;
                case BlackboardValueType.Object:
                    blackboard.SetValue(entry.key, entry.objectValue, entry.priority, entry.isReadOnly);
                    break;
            }
        }
    }
}
