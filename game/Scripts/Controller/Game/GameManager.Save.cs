using EchoEngine;

public sealed partial class GameManager
{
    /// <summary>
    /// The last loaded (or new-game) save. A save starts from it, so members whose world piece is not in this
    /// scene are written back as they were read instead of being lost.
    /// </summary>
    private GameSaveData _carried = NewGameData();

    /// <summary>
    /// The park as the play scene last loaded or saved it, kept across scene loads; null until a park was loaded
    /// (or when it may not be saved over). Scenes without the park save through it (<see cref="SaveParkGold"/>).
    /// </summary>
    public static GameSaveData? LastParkSave { get; internal set; }

    /// <summary>
    /// Saves the park with the given gold from a scene without the play scene's managers (the friend's world): the
    /// park as it was last loaded or saved here, written by the same save path, never read back from the file.
    /// With the play scene running its own save runs instead. False when there is no park to save or it failed.
    /// </summary>
    public static bool SaveParkGold(long gold)
    {
        if (HasInstance && Instance!.IsLoadCompleted)
        {
            Instance.SaveGame(true);
            return Instance.LastSaveError is null;
        }
        if (LastParkSave is not { } park) return false;
        var save = new GameSaveData(park.AnimalSaveDataDict, gold, park.SettingSaveData, park.IsTutorialCompleted,
            park.AnimalPosSaveDataDict, park.AreaSaveData, park.CampSaveData, park.CostumeSaveData)
        {
            DuplicateCoinsOwed = park.DuplicateCoinsOwed,
        };
        try
        {
            SaveLoadSystem.SaveGame(save);
        }
        catch (Exception e)
        {
            Log.Error($"[Save] Saving the game failed ({e.GetType().Name}: {e.Message}); the previous save is kept.");
            return false;
        }
        LastParkSave = save;
        return true;
    }

    /// <summary>Why the last save failed, or null after a good one.</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Seconds a notice about saving stays up: long enough to read the folder's path.</summary>
    public const float SaveNoticeSeconds = 5f;

    /// <summary>The notice shown once when saves begin to fail; it ends with the data folder's path.</summary>
    public static string SaveFailingNotice(string folder) => "Can't save. Check the data folder:\n" +
                                                             ShortPath(folder);

    /// <summary>The notice shown once when a save works again after failing.</summary>
    public const string SaveWorksAgainNotice = "Your park is being saved again.";

    // The notice holds two lines; a longer path keeps its end, which names the folder.
    private static string ShortPath(string path) => path.Length <= 34 ? path : "\u2026" + path[^33..];

    /// <summary>What the load at start-up found.</summary>
    public SaveLoadReport? LoadReport { get; private set; }

    /// <summary>
    /// Collects the state of every manager and writes the save file; a full save (<paramref name="lightweight"/>
    /// false) also writes the voices that changed. Ignored while another save runs or before the load completed.
    /// A failure is logged with its reason and leaves the previous file whole.
    /// </summary>
    public void SaveGame(bool lightweight)
    {
        if (_isSaving || !_loadCompleted) return;
        _isSaving = true;
        try
        {
            var save = CollectSave(lightweight);
            SaveLoadSystem.SaveGame(save);
            _carried = save;
            LastParkSave = save;
            if (LastSaveError is not null) NotifySaving(SaveWorksAgainNotice);
            LastSaveError = null;
        }
        catch (Exception e)
        {
            if (LastSaveError is null) NotifySaving(SaveFailingNotice(Application.PersistentDataPath));
            LastSaveError = e.Message;
            Log.Error($"[Save] Saving the game failed ({e.GetType().Name}: {e.Message}); the previous save is kept.");
        }
        finally
        {
            _isSaving = false;
        }
    }

    // Before the hand-over the HUD is behind the splash: the notice waits for it (a newer one replaces it), and a
    // recovery before then leaves nothing to tell.
    private void NotifySaving(string text)
    {
        if (_handedOver && _uiManager.IsAlive() && _uiManager!.NotiUI is { } notice)
            notice.Show(text, SaveNoticeSeconds);
        else if (text == SaveWorksAgainNotice && _pendingNotice == SaveFailingNotice(Application.PersistentDataPath))
            _pendingNotice = null;
        else
            _pendingNotice = text;
    }

