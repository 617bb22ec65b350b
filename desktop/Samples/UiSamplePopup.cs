/*
 * Runs a modal settings dialog that edits a copy of its values. Create builds the hierarchy once
 * and leaves it inactive; Open loads the saved values into the controls and shows it, and Save or
 * Cancel hides it again. Only Save writes the saved fields, so whatever was changed before a
 * Cancel is overwritten at the next Open. The screen behind is disabled through its CanvasGroup
 * from Open until Close, so each way out has to go through Close.
 */
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The settings popup: a dimmed blocker over the screen and a panel with a volume slider, a vibration toggle, a
/// quality dropdown, a name field and Cancel / Save buttons. While it is open the screen behind takes no input;
/// Escape (outside the text field and the dropdown's list) cancels.
/// </summary>
public sealed class UiSamplePopup : Behaviour
{
    [SerializeField] private CanvasGroup? _behind;
    [SerializeField] private UiSampleStatus? _status;
    [SerializeField] private Slider? _volume;
    [SerializeField] private Text? _volumeLabel;
    [SerializeField] private Toggle? _vibration;
    [SerializeField] private Dropdown? _quality;
    [SerializeField] private InputField? _name;
    /// <summary>
    /// The last accepted values, kept only in this component's memory. These defaults are what the
    /// first Open shows.
    /// </summary>
    private float _savedVolume = 0.8f;
    private bool _savedVibration = true;
    private int _savedQuality = 1;
    private string _savedName = "Keeper";
    /// <summary>
    /// Whether the name field had focus or the dropdown was open at the end of the last frame.
    /// OnUpdate reads it so that an Escape which closes one of those doesn't also cancel the popup.
    /// </summary>
    private bool _childHadEscape;

    /// <summary>Whether the popup is showing.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Shows the popup with the saved settings.</summary>
    public void Open()
    {
        _volume!.SetValueWithoutNotify(_savedVolume);
        // Setting the slider without notifying skips its listener, so the percentage has to be
        // refreshed by hand.
        ShowVolume(_savedVolume);
        _vibration!.SetIsOnWithoutNotify(_savedVibration);
        _quality!.SetValueWithoutNotify(_savedQuality);
        _name!.SetTextWithoutNotify(_savedName);
        if (_behind is not null) _behind.Interactable = false;
        // OnLateUpdate doesn't run while the popup is inactive, so a true left from the last time
        // it was open would swallow the first Escape.
        _childHadEscape = false;
        SceneObject.SetActive(true);
        // Moves the popup over its siblings, so the dimmer covers them and takes their pointer
        // hits.
        Transform.SetAsLastSibling();
        // Gives keyboard navigation a starting point inside the popup, and comes after activation
        // because an inactive control can't hold the selection properly.
        _volume.Select();
    }

    /// <summary>Closes without saving.</summary>
    public void Cancel()
    {
        Close();
        _status?.Show("Settings unchanged.");
    }

