/*
 * Connects a built PlayerPiece to managers that exist apart from it. PlayerBenchDriver shows the
 * order of calls: Init locks movement, SubscribeEvents wires the handlers, Restore or ApplyNewGame
 * sets the state, and OnLoadTransition unlocks movement and lets the tutorial director start.
 * Collect writes the state back into a save. Whether a CostumeManager exists decides who owns the
 * costume: with one, this module neither restores nor saves it.
 */
using EchoEngine;

/// <summary>
/// The player's world piece in the game manager's start-up: it locks the player while the save loads, wires the
/// player, camera, controls and tutorials to the other managers and the HUD, keeps the tutorial-completed flag
/// (and, in a scene without the wardrobe, the worn costume) in the save, and frees the player at the hand-over.
/// </summary>
public sealed class PlayerModule : IPlaySceneModule
{
    private readonly PlayerPiece _piece;
    /// <summary>
    /// Changed only by Wear, so it follows the costumes put on through this module and not those a
    /// wardrobe puts on by itself.
    /// </summary>
    private CostumeID _costume = CostumeID.Girl;

    public PlayerModule(PlayerPiece piece) => _piece = piece;

    public CostumeID WornCostume => _costume;

    public void Init()
    {
        var player = _piece.Player;
        // Paired with the MoveUnlock in OnLoadTransition; without that call the player stays
        // locked.
        player.MoveLock();
        if (GameManager.Instance is { } game) game.PlayerTransform = player.Transform;
        _piece.Camera.Init(player);
        _piece.Camera.OnGetAnimalPrefab = id => AnimalPrefabController.Instance?.GetAnimalPrefab(id);
        // The wardrobe dresses the player.
        if (CostumeManager.HasInstance) CostumeManager.Instance!._player = player;
    }

    /// <summary>
    /// Each handler added here is removed in UnsubscribeEvents, so a change to one needs the same
    /// change in the other. Named methods are used because a second, identical lambda would not
    /// match on removal.
    /// </summary>
    public void SubscribeEvents()
    {
        var player = _piece.Player;
        var animals = AnimalManager.Instance;
        animals.OnProcessStartAdoptEdit += player.MoveLock;
        animals.OnProcessEndAdoptEdit += player.MoveUnlock;
        // Handlers run in the order they were added, so the player is unlocked before the camera
        // is sent to the animal.
        animals.OnProcessEndAdoptEdit += _piece.Camera.GuideToAnimalPos;
        var tutorial = _piece.Tutorials.Dialogue;
        tutorial.OnStartTutorial += player.MoveLock;
        tutorial.OnEndDialogue += player.MoveUnlock;
        if (UIManager.Instance is { } ui)
        {
            tutorial.OnStartTutorial += ui.HideBottomButtons;
            tutorial.OnEndDialogue += ui.UnlockCollectionButton;
            tutorial.OnEndTutorial += ui.UnlockFocusButton;
            if (ui.FocusView is { } focus)
            {
                focus.OnShowFocusView += ui.HideBottomButtons;
                focus.OnHideFocusView += ui.ShowBottomButtons;
            }
            // This event is static and outlives the scene's objects, so a handler left on it would
            // keep this module and its player reachable.
            MobileController._mobileButtonEvent += RefreshFocusableAnimal;
            _piece.Camera.OnStartFocusOnAnimal += ui.ShowAllUIBlock;
            _piece.Camera.OnEndFocusOnAnimal += ui.HideAllUIBlock;
            _piece.Camera.OnStartFocusOnArea += ui.ShowAllUIBlock;
            _piece.Camera.OnEndFocusOnArea += ui.HideAllUIBlock;
            _piece.Camera.OnStartFocusOnCamp += ui.ShowAllUIBlock;
            _piece.Camera.OnEndFocusOnCamp += ui.HideAllUIBlock;
        }
    }

