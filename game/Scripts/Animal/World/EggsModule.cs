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
    }

    public void UnsubscribeEvents()
    {
        var animals = AnimalManager.Instance;
        animals.OnAdoptAnimal -= ShowNewAnimal;
        animals.OnEditAnimal -= ShowAdoptView;
    }

    public void Collect(GameSaveData save, bool lightweight)
    {
        if (_spawner.initDone) _spawner.Save();
    }

    private void ShowNewAnimal(Animal animal) => _views.Unlock.Show(animal, ShowAdoptView, false);

    private void ShowAdoptView(Animal animal) => _views.Adopt.Show(animal);
}
