using System.Text;

namespace EchoEngine;

/// <summary>
/// Typed key-value entries kept in one file, "prefs.json" in a folder. Loaded on first use; written whole and
/// atomically by <see cref="Save"/>. A damaged file is renamed aside, never overwritten. Safe to use from any thread.
/// </summary>
internal sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string DamagedMarker = DamagedFile.Marker;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object _gate = new();
    private readonly object _saveGate = new();
    private readonly Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);
    private bool _loaded;
    private bool _dirty;
    private bool _fileUnreadable;

    public PreferenceStore(string directory)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
    }

    /// <summary>The folder holding the file.</summary>
    public string Directory { get; }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Whether there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (_gate) return _dirty; }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, PreferenceKind.Int, out PreferenceValue value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out PreferenceValue value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out PreferenceValue value) ? value.Text! : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _entries.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            if (_entries.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (_entries.Count == 0) return;
            _entries.Clear();
            _dirty = true;
        }
    }

    /// <summary>
    /// Writes unsaved changes; true when the file holds every entry afterwards. Failures are logged, not thrown,
    /// and leave the changes pending for the next save.
    /// </summary>
    public bool Save()
    {
        lock (_saveGate)
        {
            string text;
            lock (_gate)
            {
                if (!_dirty) return true;
                if (_fileUnreadable)
                {
                    Log.Warning($"[Preferences] Not saving: {FilePath} could not be read or set aside, and is kept as it is.");
                    return false;
                }
                text = PreferenceFile.Format(_entries);
                _dirty = false;
            }

            try
            {
                AtomicFile.WriteAllText(FilePath, text);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_gate) _dirty = true;
                Log.Error($"[Preferences] Could not save {FilePath}: {e.Message}");
                return false;
            }
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            if (_entries.TryGetValue(key, out PreferenceValue old) && old.Equals(value)) return;
            _entries[key] = value;
            _dirty = true;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _entries.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    // Called with _gate held.
    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;

        if (!File.Exists(FilePath)) return;
        AtomicFile.RemoveStaleTemporaries(FilePath);
        // Only a regular file of a bounded size is read: a pipe or a device at the path would hang or never end.
        if (!SafeFileRead.TryReadAllBytes(FilePath, out byte[] bytes, out string readProblem))
        {
            _fileUnreadable = true;
            Log.Warning($"[Preferences] Could not read {FilePath} ({readProblem}); starting empty and not saving over it.");
            return;
        }
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
            if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
        }
        catch (DecoderFallbackException)
        {
            SetAside("not UTF-8 text");
            return;
        }

        if (!PreferenceFile.TryParse(text, _entries, out string problem))
        {
            _entries.Clear();
            SetAside(problem);
        }
    }

    private void SetAside(string problem)
    {
        string? target = DamagedFile.SetAside(FilePath, out string moveProblem);
        if (target is not null)
        {
            Log.Warning($"[Preferences] {FilePath} is damaged ({problem}); kept as {Path.GetFileName(target)}, " +
                        "starting with empty preferences.");
            return;
        }
        _fileUnreadable = true;
        Log.Warning($"[Preferences] {FilePath} is damaged ({problem}) and could not be set aside ({moveProblem}); " +
                    "starting empty and not saving over it.");
    }
}
