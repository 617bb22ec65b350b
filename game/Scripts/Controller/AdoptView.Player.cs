using EchoEngine;

public partial class AdoptView
{
    /// <summary>Shows the information tutorial after the first adoption; set by the player's controls.</summary>
    public static Action? ShowTutorialInfo;

    /// <summary>Whether the player can show information now; set by the player.</summary>
    public static Func<bool>? CanShowInfo;

    // A new animal starts in the player's arms.
    private static void HandNewAnimalToPlayer()
    {
        var game = GameManager.Instance;
        if (game is null || !game.IsJustOpen) return;
        var spot = AnimalPrefabController.Instance?.JustOpenedAnimalPos;
        var player = game.PlayerTransform;
        if (!spot.IsAlive() || !player.IsAlive()) return;
        spot!.Transform.Position = player!.Position;
        var picker = player.SceneObject.GetComponent<IPicker>();
        if (picker is not null && picker.CanPick(spot)) picker.Pick(spot);
    }

    private static void ShowInfoTutorial()
    {
        if (!EggTutorial.IsDone(EggTutorial.TabInfo) && CanShowInfo?.Invoke() == true) ShowTutorialInfo?.Invoke();
    }
}
