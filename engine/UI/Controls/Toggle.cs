namespace EchoEngine;

/// <summary>
/// An on/off control: a click or submit flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>; the
/// <see cref="Graphic"/> (the check mark) is shown only while on. In a <see cref="ToggleGroup"/> turning one on turns
/// the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField] private bool _isOn = true;
    [SerializeField] private Graphic? _graphic;
    [SerializeField] private ToggleGroup? _group;
    [SerializeField] private UiEvent<bool> _onValueChanged = new();

    /// <summary>Whether the toggle is on; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>The exclusive group the toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            if (IsActiveAndEnabled) _group?.UnregisterToggle(this);
            _group = value;
            if (!IsActiveAndEnabled || value is null) return;
            value.RegisterToggle(this);
            if (_isOn) value.NotifyToggleOn(this);
        }
    }

    /// <summary>Raised with the new state when it changes.</summary>
    public UiEvent<bool> OnValueChanged => _onValueChanged;

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (the group still keeps others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Flip();
    }

    /// <inheritdoc />
    public void OnSubmit(BaseEventData eventData)
    {
        Flip();
        eventData.Use();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this, false);
        }
        ShowGraphic();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // The one toggle that is on in a group that needs one stays on.
        if (!value && _group is not null && _group.IsActiveAndEnabled && IsActiveAndEnabled && !_group.AllowSwitchOff &&
            !HasOtherOn())
            return;
        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) _onValueChanged.Invoke(value);
    }

    private bool HasOtherOn()
    {
        var toggles = _group!.Toggles;
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != this && toggles[i].IsOn) return true;
        return false;
    }

    private void ShowGraphic()
    {
        if (_graphic.IsAlive() && _graphic!.Enabled != _isOn) _graphic.Enabled = _isOn;
    }
}
