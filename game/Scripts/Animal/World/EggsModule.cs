/// <summary>
/// The eggs' part of the game's start-up and save: a new animal is revealed and then named and recorded, an
/// edited one goes straight to the adopt view, a duplicate is revealed before its coins are paid, and the egg
/// files are written with the game's saves.
/// </summary>
public sealed class EggsModule : IPlaySceneModule
{
    private readonly EggViewsBuilder.Views _views;
    private readonly AnimalEgeGenarate _spawner;

    public EggsModule(EggViewsBuilder.Views views, AnimalEgeGenarate spawner)
    {
        _views = views;
        _spawner = spawner;
    }

    public void SubscribeEvents()
    {
        var animals = AnimalManager.Instance;
        animals.OnAdoptAnimal += ShowNewAnimal;
        animals.OnEditAnimal += ShowAdoptView;
        AnimalViews.ShowUnlockView = ShowDuplicate;
    }

    public void UnsubscribeEvents()
    {
        var animals = AnimalManager.Instance;
        animals.OnAdoptAnimal -= ShowNewAnimal;
        animals.OnEditAnimal -= ShowAdoptView;
        if (AnimalViews.ShowUnlockView == ShowDuplicate) AnimalViews.ShowUnlockView = null;
    }

    public void Collect(GameSaveData save, bool lightweight)
    {
        if (_spawner.initDone) _spawner.Save();
    }

    private void ShowNewAnimal(Animal animal) => _views.Unlock.Show(animal, ShowAdoptView, false);

    private void ShowDuplicate(Animal animal, bool duplicate, Action onDone) =>
        _views.Unlock.Show(animal, _ => onDone(), duplicate);

    private void ShowAdoptView(Animal animal) => _views.Adopt.Show(animal);
}
