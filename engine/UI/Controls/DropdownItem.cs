namespace EchoEngine;

/// <summary>
/// The parts of one row of an open <see cref="Dropdown"/> list: its toggle, label and image. The dropdown puts it on
/// its template's item, so every row cloned from the item knows its own parts.
/// </summary>
public sealed class DropdownItem : Behaviour, IPointerEnterHandler, ICancelHandler
{
    [SerializeField] private Toggle? _toggle;
    [SerializeField] private TextGraphic? _text;
    [SerializeField] private Image? _image;
    [SerializeField] private Dropdown? _owner;

    /// <summary>The row's toggle (on for the chosen option).</summary>
    public Toggle? Toggle
    {
        get => _toggle;
        set => _toggle = value;
    }

    /// <summary>The row's label.</summary>
    public TextGraphic? Text
    {
        get => _text;
        set => _text = value;
    }

    /// <summary>The row's image.</summary>
    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    internal Dropdown? Owner
    {
        get => _owner;
        set => _owner = value;
    }

    /// <summary>Hovering a row selects it, so the keyboard carries on from there.</summary>
    public void OnPointerEnter(PointerEventData eventData) => EventSystem.Current?.SetSelectedObject(SceneObject);

    /// <summary>Escape on a row closes the list.</summary>
    public void OnCancel(BaseEventData eventData) => _owner?.Hide();
}
