/*
 * Holds the state of the first start's choice and writes it to Preferences. OnCreate hooks up the
 * buttons, preselects the first look and fills the name field with the stored name or a generated
 * one. The name is stored on ending an edit, closing or confirming; all three check it with
 * IsValidName and fall back to the same generated default. Confirm alone sets ChosenKey and gives
 * the costume, and Hide announces the name before it destroys the view.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using EchoEngine;

/// <summary>
/// The first start's character choice: one button per starting costume and a name field. Confirming stores the
/// name, marks the choice as made and gives the costume; closing keeps a valid name but asks again next start.
/// </summary>
public sealed partial class ChooseCharacterUI : Behaviour
{
    public const int MAX_NAME_LENGTH = 11;
    public const string DEFAULT_NAME_PREFIX = "Player";
    public const string PlayerNameKey = "PLAYER_NAME";
    public const string ChosenKey = "IS_CHOOSE_CHARACTER";
    public const string InvalidNameNotice = "Invalid name, try another one!";

    /// <summary>
    /// Gives the chosen costume (the wardrobe's <c>ForceUnlockBuyCustom</c>: marks it bought, raises the bought
    /// event, equips it); set by whoever opens the view.
    /// </summary>
    public Action<CostumeID>? GiveCostume { get; set; }

    public ChooseCharacterButton?[] _choosegButtons = Array.Empty<ChooseCharacterButton?>();
    public Button? _cfButton;
    public InputField? _characterName;
    public Button? _closeBtn;
    private ChooseCharacterButton? _currentChooseButton;
    private string _defaultCharacterName = "";

    /// <summary>
    /// Runs from ! to ~, so spaces, control characters and letters outside ASCII do not match.
    /// </summary>
    [GeneratedRegex("^[\\x21-\\x7E]+$")]
    private static partial Regex PrintableAscii();

    public ChooseCharacterButton? CurrentChooseButton => _currentChooseButton;

    public string DefaultCharacterName => _defaultCharacterName;

    protected override void OnCreate()
    {
        foreach (var button in _choosegButtons)
        {
            if (button is null) continue;
            button.Init(this);
            button.Choose(false);
        }
        if (_choosegButtons.Length > 0 && _choosegButtons[0] is { } first) Choose(first);
        SetupNameInput();
        _cfButton?.OnClick.AddListener(Confirm);
        _closeBtn?.OnClick.AddListener(OnCloseClick);
    }

    public void Choose(ChooseCharacterButton button)
    {
        // The old mark is cleared first, so choosing the same button again still ends with it
        // marked.
        _currentChooseButton?.Choose(false);
        _currentChooseButton = button;
        button.Choose(true);
    }

    public void SetupNameInput()
    {
        // Made before the null check, as the other methods fall back on it even without a field.
        _defaultCharacterName = GenerateDefaultName();
        if (_characterName is null) return;
        _characterName.CharacterLimit = MAX_NAME_LENGTH;
        var stored = Preferences.GetString(PlayerNameKey, "");
        _characterName.Text = IsValidName(stored) ? stored : _defaultCharacterName;
        _characterName.OnEndEdit.AddListener(OnNameEndEdit);
    }

    /// <summary>
    /// The upper bound is exclusive, so the number is 100 to 999; Player and three digits make 9
    /// characters, within MAX_NAME_LENGTH.
    /// </summary>
    public static string GenerateDefaultName() => string.Format(CultureInfo.InvariantCulture, "{0}{1}", DEFAULT_NAME_PREFIX, Random.Range(100, 1000));

    /// <summary>
    /// Judges the trimmed text: " Ann " passes, while "Ann Lee" or a name of 12 characters does
    /// not. Callers therefore trim before they store.
    /// </summary>
    public static bool IsValidName(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        var trimmed = text.Trim();
        return trimmed.Length <= MAX_NAME_LENGTH && !trimmed.Contains(' ') && PrintableAscii().IsMatch(trimmed);
    }

    public void OnNameEndEdit(string text) => SaveCharacterName(text);

    public void SaveCharacterName(string text)
    {
        var name = (text ?? "").Trim();
        if (!IsValidName(name))
        {
            name = _defaultCharacterName;
            // Set without notification, so the correction does not set off the field's change
            // listeners.
            _characterName?.SetTextWithoutNotify(name);
        }
        StoreName(name);
    }

    public void OnCloseClick()
    {
        var name = FieldText().Trim();
        if (!IsValidName(name))
        {
            name = _defaultCharacterName;
            _characterName?.SetTextWithoutNotify(name);
        }
        StoreName(name);
        Hide();
    }

    public void Confirm()
    {
        var name = FieldText().Trim();
        if (IsValidName(name))
        {
            StoreName(name);
            Preferences.SetInt(ChosenKey, 1);
            Preferences.Save();
            // Comes before SaveGame so that the costume is already given when the game is saved.
            // With no button chosen the choice still counts, but no costume is given.
            if (_currentChooseButton is { } chosen) GiveCostume?.Invoke(chosen.CostumeID);
            GameManager.Instance?.SaveGame(true);
            Hide();
            return;
        }
        // A rejected name leaves the view open and ChosenKey unset; the default is now in the
        // field and stored, so confirming again passes.
        if (UIManager.Instance is { } ui) ui.NotiUI?.Show(InvalidNameNotice);
        _characterName?.SetTextWithoutNotify(_defaultCharacterName);
        StoreName(_defaultCharacterName);
    }

    public void Hide()
    {
        // Raised before Destroy, while the field's text can still be read.
        PlayerNamePanel.RaiseNameChanged(FieldText());
        Destroy(SceneObject);
    }

    private string FieldText() => _characterName?.Text ?? "";

    private static void StoreName(string name)
    {
        Preferences.SetString(PlayerNameKey, name);
        Preferences.Save();
    }
}
