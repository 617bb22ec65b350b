using EchoEngine;

/// <summary>The focus mode on one animal nearby: showing it hands the animal to its listeners, hiding restores the HUD.</summary>
public sealed class FocusView : Behaviour
{
    private AnimalPrefab? _focusableAnimalPrefab;

    public bool IsFocusing { get; private set; }

    public event Action<AnimalPrefab?>? OnShowFocusView;
    public event Action? OnHideFocusView;

    public void Show()
    {
        SceneObject.SetActive(true);
        OnShowFocusView?.Invoke(_focusableAnimalPrefab);
        IsFocusing = true;
    }

    public void Hide()
    {
        IsFocusing = false;
        OnHideFocusView?.Invoke();
        SceneObject.SetActive(false);
    }

    public void SetFocusableAnimal(AnimalPrefab? animal)
    {
        _focusableAnimalPrefab = animal;
        if (animal is null) Hide();
    }

    public bool HasFocusableAnimal() => _focusableAnimalPrefab.IsAlive();

    protected override void OnUpdate()
    {
        if (EchoEngine.Input.GetKeyDown(KeyCode.Escape)) Hide();
    }
}
