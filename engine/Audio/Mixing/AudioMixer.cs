namespace EchoEngine;

/// <summary>
/// A tree of <see cref="AudioMixerGroup"/>s under a master group, with volume parameters in decibels. Every group's
/// level can be set as "&lt;group name&gt;_Volume"; further names (such as "BGMVolume") are exposed with
/// <see cref="ExposeVolume"/> or in the mixer file. Mixers are made in code (<see cref="Create"/>,
/// <see cref="CreateDefault"/>) or loaded as data assets from JSON:
/// <c>{"_groups": [{"Name": "Music", "Parent": "Master", "Volume": 0}], "_exposedParameters": [{"Name": "BGMVolume",
/// "Group": "Music"}]}</c>.
/// </summary>
public sealed class AudioMixer : DataAsset
{
    /// <summary>The name of the group every mixer has at its top.</summary>
    public const string MasterGroupName = "Master";

    /// <summary>What follows a group's name in the name of its own volume parameter.</summary>
    public const string GroupVolumeSuffix = "_Volume";

    [SerializeField] private List<AudioMixerGroupSettings> _groups = new();
    [SerializeField] private List<AudioMixerParameterSettings> _exposedParameters = new();

    private List<AudioMixerGroup>? _built;
    private readonly Dictionary<string, AudioMixerGroup> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    /// <summary>A mixer with only its master group.</summary>
    public static AudioMixer Create(string name) => new() { Name = name ?? "" };

    /// <summary>
    /// The game's usual mixer: Master with "Music" (also exposed as "BGMVolume") and "SFX" (also "SFXVolume"), and
    /// "UI" under "SFX".
    /// </summary>
    public static AudioMixer CreateDefault(string name = "Main")
    {
        var mixer = Create(name);
        mixer.ExposeVolume("BGMVolume", mixer.AddGroup("Music"));
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("SFXVolume", sfx);
        mixer.AddGroup("UI", sfx);
        return mixer;
    }

    /// <summary>The top group.</summary>
    public AudioMixerGroup Master => Built[0];

    /// <summary>Every group, master first, then in the order added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => Built;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDecibels = 0f)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A mixer group needs a name.", nameof(name));
        var built = Built;
        if (_byName.ContainsKey(name)) throw new ArgumentException($"The mixer already has a group '{name}'.", nameof(name));
        parent ??= built[0];
        if (parent.AudioMixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        _groups.Add(new AudioMixerGroupSettings { Name = name, Parent = parent.Name, Volume = volumeDecibels });
        return Add(name, parent, volumeDecibels);
    }

    /// <summary>Makes <paramref name="parameterName"/> set and read the level of <paramref name="group"/>.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group)
    {
        if (string.IsNullOrEmpty(parameterName))
            throw new ArgumentException("A parameter needs a name.", nameof(parameterName));
        ArgumentNullException.ThrowIfNull(group);
        if (group.AudioMixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _ = Built;
        _exposedParameters.Add(new AudioMixerParameterSettings { Name = parameterName, Group = group.Name });
        _exposed[parameterName] = group;
    }

    /// <summary>The names of the exposed parameters, not counting the groups' own "_Volume" names.</summary>
    public IEnumerable<string> ExposedParameterNames
    {
        get
        {
            _ = Built;
            return _exposed.Keys;
        }
    }

    /// <summary>The group of that exact name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        _ = Built;
        return name is not null && _byName.TryGetValue(name, out var group) ? group : null;
    }

    /// <summary>
    /// The groups at or below <paramref name="subPath"/>, a '/'-separated path that may leave out the master
    /// group's name ("SFX" and "Master/SFX" both give SFX and its children); every group for null or empty.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string? subPath)
    {
        var built = Built;
        string path = (subPath ?? "").Trim('/');
        var found = new List<AudioMixerGroup>();
        string rooted = MasterGroupName + "/" + path;
        foreach (var group in built)
            if (path.Length == 0 || IsAtOrBelow(group.Path, path) || IsAtOrBelow(group.Path, rooted))
                found.Add(group);
        return found.ToArray();
    }

