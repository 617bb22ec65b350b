/*
 * Writes the stored player name into a world text on creation, then takes new names from a static
 * event that ChooseCharacterUI raises as it closes.
 */
using EchoEngine;

/// <summary>The player's name over the character; follows every later change.</summary>
public sealed class PlayerNamePanel : Behaviour
{
    public WorldText? _playerNameText;

    private static event Action<string>? _changeName;

    public static void RaiseNameChanged(string name) => _changeName?.Invoke(name);

    public string Shown => _playerNameText?.Text ?? "";

    protected override void OnCreate() => UpdatePlayName(Preferences.GetString(ChooseCharacterUI.PlayerNameKey, ""));

    protected override void OnEnable() => _changeName += UpdatePlayName;

    /// <summary>
    /// The static event outlives the panels; without this removal it would keep disabled ones
    /// referenced and go on calling them.
    /// </summary>
    protected override void OnDisable() => _changeName -= UpdatePlayName;

    public void UpdatePlayName(string name)
    {
        if (_playerNameText.IsAlive()) _playerNameText!.Text = name;
    }
}
