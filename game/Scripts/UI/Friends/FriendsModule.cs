/// <summary>
/// The play scene's wiring of the collection and the wardrobe: the animal manager's events to the collection, the
/// costume state from and into the save file.
/// </summary>
public sealed class FriendsModule : IPlaySceneModule
{
    /// <summary>
    /// May be null: the event wiring is then skipped, while costume saving and loading still work.
    /// </summary>
    private readonly CollectionView? _collection;
    private readonly CostumeManager _costumes;

    public FriendsModule(CollectionView? collection, CostumeManager costumes)
    {
        _collection = collection;
        _costumes = costumes;
    }

    /// <summary>
    /// Call once per UnsubscribeEvents; a second call in a row would make each handler run twice
    /// per event.
    /// </summary>
    public void SubscribeEvents()
    {
        var animals = AnimalManager.Instance;
        if (_collection?.CellsPanel is { } cells) animals.OnCollectAnimal += cells.UpdateCellByCollectAnimal;
        if (_collection?.DetailPanel is { } detail)
        {
            // The detail panel refreshes on gold changes as well as on a new animal, so it listens
            // to two sources.
            animals.OnCollectAnimal += detail.UpdateDetailPanel;
            Wallet.Instance.OnGoldChanged += detail.UpdateDetailPanel;
        }
        if (_collection is not null)
        {
            animals.OnProcessStartAdoptEdit += _collection.SetIsAdoptEditProcessing_Start;
            animals.OnProcessEndAdoptEdit += _collection.SetIsAdoptEditProcessing_End;
        }
    }

    /// <summary>
    /// Mirrors SubscribeEvents line for line. Removal matches on the target object and method, so
    /// the collection must still hold the same panels, or the old handlers stay attached.
    /// </summary>
    public void UnsubscribeEvents()
    {
        var animals = AnimalManager.Instance;
        if (_collection?.CellsPanel is { } cells) animals.OnCollectAnimal -= cells.UpdateCellByCollectAnimal;
        if (_collection?.DetailPanel is { } detail)
        {
            animals.OnCollectAnimal -= detail.UpdateDetailPanel;
            Wallet.Instance.OnGoldChanged -= detail.UpdateDetailPanel;
        }
        if (_collection is not null)
        {
            animals.OnProcessStartAdoptEdit -= _collection.SetIsAdoptEditProcessing_Start;
            animals.OnProcessEndAdoptEdit -= _collection.SetIsAdoptEditProcessing_End;
        }
    }

    /// <summary>
    /// Finishes synchronously; the completed task only satisfies the asynchronous signature.
    /// </summary>
    public Task Restore(GameSaveData save)
    {
        _costumes.Init(save.CostumeSaveData);
        return Task.CompletedTask;
    }

    public void ApplyNewGame(GameSaveData defaults) => _costumes.Init(defaults.CostumeSaveData);

    /// <summary>
    /// Ignores the lightweight flag: the costume state replaces the save's copy in either case.
    /// </summary>
    public void Collect(GameSaveData save, bool lightweight) => save.CostumeSaveData = _costumes.ToSaveData();
}
