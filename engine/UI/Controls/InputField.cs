namespace EchoEngine;

/// <summary>
/// A text entry box. Clicking (or selecting it with the keyboard) focuses it; typed text
/// (<see cref="Input.InputString"/>) goes in at the caret, replacing the selection, filtered by
/// <see cref="ContentType"/> and cut at <see cref="CharacterLimit"/>. Backspace, Delete, the arrows (with Shift to
/// select, Ctrl by word), Home, End, Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V (through <see cref="Clipboard"/>) edit as
/// usual; Return submits a single-line field, Escape restores the text it had when focused. Every change raises
/// <see cref="OnValueChanged"/>; losing focus raises <see cref="OnEndEdit"/>.
/// <para>
/// <see cref="TextComponent"/> shows the text (a single-line field sets it not to wrap, and long lines scroll to keep
/// the caret in view; a multi-line field sets it to wrap at its width, and the arrows, Home and End follow the
/// wrapped lines) and <see cref="Placeholder"/> shows while the text is empty. A double click selects the word under
/// the pointer.
/// </para>
/// </summary>
public sealed partial class InputField : Selectable, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler,
    ISubmitHandler
{
    [SerializeField] private string _text = "";
    [SerializeField] private TextGraphic? _textComponent;
    [SerializeField] private Graphic? _placeholder;
    [SerializeField] private int _characterLimit;
    [SerializeField] private InputContentType _contentType = InputContentType.Standard;
    [SerializeField] private InputLineType _lineType = InputLineType.SingleLine;
    [SerializeField] private bool _readOnly;
    [SerializeField] private char _asteriskChar = '*';
    [SerializeField] private float _caretBlinkRate = 0.85f;
    [SerializeField] private Color _caretColor = new(0.2f, 0.2f, 0.2f, 1f);
    [SerializeField] private InputFieldCaret? _caret;
    [SerializeField] private UiEvent<string> _onValueChanged = new();
    [SerializeField] private UiEvent<string> _onEndEdit = new();
    [SerializeField] private UiEvent<string> _onSubmit = new();

    private bool _focused;
    private int _anchor;
    private int _focus;
    private int _drawStart;
    private string _originalText = "";
    private float _blinkStart;
    private bool _caretShown;
    private bool _activating;
    private bool _wordDrag;
    private Vector2 _lastPressPosition = new(float.NaN, float.NaN);

    // Screen pixels two presses may lie apart and still make a double click.
    private const float DoubleClickSlop = 6f;

    /// <summary>The text; setting it filters it by the content type and limit and raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>The label that shows the text.</summary>
    public TextGraphic? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            PrepareLabel();
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty (a dimmed label, typically).</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateLabel();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    /// <summary>What may be typed and how it shows.</summary>
    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            if (CharacterValidation.IsSingleLineOnly(value)) _lineType = InputLineType.SingleLine;
            PrepareLabel();
            SetText(_text, true);
            UpdateLabel();
        }
    }

    /// <summary>How Return is treated; content types other than standard are single-line.</summary>
    public InputLineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = CharacterValidation.IsSingleLineOnly(_contentType) ? InputLineType.SingleLine : value;
            PrepareLabel();
            SetText(_text, true);
        }
    }

    /// <summary>Whether the text can be selected and copied but not changed by typing.</summary>
    public bool ReadOnly
    {
        get => _readOnly;
        set => _readOnly = value;
    }

    /// <summary>The character shown for each character of a password or pin.</summary>
    public char AsteriskChar
    {
        get => _asteriskChar;
        set
        {
            _asteriskChar = value;
            UpdateLabel();
        }
    }

    /// <summary>Caret blinks per second; 0.85 by default, 0 for a steady caret.</summary>
    public float CaretBlinkRate
    {
        get => _caretBlinkRate;
        set => _caretBlinkRate = MathF.Max(0f, value);
    }

    /// <summary>Colour of the caret.</summary>
    public Color CaretColor
    {
        get => _caretColor;
        set
        {
            _caretColor = value;
            if (_caret.IsAlive()) _caret!.Color = value;
        }
    }

    /// <summary>Whether the field has keyboard focus.</summary>
    public bool IsFocused => _focused;

    /// <summary>Whether Return inserts line breaks.</summary>
    public bool MultiLine => _lineType != InputLineType.SingleLine;

    /// <summary>The caret's index in the text (the moving end of the selection); setting it clears the selection.</summary>
    public int CaretPosition
    {
        get => _focus;
        set
        {
            _anchor = _focus = ClampIndex(value);
            CaretMoved();
        }
    }

    /// <summary>The fixed end of the selection.</summary>
    public int SelectionAnchorPosition
    {
        get => _anchor;
        set
        {
            _anchor = ClampIndex(value);
            CaretMoved();
        }
    }

    /// <summary>The moving end of the selection (where the caret is).</summary>
    public int SelectionFocusPosition
    {
        get => _focus;
        set
        {
            _focus = ClampIndex(value);
            CaretMoved();
        }
    }

    /// <summary>The selected text ("" when nothing is selected).</summary>
    public string SelectedText
    {
        get
        {
            int start = Math.Min(_anchor, _focus), end = Math.Max(_anchor, _focus);
            return end > start ? _text.Substring(start, end - start) : "";
        }
    }

    /// <summary>Raised with the text after every change.</summary>
    public UiEvent<string> OnValueChanged => _onValueChanged;

    /// <summary>Raised with the text when the field loses focus.</summary>
    public UiEvent<string> OnEndEdit => _onEndEdit;

    /// <summary>Raised with the text when Return submits it.</summary>
    public UiEvent<string> OnSubmit => _onSubmit;

    /// <summary>Sets the text (filtered and limited) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field keyboard focus (and the event system's selection) with all its text selected.</summary>
    public void ActivateInputField()
    {
        if (_focused || _activating || _textComponent is null || !IsActiveAndEnabled || !IsInteractable()) return;
        _activating = true;
        try
        {
            _focused = true;
            _originalText = _text;
            _anchor = 0;
            _focus = _text.Length;
            EnsureCaret();
            if (EventSystem.Current is { AlreadySelecting: false } system && system.CurrentSelectedObject != SceneObject)
                system.SetSelectedObject(SceneObject);
            CaretMoved();
        }
        finally
        {
            _activating = false;
        }
    }

    /// <summary>Takes keyboard focus away and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        _anchor = _focus;
        _drawStart = 0;
        UpdateLabel();
        _onEndEdit.Invoke(_text);
    }

    /// <summary>Selects the whole text.</summary>
    public void SelectAll()
    {
        _anchor = 0;
        _focus = _text.Length;
        CaretMoved();
    }

    /// <summary>Whether the caret is drawn this frame (it blinks).</summary>
    internal bool CaretShown => _caretShown;

    /// <summary>The position in the label's shown text of an index into <see cref="Text"/>.</summary>
    internal int ShownIndex(int index) =>
        _textComponent is null ? 0 : Math.Clamp(index - _drawStart, 0, _textComponent.Text.Length);

    /// <inheritdoc />
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <inheritdoc />
    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        if (!_focused) ActivateInputField();
        if (!_focused) return;
        int index = IndexAtPointer(eventData);
        if (index < 0) return;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        // A double click is two presses at one spot; the second press of a quick click elsewhere only moves the caret.
        bool sameSpot = (eventData.Position - _lastPressPosition).SqrMagnitude <= DoubleClickSlop * DoubleClickSlop;
        _lastPressPosition = eventData.Position;
        if (eventData.ClickCount == 2 && sameSpot && !shift && !IsHidden)
        {
            SelectWordAt(index);
            _wordDrag = true;
            return;
        }
        _wordDrag = false;
        _focus = index;
        if (!shift) _anchor = index;
        CaretMoved();
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_focused || eventData.Button != PointerButton.Left || _wordDrag) return;
        int index = IndexAtPointer(eventData);
        if (index < 0) return;
        _focus = index;
        CaretMoved();
    }

    // Submit while not focused focuses the field (an explicit implementation: OnSubmit is the field's event).
    void ISubmitHandler.OnSubmit(BaseEventData eventData)
    {
        if (_focused) return;
        ActivateInputField();
        eventData.Use();
    }

    /// <inheritdoc />
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        // Tab is left to navigation, which moves the focus on.
        if (!Input.GetKeyDown(KeyCode.Tab)) eventData.Use();
        ProcessKeys();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        PrepareLabel();
        SetText(_text, false);
        UpdateLabel();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_focused)
        {
            _focused = false;
            _onEndEdit.Invoke(_text);
        }
        _drawStart = 0;
        base.OnDisable();
        UpdateLabel();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_focused) return;
        bool shown = _caretBlinkRate <= 0f ||
                     (Time.UnscaledTimeSinceStart - _blinkStart) * _caretBlinkRate % 1f < 0.5f;
        if (shown == _caretShown) return;
        _caretShown = shown;
        if (_caret.IsAlive()) _caret!.SetVerticesDirty();
    }

    private int ClampIndex(int index) => Math.Clamp(index, 0, _text.Length);

    private void CaretMoved()
    {
        _blinkStart = Time.UnscaledTimeSinceStart;
        _caretShown = true;
        UpdateLabel();
    }

    private int IndexAtPointer(PointerEventData eventData)
    {
        if (_textComponent is null ||
            !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.RectTransform, eventData.Position,
                eventData.PressEventCamera, out var local)) return -1;
        return ClampIndex(TextCaretGeometry.IndexAt(_textComponent, local) + _drawStart);
    }

    private void PrepareLabel()
    {
        if (_textComponent is null) return;
        _textComponent.SupportRichText = false;
        _textComponent.HorizontalOverflow = MultiLine ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        _textComponent.ResizeTextForBestFit = false;
    }

    private void EnsureCaret()
    {
        if (_caret.IsAlive() || _textComponent is null) return;
        var obj = new SceneObject(Name + " Caret", typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SetParent(_textComponent.Transform, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = _textComponent.RectTransform.Pivot;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        _caret = obj.AddComponent<InputFieldCaret>();
        _caret.Color = _caretColor;
        _caret.Field = this;
    }
}