    /// <summary>Keeps the popup's values and closes.</summary>
    public void Save()
    {
        _savedVolume = _volume!.Value;
        _savedVibration = _vibration!.IsOn;
        _savedQuality = _quality!.Value;
        // An empty field falls back to "Keeper", so the saved name is never empty.
        _savedName = _name!.Text.Length > 0 ? _name.Text : "Keeper";
        Close();
        // With the defaults this reads "Saved: Keeper, volume 80%, vibration on, Medium quality."
        _status?.Show($"Saved: {_savedName}, volume {Percent(_savedVolume)}, " +
                      $"vibration {(_savedVibration ? "on" : "off")}, {_quality.Options[_savedQuality].Text} quality.");
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The field and the open list take Escape for themselves before this runs: judge by last frame's state.
        if (Input.GetKeyDown(KeyCode.Escape) && !_childHadEscape) Cancel();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => _childHadEscape = _name!.IsFocused || _quality!.IsExpanded;

    /// <summary>
    /// Builds the popup under the canvas and returns it hidden. The component sits on the root that
    /// also carries the dimmer, so switching its own object on or off shows or hides everything.
    /// </summary>
    internal static UiSamplePopup Create(RectTransform canvas, CanvasGroup behind, UiSampleStatus status)
    {
        var root = DefaultControls.NewRect("Settings Popup", canvas, Vector2.Zero);
        DefaultControls.Stretch(root, 0f, 0f, 0f, 0f);
        var dim = root.SceneObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.08f, 0.1f, 0.5f);

        // The height of 0 is a placeholder: the ContentSizeFitter below sets it from the rows,
        // while the width stays 460.
        var panel = DefaultControls.CreatePanel(root, "Panel", new Vector2(460f, 0f), new Color(0.99f, 0.98f, 0.95f, 1f))
            .RectTransform;
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(20f);
        column.Spacing = 14f;
        column.ChildForceExpandHeight = false;
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var title = DefaultControls.CreateText(panel, "Settings", 26, TextAnchor.MiddleCenter);
        title.FontStyle = FontStyle.Bold;
        Height(title, 36f);

        var popup = root.SceneObject.AddComponent<UiSamplePopup>();
        popup._behind = behind;
        popup._status = status;

        var volumeRow = Row(panel, "Music");
        popup._volume = DefaultControls.CreateSlider(volumeRow, new Vector2(200f, 26f));
        Flexible(popup._volume);
        popup._volumeLabel = DefaultControls.CreateText(volumeRow, "80%", 18, TextAnchor.MiddleRight);
        popup._volumeLabel.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 56f;
        // Keeps the percentage in step while the user drags; the saved volume changes only in
        // Save.
        popup._volume.OnValueChanged.AddListener(popup.ShowVolume);

        // The empty caption still takes its fixed width of 90, which lines the toggle up with the
        // controls in the other rows. The button row passes null instead and gets no caption at
        // all.
        var vibrationRow = Row(panel, "");
        popup._vibration = DefaultControls.CreateToggle(vibrationRow, "Vibration", true, new Vector2(200f, 30f));
        Flexible(popup._vibration);

        var qualityRow = Row(panel, "Quality");
        popup._quality = DefaultControls.CreateDropdown(qualityRow, new[] { "Low", "Medium", "High", "Ultra" },
            new Vector2(200f, 36f));
        Flexible(popup._quality);

        var nameRow = Row(panel, "Name");
        popup._name = DefaultControls.CreateInputField(nameRow, "Your name", new Vector2(200f, 36f));
        popup._name.CharacterLimit = 16;
        popup._name.ContentType = InputContentType.Name;
        Flexible(popup._name);

        var buttons = Row(panel, null);
        var cancel = DefaultControls.CreateButton(buttons, "Cancel", new Vector2(150f, 44f));
        Flexible(cancel);
        cancel.OnClick.AddListener(popup.Cancel);
        var save = DefaultControls.CreateButton(buttons, "Save", new Vector2(150f, 44f));
        save.TargetGraphic!.Color = new Color(0.75f, 0.9f, 0.8f, 1f);
        Flexible(save);
        save.OnClick.AddListener(popup.Save);

        root.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Shared by Save and Cancel. It gives input back to the screen behind and clears the
    /// selection, which would otherwise stay on a control that is now hidden.
    /// </summary>
    private void Close()
    {
        SceneObject.SetActive(false);
        if (_behind is not null) _behind.Interactable = true;
        EventSystem.Current?.SetSelectedObject(null);
    }

    private void ShowVolume(float value)
    {
        if (_volumeLabel is not null) _volumeLabel.Text = Percent(value);
    }

    /// <summary>
    /// Rounds to a whole percent, with exact halves going to the even number: 0.8 gives "80%" and
    /// 0.125 gives "12%".
    /// </summary>
    private static string Percent(float value) => MathF.Round(value * 100f) + "%";

    // A row of the panel: an optional caption of fixed width, then the controls.
    private static RectTransform Row(RectTransform panel, string? caption)
    {
        var row = DefaultControls.NewRect("Row", panel, Vector2.Zero);
        Height(row.SceneObject, 40f);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        if (caption is null) return row;
        var label = DefaultControls.CreateText(row, caption, 18);
        label.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 90f;
        return row;
    }

    private static void Height(Component component, float height) => Height(component.SceneObject, height);

    /// <summary>
    /// Reuses a LayoutElement that is already there, so height and flexible width can be set on one
    /// object without adding a second.
    /// </summary>
    private static void Height(SceneObject obj, float height) =>
        (obj.GetComponent<LayoutElement>() ?? obj.AddComponent<LayoutElement>()).PreferredHeight = height;

    /// <summary>
    /// Lets a control take the spare width of its row. Cancel and Save both get a weight of 1, so
    /// they share it equally.
    /// </summary>
    private static void Flexible(Component control) =>
        (control.GetComponent<LayoutElement>() ?? control.SceneObject.AddComponent<LayoutElement>()).FlexibleWidth = 1f;
}