    public void UnsubscribeEvents()
    {
        var player = _piece.Player;
        var animals = AnimalManager.Instance;
        animals.OnProcessStartAdoptEdit -= player.MoveLock;
        animals.OnProcessEndAdoptEdit -= player.MoveUnlock;
        animals.OnProcessEndAdoptEdit -= _piece.Camera.GuideToAnimalPos;
        var tutorial = _piece.Tutorials.Dialogue;
        tutorial.OnStartTutorial -= player.MoveLock;
        tutorial.OnEndDialogue -= player.MoveUnlock;
        if (UIManager.Instance is { } ui)
        {
            tutorial.OnStartTutorial -= ui.HideBottomButtons;
            tutorial.OnEndDialogue -= ui.UnlockCollectionButton;
            tutorial.OnEndTutorial -= ui.UnlockFocusButton;
            if (ui.FocusView is { } focus)
            {
                focus.OnShowFocusView -= ui.HideBottomButtons;
                focus.OnHideFocusView -= ui.ShowBottomButtons;
            }
            MobileController._mobileButtonEvent -= RefreshFocusableAnimal;
            _piece.Camera.OnStartFocusOnAnimal -= ui.ShowAllUIBlock;
            _piece.Camera.OnEndFocusOnAnimal -= ui.HideAllUIBlock;
            _piece.Camera.OnStartFocusOnArea -= ui.ShowAllUIBlock;
            _piece.Camera.OnEndFocusOnArea -= ui.HideAllUIBlock;
            _piece.Camera.OnStartFocusOnCamp -= ui.ShowAllUIBlock;
            _piece.Camera.OnEndFocusOnCamp -= ui.HideAllUIBlock;
        }
    }

    /// <summary>
    /// Finishes synchronously; the task is there for the interface. A save without a costume record
    /// dresses the player as Girl.
    /// </summary>
    public Task Restore(GameSaveData save)
    {
        _piece.Tutorials.Dialogue.SetIsTutorialCompleted(save.IsTutorialCompleted);
        // Gives a finished save the same unlock that OnEndTutorial gives when the tutorial ends
        // during play.
        if (save.IsTutorialCompleted) UIManager.Instance?.UnlockFocusButton();
        if (!CostumeManager.HasInstance) Wear(save.CostumeSaveData?.EquippedCostumeID ?? CostumeID.Girl);
        return Task.CompletedTask;
    }

    public void ApplyNewGame(GameSaveData defaults)
    {
        _piece.Tutorials.Dialogue.SetIsTutorialCompleted(false);
        if (!CostumeManager.HasInstance) Wear(defaults.CostumeSaveData?.EquippedCostumeID ?? CostumeID.Girl);
    }

    /// <summary>
    /// Writes the same data whether or not the save is lightweight.
    /// </summary>
    public void Collect(GameSaveData save, bool lightweight)
    {
        save.IsTutorialCompleted = _piece.Tutorials.Dialogue.IsTutorialCompleted;
        // The wardrobe writes the costume record; in a scene without it the worn look is kept here.
        if (!CostumeManager.HasInstance)
        {
            save.CostumeSaveData ??= CostumeSaveData.NewGame();
            save.CostumeSaveData.EquippedCostumeID = _costume;
            // Fills in a missing purchase table first, then marks the worn costume as bought, so
            // the save never has a costume worn but not owned. Other entries are kept.
            save.CostumeSaveData.CostumeBuyStateDict ??= CostumeSaveData.NewGame().CostumeBuyStateDict;
            save.CostumeSaveData.CostumeBuyStateDict![_costume] = true;
        }
    }

    /// <summary>The animal the keeper stands by is the one the focus button would focus on.</summary>
    private void RefreshFocusableAnimal()
    {
        // Anything other than an animal's spot, or nothing at all, fails the cast and passes null,
        // so the previous animal does not stay selected.
        UIManager.Instance?.SetFocusableAnimal((_piece.Player.CurrentInteractPick as AnimalPos)?.CurrentAnimalPrefab);
    }

    public void OnLoadTransition()
    {
        _piece.Player.MoveUnlock();
        // The director checks this in its own OnUpdate, so movement is already unlocked before its
        // dialogue can open and lock it again.
        _piece.Director.Ready = true;
    }

    /// <summary>Puts a costume on the player from its sprite library.</summary>
    public void Wear(CostumeID costume)
    {
        _costume = costume;
        _piece.Player.ChangeCostume(CostumeLibrary(costume));
    }

    /// <summary>
    /// Static because PlayerPiece.Build needs the first costume before a module exists.
    /// </summary>
    public static SpriteLibraryAsset? CostumeLibrary(CostumeID costume)
    {
        var path = DataManager.Instance.GetCostumeData(costume)?.SpriteLibraryPath;
        // Without a path in the costume's data the enum name is used: Girl gives
        // "Data/Player/Library/Girl".
        if (string.IsNullOrEmpty(path)) path = "Data/Player/Library/" + costume;
        return Resources.Load<SpriteLibraryAsset>(path);
    }
}
