using EchoEngine;

/// <summary>The focus mode on one animal nearby: showing it hands the animal to its listeners, hiding restores the HUD.</summary>
public sealed class FocusView : Behaviour
{
    private AnimalPrefab? _focusableAnimalPrefab;
    private TextGraphic? _nameText;

    public bool IsFocusing { get; private set; }

    /// <summary>The animal the view would focus on, or null.</summary>
    public AnimalPrefab? FocusableAnimal => _focusableAnimalPrefab.IsAlive() ? _focusableAnimalPrefab : null;

    public event Action<AnimalPrefab?>? OnShowFocusView;
    public event Action? OnHideFocusView;

    /// <summary>The label that names the focused animal; the HUD builder hands it in.</summary>
    public void SetParts(TextGraphic? nameText) => _nameText = nameText;

    public void Show()
    {
        SceneObject.SetActive(true);
        if (_nameText is not null) _nameText.Text = NameOf(FocusableAnimal);
        OnShowFocusView?.Invoke(_focusableAnimalPrefab);
        IsFocusing = true;
    }

    public void Hide()
    {
        IsFocusing = false;
        OnHideFocusView?.Invoke();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Stores the animal that can be focused; with none a shown view hides. A view that is not shown stays as it is,
    /// so that walking away from an animal never brings back HUD buttons that something else has put away.
    /// </summary>
    public void SetFocusableAnimal(AnimalPrefab? animal)
    {
        _focusableAnimalPrefab = animal;
        if (animal is null && IsFocusing) Hide();
    }

    public bool HasFocusableAnimal() => _focusableAnimalPrefab.IsAlive();

    protected override void OnUpdate()
    {
        if (EchoEngine.Input.GetKeyDown(KeyCode.Escape)) Hide();
    }

    private static string NameOf(AnimalPrefab? prefab)
    {
        if (prefab?.Animal is not { } animal) return "";
        if (!string.IsNullOrEmpty(animal.Name)) return animal.Name;
        return GameManager.HasInstance ? GameManager.Instance!.GetLocaleText(animal.AnimalData.NameLocalKey) : "";
    }
}
