/// <summary>Where a loaded game came from.</summary>
public enum SaveLoadOutcome
{
    /// <summary>No save file: a new game.</summary>
    NoSave,

    /// <summary>The save file was read.</summary>
    Loaded,

    /// <summary>The save file was missing or damaged; the backup generation was read.</summary>
    LoadedBackup,

    /// <summary>Every copy was damaged: a new game (the damaged files were set aside).</summary>
    AllDamaged,

    /// <summary>A damaged file could not be set aside; the game must not save over it.</summary>
    Blocked,
}

/// <summary>What <see cref="SaveLoadSystem.Load"/> found.</summary>
public sealed class SaveLoadReport
{
    public SaveLoadOutcome Outcome { get; internal set; } = SaveLoadOutcome.NoSave;

    /// <summary>Full paths the damaged files were moved to.</summary>
    public List<string> SetAside { get; } = new();

    /// <summary>Whether an old save's costume names were migrated.</summary>
    public bool Migrated { get; internal set; }

    /// <summary>Whether a copy was damaged (the player is told).</summary>
    public bool HadDamage => SetAside.Count > 0 || Outcome == SaveLoadOutcome.Blocked;
}
