using EchoEngine;

/// <summary>
/// The play scene's central manager. Its creation starts the other managers in a fixed order, loads the save or
/// sets up a new game and wires the managers' events; <see cref="LoadTransition"/> (from the splash) then frees the
/// game: sound, movement, music, the auto-save and the offline gold.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    /// <summary>Seconds of real time between auto-saves.</summary>
    public const float AutoSaveInterval = 180f;

    /// <summary>Gold of a new game.</summary>
    public const long NewGameGold = 1000;

    private static readonly List<IPlaySceneModule> PendingModules = new();

    private readonly List<IPlaySceneModule> _modules = new();
    private UIManager? _uiManager;
    private LocalTextController? _localTextController;
    private AnimalLand[] _animalLands = Array.Empty<AnimalLand>();
    private PolygonCollider2D?[] _landBoder = Array.Empty<PolygonCollider2D?>();
    private readonly Dictionary<AnimalLandType, PolygonCollider2D?> _landBoderDict = new();

    private bool _loadCompleted;
    private bool _isSaving;
    private bool _eventsBound;
    private Routine? _autoSaveRoutine;
    private string? _pendingNotice;
    private bool _handedOver;
    private int numCheat;

    /// <summary>Set when an animal was newly collected; cleared when a voice edit starts.</summary>
    public bool IsJustOpen { get; set; }

    /// <summary>The player's transform, set by the player's world piece; null until then.</summary>
    public Transform? PlayerTransform { get; set; }

    /// <summary>Answers whether an animal is collected; set by the animal manager's world piece.</summary>
    public Func<int, bool>? IsAnimalCollected { get; set; }

    /// <summary>Whether the save was restored or a new game set up (saves are ignored until then).</summary>
    public bool IsLoadCompleted => _loadCompleted;

    /// <summary>The registered world pieces, in registration order.</summary>
    public IReadOnlyList<IPlaySceneModule> Modules => _modules;

    /// <summary>Raised when the splash hands over, after the sound is back and the music started.</summary>
    public event Action? OnTransition;

    /// <summary>
    /// Registers a world piece for the next game manager to be created; the play scene's builders call it before
    /// they create the game manager.
    /// </summary>
    public static void RegisterModule(IPlaySceneModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        if (!PendingModules.Contains(module)) PendingModules.Add(module);
    }

    /// <summary>The scene references; the play scene's builder sets them before the manager is created.</summary>
    public void SetSceneReferences(UIManager? uiManager, LocalTextController? localText, AnimalLand[]? lands = null,
        PolygonCollider2D?[]? landBorders = null)
    {
        _uiManager = uiManager;
        _localTextController = localText;
        _animalLands = lands ?? Array.Empty<AnimalLand>();
        _landBoder = landBorders ?? Array.Empty<PolygonCollider2D?>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _modules.Clear();
        _modules.AddRange(PendingModules);
        PendingModules.Clear();
        StartUp().Forget(this);
    }

    protected override void OnStart()
    {
        // Coins left by a previous play scene (the coin owner survives scene loads) are not this park's.
        GoldController.Instance?.RemoveAllCoin();
        ShowChooseCharUI();
    }

    /// <summary>Bursts that much gold as coins at the player; a developer aid, nothing in the game calls it.</summary>
    public void SpawnCoin(int count)
    {
        if (PlayerTransform is { } player) GoldController.Instance?.SpawnGold(player, player.Position, count);
    }

    /// <summary>
    /// Opens the character choice when no character was chosen yet and its template ships; while the consent form
    /// is still up it waits for the answer, so the first thing a new player sees under the form is not lost behind it.
    /// </summary>
    public void ShowChooseCharUI()
    {
        if (Preferences.GetInt(GAMEKEY.IS_CHOOSE_CHARACTER, 0) == 1) return;
        if (GoogleUmpManager.IsConsentFormShowing)
        {
            StartRoutine(ShowChooseCharUIAfterConsent());
            return;
        }
        var template = Resources.Load<SceneObject>("UI/ChooseCharacterUI");
        if (template is null || !_uiManager.IsAlive()) return;
        var view = Instantiate(template, _uiManager!.Transform).GetComponent<ChooseCharacterUI>();
        if (view is not null) view.GiveCostume = GiveChosenLook;
    }

    // The wardrobe gives the chosen look; in a scene without it the keeper's world piece puts it on.
    private void GiveChosenLook(CostumeID costume)
    {
        if (CostumeManager.HasInstance) CostumeManager.Instance!.ForceUnlockBuyCustom(costume);
        else _modules.OfType<PlayerModule>().FirstOrDefault()?.Wear(costume);
    }

    private async Task StartUp()
    {
        Application.TargetFrameRate = 60;
        GameData.Load();
        _localTextController?.BuildDictionary();
        if (SoundManager.HasInstance) SoundManager.Instance!.Init();
        DataManager.Instance.Init();
        foreach (var module in _modules) module.Init();
        _uiManager?.Init();
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance!.MuteBGM(true);
            SoundManager.Instance.MuteSFX(true);
        }
        SubscribeEvents();
        _loadCompleted = await LoadGame();
        UpdateAnimaInLand();
        InitLandBoder();
        if (this.IsAlive() && SceneObject.IsAlive()) Application.TargetFrameRate = 60;
    }

    /// <summary>The hand-over at the end of the splash: sound, movement, music, auto-save and offline gold.</summary>
    public void LoadTransition()
    {
        if (!this.IsAlive() || !SceneObject.IsAlive()) return;
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance!.MuteBGM(false);
            SoundManager.Instance.MuteSFX(false);
            SoundManager.Instance.PlayBGM(BGMType.BGM_Main);
        }
        foreach (var module in _modules) module.OnLoadTransition();
        if (_autoSaveRoutine is not null) StopRoutine(_autoSaveRoutine);
        _autoSaveRoutine = StartRoutine(AutoSaveLoop());
        if (TimePlayGame.HasInstance) TimePlayGame.Instance!.CallOfflineTime();
        _handedOver = true;
        if (_pendingNotice is { } notice && _uiManager.IsAlive()) _uiManager!.NotiUI?.Show(notice, SaveNoticeSeconds);
        _pendingNotice = null;
        OnTransition?.Invoke();
    }

    private System.Collections.IEnumerator ShowChooseCharUIAfterConsent()
    {
        while (GoogleUmpManager.IsConsentFormShowing) yield return null;
        ShowChooseCharUI();
    }

    private System.Collections.IEnumerator AutoSaveLoop()
    {
        var wait = new WaitForSecondsRealtime(AutoSaveInterval);
        while (true)
        {
            yield return wait;
            if (!this.IsAlive() || !SceneObject.IsAlive()) yield break;
            SaveGame(true);
        }
    }

    /// <summary>The text of a locale key (the key itself when the table lacks it).</summary>
    public string GetLocaleText(string key) => _localTextController is { } texts ? texts.GetLocalText(key) : key;

    /// <summary>
    /// The settings panel's hidden gold button: from the 31st press on, each press adds 100,000 gold. Only a
    /// developer run has it; otherwise the press does nothing.
    /// </summary>
    public void CheatGame()
    {
        if (!GameOptions.DeveloperMode) return;
        if (numCheat >= 30) Wallet.Instance.AddGold(100000);
        numCheat++;
    }

    /// <summary>Binds every world piece's events once.</summary>
    public void SubscribeEvents()
    {
        if (_eventsBound) return;
        foreach (var module in _modules) module.UnsubscribeEvents();
        foreach (var module in _modules) module.SubscribeEvents();
        _eventsBound = true;
    }

    /// <summary>Removes the wiring of <see cref="SubscribeEvents"/>.</summary>
    public void UnsubscribeEvents()
    {
        if (!_eventsBound) return;
        foreach (var module in _modules) module.UnsubscribeEvents();
        _eventsBound = false;
    }

    protected override void OnDestroyed()
    {
        if (_autoSaveRoutine is not null)
        {
            StopRoutine(_autoSaveRoutine);
            _autoSaveRoutine = null;
        }
        UnsubscribeEvents();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveGame(true);
    }
}