    /// <summary>The state of every manager as a save record.</summary>
    public GameSaveData CollectSave(bool lightweight)
    {
        var save = new GameSaveData(
            _carried.AnimalSaveDataDict is { } animals ? new Dictionary<int, AnimalSaveData>(animals) : new(),
            Wallet.Instance.CurrentGold,
            SoundManager.HasInstance
                ? new SettingSaveData(SoundManager.Instance!.CurrentBGMVolume, SoundManager.Instance.CurrentSFXVolume)
                : _carried.SettingSaveData,
            _carried.IsTutorialCompleted,
            _carried.AnimalPosSaveDataDict is { } spots ? new Dictionary<int, AnimalPosSaveData>(spots) : new(),
            _carried.AreaSaveData,
            _carried.CampSaveData,
            _carried.CostumeSaveData) { DuplicateCoinsOwed = _carried.DuplicateCoinsOwed };
        foreach (var module in _modules) module.Collect(save, lightweight);
        return save;
    }

    /// <summary>Loads the save (or sets up a new game); false when a save existed but could not be restored.</summary>
    private async Task<bool> LoadGame()
    {
        var save = SaveLoadSystem.Load(out var report);
        LoadReport = report;
        LastParkSave = null;
        if (report.Outcome == SaveLoadOutcome.Blocked)
        {
            _pendingNotice = "Your saved park could not be read. Progress will not be saved this session.";
            await SetInitData();
            return false;
        }
        if (report.HadDamage)
            _pendingNotice = save is not null
                ? "Your save was damaged. The game continues from the last good copy."
                : "Your save was damaged and was set aside. A new park has started.";

        if (save is null)
        {
            await SetInitData();
            LastParkSave = _carried;
            return true;
        }
        try
        {
            await LoadGameCoroutine(save);
            LastParkSave = _carried;
            return true;
        }
        catch (Exception e)
        {
            // The file on disk is good; a partly restored park must never be saved over it.
            Log.Error($"[Save] Restoring the saved game failed ({e.GetType().Name}: {e.Message}); " +
                      "this session will not save over the file.");
            _pendingNotice = "Your saved park could not be restored. Progress will not be saved this session.";
            return false;
        }
    }

    /// <summary>Puts a sanitised save back into the managers.</summary>
    public async Task LoadGameCoroutine(GameSaveData save)
    {
        Wallet.Instance.Init(save.CurrentGold);
        var settings = save.SettingSaveData ?? new SettingSaveData(1f, 1f);
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance!.SetBGMVolume(settings.BGMVolume);
            SoundManager.Instance.SetSFXVolume(settings.SFXVolume);
            // Still muted until the hand-over.
            SoundManager.Instance.MuteBGM(true);
            SoundManager.Instance.MuteSFX(true);
        }
        save.AreaSaveData ??= new AreaSaveData(false, false);
        save.CampSaveData ??= new CampSaveData(false, false, false, false);
        save.CostumeSaveData ??= CostumeSaveData.NewGame();
        save.CostumeSaveData.CostumeBuyStateDict ??= CostumeSaveData.NewGame().CostumeBuyStateDict;
        _carried = save;
        foreach (var module in _modules) await module.Restore(save);
    }

    /// <summary>The new-game defaults: 1000 gold and the <see cref="CostumeID.Girl"/> costume.</summary>
    private Task SetInitData()
    {
        Wallet.Instance.Init(NewGameGold);
        _carried = NewGameData();
        foreach (var module in _modules) module.ApplyNewGame(_carried);
        return Task.CompletedTask;
    }

    private static GameSaveData NewGameData() => new(new Dictionary<int, AnimalSaveData>(), NewGameGold,
        new SettingSaveData(1f, 1f), false, new Dictionary<int, AnimalPosSaveData>(), new AreaSaveData(false, false),
        new CampSaveData(false, false, false, false), CostumeSaveData.NewGame());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveGame(true);
    }

    protected override void OnApplicationQuit() => SaveGame(true);
}
