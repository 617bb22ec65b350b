using EchoEngine;

/// <summary>One cell of the collection: the animal's icon when collected, its shadow otherwise.</summary>
public class CollectionCell : Behaviour
{
    public Image? _animalIcon;
    public Image? _animalIconShadow;
    public SceneObject? _selectFrame;
    public Image? _landIcon;

    public Animal? Animal { get; private set; }

    public event Action<CollectionCell>? OnSelectCollectionCell;

    public void Show(Animal animal)
    {
        Animal = animal;
        var icon = animal.AnimalData.LoadIcon();
        if (_animalIcon is not null) _animalIcon.Sprite = icon;
        // The painted silhouette where the content has one; the icon (drawn dark) otherwise.
        if (_animalIconShadow is not null) _animalIconShadow.Sprite = animal.AnimalData.LoadIconShadow() ?? icon;
        if (_landIcon is not null && GameDataBase.Instance.IsAlive())
            _landIcon.Sprite = GameDataBase.Instance!.GetLandSprite(animal.AnimalData.Land);
        UpdateCellState();
        SceneObject.SetActive(true);
    }

    public void UpdateCellState()
    {
        bool collected = Animal?.IsCollected == true;
        _animalIcon?.SceneObject.SetActive(collected);
        _animalIconShadow?.SceneObject.SetActive(!collected);
    }

    public void Hide()
    {
        Animal = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Shown for every land (-1) or for the animal's own land.</summary>
    public void OnFilterAnimal(int land) =>
        SceneObject.SetActive(Animal is not null && (land == -1 || land == (int)Animal.AnimalData.Land));

    public void SetSelect() => _selectFrame?.SetActive(true);

    public void SetUnselect() => _selectFrame?.SetActive(false);

    public void OnClickSelectButton() => OnSelectCollectionCell?.Invoke(this);

    /// <summary>Raises the selection as a click would.</summary>
    public void RaiseSelect() => OnSelectCollectionCell?.Invoke(this);
}