    /// <summary>
    /// Sets an exposed level in decibels (clamped to -80..20). False, and nothing set, when no parameter has that
    /// name.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        if (!TryParameter(name, out var group)) return false;
        group.VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed level in decibels; false when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (!TryParameter(name, out var group))
        {
            value = 0f;
            return false;
        }
        value = group.VolumeDecibels;
        return true;
    }

    /// <summary>Puts an exposed level back to the value the mixer was made with; false for an unknown name.</summary>
    public bool ClearFloat(string name)
    {
        if (!TryParameter(name, out var group)) return false;
        group.VolumeDecibels = group.DefaultDecibels;
        return true;
    }

    private bool TryParameter(string name, out AudioMixerGroup group)
    {
        _ = Built;
        group = null!;
        if (string.IsNullOrEmpty(name)) return false;
        if (_exposed.TryGetValue(name, out var exposed))
        {
            group = exposed;
            return true;
        }
        if (!name.EndsWith(GroupVolumeSuffix, StringComparison.Ordinal)) return false;
        return _byName.TryGetValue(name[..^GroupVolumeSuffix.Length], out group!);
    }

    private static bool IsAtOrBelow(string groupPath, string path) =>
        groupPath.Length == path.Length
            ? string.Equals(groupPath, path, StringComparison.Ordinal)
            : groupPath.Length > path.Length && groupPath[path.Length] == '/' &&
              groupPath.StartsWith(path, StringComparison.Ordinal);

    // Groups are built from the settings on first use, so loaded and cloned mixers rebuild their tree.
    private List<AudioMixerGroup> Built => _built ?? Build();

    private List<AudioMixerGroup> Build()
    {
        _built = new List<AudioMixerGroup>();
        _byName.Clear();
        _exposed.Clear();
        float masterLevel = 0f;
        foreach (var settings in _groups)
            if (settings?.Name == MasterGroupName) masterLevel = settings.Volume;
        Add(MasterGroupName, null, masterLevel);

        // A group may be listed before its parent: place groups until a pass places none.
        var pending = new List<AudioMixerGroupSettings>();
        foreach (var settings in _groups)
            if (settings is not null && settings.Name != MasterGroupName) pending.Add(settings);
        while (pending.Count > 0)
        {
            int before = pending.Count;
            for (int i = 0; i < pending.Count; i++)
            {
                var settings = pending[i];
                string parentName = string.IsNullOrEmpty(settings.Parent) ? MasterGroupName : settings.Parent;
                if (!_byName.TryGetValue(parentName, out var parent)) continue;
                pending.RemoveAt(i--);
                if (string.IsNullOrEmpty(settings.Name) || _byName.ContainsKey(settings.Name))
                {
                    Log.Warning($"[Audio] Mixer '{Name}': group '{settings.Name}' is unnamed or repeated; skipped.");
                    continue;
                }
                Add(settings.Name, parent, settings.Volume);
            }
            if (pending.Count == before)
            {
                foreach (var orphan in pending)
                    Log.Warning($"[Audio] Mixer '{Name}': group '{orphan.Name}' has no parent '{orphan.Parent}'; skipped.");
                break;
            }
        }

        foreach (var parameter in _exposedParameters)
        {
            if (parameter is null) continue;
            if (!string.IsNullOrEmpty(parameter.Name) && _byName.TryGetValue(parameter.Group ?? "", out var group))
                _exposed[parameter.Name] = group;
            else
                Log.Warning($"[Audio] Mixer '{Name}': parameter '{parameter.Name}' names no group '{parameter.Group}'.");
        }
        return _built;
    }

    private AudioMixerGroup Add(string name, AudioMixerGroup? parent, float decibels)
    {
        var group = new AudioMixerGroup(this, name, parent, decibels);
        _built!.Add(group);
        _byName[name] = group;
        return group;
    }
}
