/*
 * Fills the settings controls from the running game and passes the player's changes on to the
 * sound, screen and save code. Show loads the current volumes, window size and full-screen state
 * before activating the panel; OnEnable then connects the controls to their handlers and OnDisable
 * disconnects them. SetParts has to run before that, because the listeners go on whatever controls
 * the fields hold at the time. Volume changes go to SoundManager, while resolution and full-screen
 * changes go through ScreenSettings and are followed by a save. Missing controls or managers are
 * skipped.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// The settings panel: music and effect volumes, screen resolution and full screen, a language choice, rate-us and
/// quit; in a developer run also the hidden gold button.
/// </summary>
public sealed class SettingView : Behaviour
{
    /// <summary>Language codes of the language choice, by position.</summary>
    public static readonly string[] LanguageCodes =
        { "en", "ko", "zh-Hans", "zh-Hant", "ja", "ru", "de", "fr", "it", "es-ES", "es-MX", "pt-PT", "pt-BR", "th", "id" };

    private Slider? _bgmSlider;
    private Slider? _sfxSlider;
    private Text? _bgmVolumeText;
    private Text? _sfxVolumeText;
    private Button? _rateUS;
    private Button? _cheatGameButton;
    private Button? _quitButton;
    private Button? _closeButton;
    private Dropdown? _resolutionDropdown;
    private Toggle? _fullScreenToggle;
    private Dropdown? _languageDropdown;
    /// <summary>
    /// True from an accepted language choice until its delayed save has run; further choices in
    /// that time are ignored.
    /// </summary>
    private bool _isChanging;
    /// <summary>
    /// Shares its order with the dropdown's options, so an option's index is also the index here.
    /// InitResolutionDropdown rebuilds both together.
    /// </summary>
    private readonly List<(int Width, int Height)> _availableResolutions = new();

    /// <summary>The resolutions offered, smallest first.</summary>
    public IReadOnlyList<(int Width, int Height)> AvailableResolutions => _availableResolutions;

    /// <summary>The list of window sizes.</summary>
    public Dropdown? ResolutionDropdown => _resolutionDropdown;

    /// <summary>Raised when the rate button is pressed (the rate-us popup listens).</summary>
    public event Action? OnRateUs;

    /// <summary>
    /// Call before the panel is enabled: OnEnable attaches listeners only to the controls stored by
    /// then.
    /// </summary>
    public void SetParts(SettingViewParts parts)
    {
        _bgmSlider = parts.BgmSlider;
        _sfxSlider = parts.SfxSlider;
        _bgmVolumeText = parts.BgmLabel;
        _sfxVolumeText = parts.SfxLabel;
        _rateUS = parts.RateButton;
        _cheatGameButton = parts.CheatButton;
        _quitButton = parts.QuitButton;
        _closeButton = parts.CloseButton;
        _resolutionDropdown = parts.ResolutionDropdown;
        _fullScreenToggle = parts.FullScreenToggle;
        _languageDropdown = parts.LanguageDropdown;
    }

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Opens the panel with the current volumes and the screen's resolutions.</summary>
    public void Show()
    {
        // The controls are filled while the panel is still closed, and without notifying, so
        // opening it neither sets a volume or resolution nor saves.
        InitSoundVolumeSliders();
        InitResolutionDropdown();
        _fullScreenToggle?.SetIsOnWithoutNotify(Screen.FullScreen);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        _bgmSlider?.OnValueChanged.AddListener(OnChangeBGMVolume);
        _sfxSlider?.OnValueChanged.AddListener(OnChangeSFXVolume);
        _rateUS?.OnClick.AddListener(ShowRateUS);
        _cheatGameButton?.OnClick.AddListener(OnClickCheatGameButton);
        _quitButton?.OnClick.AddListener(OnClickQuitGameButton);
        _closeButton?.OnClick.AddListener(OnClickExitButton);
        _resolutionDropdown?.OnValueChanged.AddListener(OnResolutionChanged);
        _fullScreenToggle?.OnValueChanged.AddListener(OnToggleChanged);
        _languageDropdown?.OnValueChanged.AddListener(OnLanguageChanged);
        // Checked again at each enable, so the button follows the current developer mode.
        _cheatGameButton?.SceneObject.SetActive(GameOptions.DeveloperMode);
    }

    /// <summary>
    /// Mirrors OnEnable line by line. A listener added there but not removed here would be added
    /// again at the next opening and run twice per change.
    /// </summary>
    protected override void OnDisable()
    {
        _bgmSlider?.OnValueChanged.RemoveListener(OnChangeBGMVolume);
        _sfxSlider?.OnValueChanged.RemoveListener(OnChangeSFXVolume);
        _rateUS?.OnClick.RemoveListener(ShowRateUS);
        _cheatGameButton?.OnClick.RemoveListener(OnClickCheatGameButton);
        _quitButton?.OnClick.RemoveListener(OnClickQuitGameButton);
        _closeButton?.OnClick.RemoveListener(OnClickExitButton);
        _resolutionDropdown?.OnValueChanged.RemoveListener(OnResolutionChanged);
        _fullScreenToggle?.OnValueChanged.RemoveListener(OnToggleChanged);
        _languageDropdown?.OnValueChanged.RemoveListener(OnLanguageChanged);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnClickExitButton();
    }

    public void OnClickExitButton()
    {
        // The click sound plays on SoundManager's own pooled source, so hiding the panel first
        // does not cut it off.
        Hide();
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySFX(SFXType.SFX_BTNCommon_Down);
    }

    /// <summary>A slider value as its label: whole percent.</summary>
    public static string VolumeLabel(float value) =>
        Math.Round(value * 100f, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Without a SoundManager both sliders stand at 1 and both labels read 100%.
    /// </summary>
    private void InitSoundVolumeSliders()
    {
        float bgm = SoundManager.HasInstance ? SoundManager.Instance!.CurrentBGMVolume : 1f;
        float sfx = SoundManager.HasInstance ? SoundManager.Instance!.CurrentSFXVolume : 1f;
        _bgmSlider?.SetValueWithoutNotify(bgm);
        _sfxSlider?.SetValueWithoutNotify(sfx);
        if (_bgmVolumeText is not null) _bgmVolumeText.Text = VolumeLabel(bgm);
        if (_sfxVolumeText is not null) _sfxVolumeText.Text = VolumeLabel(sfx);
    }

    /// <summary>
    /// The slider value goes to SoundManager, which turns it into decibels: 0.5 becomes about -6
    /// dB, while the label reads 50%.
    /// </summary>
    public void OnChangeBGMVolume(float value)
    {
        if (SoundManager.HasInstance) SoundManager.Instance!.SetBGMVolume(value);
        if (_bgmVolumeText is not null) _bgmVolumeText.Text = VolumeLabel(value);
    }

    public void OnChangeSFXVolume(float value)
    {
        if (SoundManager.HasInstance) SoundManager.Instance!.SetSFXVolume(value);
        if (_sfxVolumeText is not null) _sfxVolumeText.Text = VolumeLabel(value);
    }

    private void InitResolutionDropdown()
    {
        _availableResolutions.Clear();
        // Modes that differ in something other than width and height collapse into one entry. The
        // order is by width, then height, which the insertion below relies on.
        foreach (var pair in Screen.Resolutions.Select(r => (r.Width, r.Height)).Distinct()
                     .OrderBy(p => p.Width).ThenBy(p => p.Height))
            _availableResolutions.Add(pair);
        // The list reads what the window has, also when that size is not one of the screen's modes.
        var now = (Screen.Width, Screen.Height);
        if (!_availableResolutions.Contains(now))
        {
            // Finds the first larger entry so the list stays sorted. With 1280 x 720 and 1920 x
            // 1080 listed, a 1600 x 900 window goes in at index 1; a 2560 x 1440 window finds none
            // (-1) and goes to the end.
            int at = _availableResolutions.FindIndex(p => p.Width > now.Width || (p.Width == now.Width && p.Height > now.Height));
            _availableResolutions.Insert(at < 0 ? _availableResolutions.Count : at, now);
        }
        // The list is already complete here, so AvailableResolutions works without a dropdown too.
        if (_resolutionDropdown is null) return;
        _resolutionDropdown.ClearOptions();
        _resolutionDropdown.AddOptions(_availableResolutions.Select(p => $"{p.Width} x {p.Height}").ToList());
        int current = _availableResolutions.FindIndex(p => p.Width == Screen.Width && p.Height == Screen.Height);
        if (current >= 0) _resolutionDropdown.SetValueWithoutNotify(current);
    }

    /// <summary>
    /// Keeps the current full-screen state and changes only the size; an index outside the list is
    /// ignored.
    /// </summary>
    public void OnResolutionChanged(int index)
    {
        if (index < 0 || index >= _availableResolutions.Count) return;
        var (width, height) = _availableResolutions[index];
        ScreenSettings.Set(width, height, Screen.FullScreen);
        Save();
    }

    /// <summary>
    /// Keeps the current window size and changes only the mode.
    /// </summary>
    public void OnToggleChanged(bool on)
    {
        ScreenSettings.Set(Screen.Width, Screen.Height, on);
        Save();
    }

    /// <summary>
    /// The index picks from LanguageCodes, so the dropdown's options must follow that order: index
    /// 1 gives "ko".
    /// </summary>
    public void OnLanguageChanged(int index)
    {
        if (index < 0 || index >= LanguageCodes.Length) return;
        ChangeLocale(LanguageCodes[index]);
    }

    /// <summary>Saves one frame later; the game shows one language, so the code changes no text.</summary>
    public void ChangeLocale(string code)
    {
        if (_isChanging) return;
        _isChanging = true;
        StartRoutine(ChangeLocaleRoutine());
    }

    private System.Collections.IEnumerator ChangeLocaleRoutine()
    {
        // Waits one frame before saving, and the flag drops only afterwards, so several choices
        // within that frame cause one save.
        yield return null;
        Save();
        _isChanging = false;
    }

    public void OnClickQuitGameButton()
    {
        // The save must come before the quit request, so the latest state is handed over while the
        // game still runs.
        Save();
        Application.Quit();
    }

    public void ShowRateUS() => OnRateUs?.Invoke();

    public void OnClickCheatGameButton()
    {
        if (GameManager.HasInstance) GameManager.Instance!.CheatGame();
    }

    private static void Save()
    {
        if (GameManager.HasInstance) GameManager.Instance!.SaveGame(true);
    }
}

/// <summary>The settings panel's controls, made by the HUD builder.</summary>
public sealed class SettingViewParts
{
    /// <summary>
    /// Any control may stay null; SettingView then skips its listener and its updates.
    /// </summary>
    public Slider? BgmSlider;
    public Slider? SfxSlider;
    public Text? BgmLabel;
    public Text? SfxLabel;
    public Button? RateButton;
    public Button? CheatButton;
    public Button? QuitButton;
    public Button? CloseButton;
    public Dropdown? ResolutionDropdown;
    public Toggle? FullScreenToggle;
    public Dropdown? LanguageDropdown;
}
