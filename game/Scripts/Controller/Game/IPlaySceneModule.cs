/// <summary>
/// A world piece of the play scene that takes part in the game manager's start-up, save and hand-over. Pieces
/// register with <see cref="GameManager.RegisterModule"/> from their builders, before the game manager is created;
/// each step runs over the pieces in registration order and every member has an empty default.
/// </summary>
public interface IPlaySceneModule
{
    /// <summary>Start-up, after the catalogues and texts are loaded and before the save is read.</summary>
    void Init()
    {
    }

    /// <summary>Binds the piece's events to the HUD and the other managers; called once.</summary>
    void SubscribeEvents()
    {
    }

    /// <summary>Removes what <see cref="SubscribeEvents"/> bound.</summary>
    void UnsubscribeEvents()
    {
    }

    /// <summary>Restores the piece from a loaded save (gold and sound are already restored).</summary>
    Task Restore(GameSaveData save) => Task.CompletedTask;

    /// <summary>Sets the piece up for a new game; <paramref name="defaults"/> holds the new-game records.</summary>
    void ApplyNewGame(GameSaveData defaults)
    {
    }

    /// <summary>Writes the piece's members of the save record; a full save also writes changed voice files.</summary>
    void Collect(GameSaveData save, bool lightweight)
    {
    }

    /// <summary>The splash handed over: the piece may start moving (the player's move lock is freed here).</summary>
    void OnLoadTransition()
    {
    }
}
