namespace EchoEngine;

/// <summary>
/// A button showing the chosen option (<see cref="CaptionText"/>, <see cref="CaptionImage"/>) that opens a list of
/// all <see cref="Options"/> when clicked or submitted. The list is a copy of <see cref="Template"/> (an inactive
/// child holding one row: a <see cref="Toggle"/> with <see cref="ItemText"/> and <see cref="ItemImage"/>), with one
/// row per option, placed over everything on the root canvas with a screen-wide blocker behind it. Choosing a row
/// sets <see cref="Value"/> and closes the list; clicking outside or Escape closes it unchanged. When the list would
/// leave the bottom of the canvas it opens upwards.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private static readonly Vector3[] s_corners = new Vector3[4];

    [SerializeField] private RectTransform? _template;
    [SerializeField] private TextGraphic? _captionText;
    [SerializeField] private Image? _captionImage;
    [SerializeField] private TextGraphic? _itemText;
    [SerializeField] private Image? _itemImage;
    [SerializeField] private int _value;
    [SerializeField] private List<OptionData> _options = new();
    [SerializeField] private UiEvent<int> _onValueChanged = new();
    private SceneObject? _list;
    private SceneObject? _blocker;
    private readonly List<DropdownItem> _rows = new();

    /// <summary>The inactive list template (see the class summary).</summary>
    public RectTransform? Template
    {
        get => _template;
        set => _template = value;
    }

    /// <summary>Shows the chosen option's text.</summary>
    public TextGraphic? CaptionText
    {
        get => _captionText;
        set
        {
            _captionText = value;
            RefreshShownValue();
        }
    }

    /// <summary>Shows the chosen option's image (hidden when it has none).</summary>
    public Image? CaptionImage
    {
        get => _captionImage;
        set
        {
            _captionImage = value;
            RefreshShownValue();
        }
    }

    /// <summary>The row label in the template.</summary>
    public TextGraphic? ItemText
    {
        get => _itemText;
        set => _itemText = value;
    }

    /// <summary>The row image in the template.</summary>
    public Image? ItemImage
    {
        get => _itemImage;
        set => _itemImage = value;
    }

    /// <summary>The options, in order; call <see cref="RefreshShownValue"/> after changing the list directly.</summary>
    public List<OptionData> Options
    {
        get => _options;
        set
        {
            _options = value ?? new List<OptionData>();
            Set(_value, true);
            RefreshShownValue();
        }
    }

    /// <summary>The chosen option's index, clamped to the options; setting it raises <see cref="OnValueChanged"/> on change.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list.IsAlive() && _list!.ActiveSelf;

    /// <summary>Raised with the new index when the choice changes.</summary>
    public UiEvent<int> OnValueChanged => _onValueChanged;

    /// <summary>Sets the choice (clamped) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (_captionText.IsAlive()) _captionText!.Text = option?.Text ?? "";
        if (_captionImage.IsAlive())
        {
            _captionImage!.Sprite = option?.Image;
            _captionImage.Enabled = option?.Image is not null;
        }
    }

    /// <summary>Adds options at the end.</summary>
    public void AddOptions(List<OptionData> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Adds text options at the end.</summary>
    public void AddOptions(List<string> options)
    {
        foreach (var text in options) _options.Add(new OptionData(text));
        RefreshShownValue();
    }

    /// <summary>Adds image options at the end.</summary>
    public void AddOptions(List<Sprite> options)
    {
        foreach (var image in options) _options.Add(new OptionData(image));
        RefreshShownValue();
    }

    /// <summary>Removes every option; the value goes back to 0 (without raising the change).</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded || _template is null) return;
        var root = GetComponentInParent<Canvas>()?.RootCanvas;
        if (root is null) return;
        if (PrepareTemplate() is null)
        {
            Log.Error($"The template of dropdown '{Name}' has no toggle for its rows.", this);
            return;
        }
        _blocker = CreateBlocker(root.RectTransform);
        _list = Instantiate(_template.SceneObject, _template.Parent, false);
        _list.Name = "Dropdown List";
        var listRect = (RectTransform)_list.Transform;
        MoveKeepingScreenPlace(listRect, root.RectTransform);
        listRect.SetAsLastSibling();
        _list.SetActive(true);
        BuildRows(_list);
        FitAndPlace(listRect, root.RectTransform);
        if (_rows.Count > 0) EventSystem.Current?.SetSelectedObject(_rows[Math.Clamp(_value, 0, _rows.Count - 1)].SceneObject);
    }

    /// <summary>Closes the list and selects the dropdown again.</summary>
    public void Hide()
    {
        if (!_list.IsAlive()) return;
        _list!.SetActive(false);
        Destroy(_list);
        if (_blocker.IsAlive())
        {
            _blocker!.SetActive(false);
            Destroy(_blocker);
        }
        _list = _blocker = null;
        _rows.Clear();
        if (IsActiveAndEnabled) Select();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Show();
    }

    /// <inheritdoc />
    public void OnSubmit(BaseEventData eventData)
    {
        Show();
        eventData.Use();
    }

    /// <inheritdoc />
    public void OnCancel(BaseEventData eventData) => Hide();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_template is not null && _template.SceneObject.ActiveSelf) _template.SceneObject.SetActive(false);
        RefreshShownValue();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Set(int input, bool notify)
    {
        int value = Math.Clamp(input, 0, Math.Max(0, _options.Count - 1));
        if (value == _value) return;
        _value = value;
        RefreshShownValue();
        if (notify) _onValueChanged.Invoke(value);
    }

    // The template's row gets a DropdownItem naming its parts, so every copy finds its own.
    private DropdownItem? PrepareTemplate()
    {
        var toggle = _itemText?.GetComponentInParent<Toggle>(true) ?? _template!.SceneObject.GetComponentInChildren<Toggle>(true);
        if (toggle is null) return null;
        var item = toggle.GetComponent<DropdownItem>() ?? toggle.SceneObject.AddComponent<DropdownItem>();
        item.Toggle = toggle;
        item.Text = _itemText ?? toggle.SceneObject.GetComponentInChildren<TextGraphic>(true);
        item.Image = _itemImage;
        item.Owner = this;
        return item;
    }

    private void BuildRows(SceneObject list)
    {
        _rows.Clear();
        var prototype = list.GetComponentInChildren<DropdownItem>(true)!;
        var protoRect = (RectTransform)prototype.Transform;
        var content = protoRect.ParentRect ?? (RectTransform)list.Transform;
        float rowHeight = protoRect.Rect.height;
        var start = protoRect.AnchoredPosition;
        for (int i = 0; i < _options.Count; i++)
        {
            var rowObject = Instantiate(prototype.SceneObject, content, false);
            rowObject.Name = "Item " + i + ": " + _options[i].Text;
            var row = rowObject.GetComponent<DropdownItem>()!;
            var rect = (RectTransform)rowObject.Transform;
            rect.AnchoredPosition = new Vector2(start.x, start.y - i * rowHeight);
            if (row.Text.IsAlive()) row.Text!.Text = _options[i].Text;
            if (row.Image.IsAlive())
            {
                row.Image!.Sprite = _options[i].Image;
                row.Image.Enabled = _options[i].Image is not null;
            }
            if (row.Toggle.IsAlive())
            {
                row.Toggle!.SetIsOnWithoutNotify(i == _value);
                int index = i;
                row.Toggle.OnValueChanged.AddListener(_ => Choose(index));
            }
            rowObject.SetActive(true);
            _rows.Add(row);
        }
        prototype.SceneObject.SetActive(false);

        // The content holds all rows with the prototype's top gap above and below; a list taller shrinks to it.
        float protoTop = protoRect.LocalPosition.y + protoRect.Rect.YMax;
        float gap = MathF.Max(0f, content.Rect.YMax - protoTop);
        content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, rowHeight * _options.Count + 2f * gap);
        var listRect = (RectTransform)list.Transform;
        float extra = listRect.Rect.height - content.Rect.height;
        if (extra > 0f) listRect.SizeDelta = new Vector2(listRect.SizeDelta.x, listRect.SizeDelta.y - extra);
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private SceneObject CreateBlocker(RectTransform canvas)
    {
        var blocker = new SceneObject("Blocker", typeof(RectTransform));
        var rect = (RectTransform)blocker.Transform;
        rect.SetParent(canvas, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SetAsLastSibling();
        blocker.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var button = blocker.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        button.Navigation = NavigationMode.None;
        button.OnClick.AddListener(Hide);
        return blocker;
    }

    // Re-parents an unrotated rect under the canvas, keeping where it is on screen.
    private static void MoveKeepingScreenPlace(RectTransform rect, RectTransform canvas)
    {
        rect.GetWorldCorners(s_corners);
        var min = canvas.InverseTransformPoint(s_corners[0]);
        var max = canvas.InverseTransformPoint(s_corners[2]);
        rect.SetParent(canvas, false);
        PlaceInCanvas(rect, canvas, new Vector2(min.x, min.y), new Vector2(max.x - min.x, max.y - min.y));
    }

    private static void PlaceInCanvas(RectTransform rect, RectTransform canvas, Vector2 min, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        var pivot = rect.Pivot;
        rect.AnchoredPosition = min + new Vector2(pivot.x * size.x, pivot.y * size.y) - canvas.Rect.Min;
    }

    // Opens upwards when the list would run off the canvas's bottom edge.
    private void FitAndPlace(RectTransform list, RectTransform canvas)
    {
        var bounds = CanvasRect(list, canvas);
        var canvasRect = canvas.Rect;
        if (bounds.y >= canvasRect.y) return;
        var own = CanvasRect(RectTransform, canvas);
        float mirroredBottom = own.y + own.height + (own.y - bounds.YMax);
        PlaceInCanvas(list, canvas, new Vector2(bounds.x, mirroredBottom), bounds.Size);
    }

    private static Rect CanvasRect(RectTransform rect, RectTransform canvas)
    {
        rect.GetWorldCorners(s_corners);
        var min = canvas.InverseTransformPoint(s_corners[0]);
        var max = canvas.InverseTransformPoint(s_corners[2]);
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }
}
