using EchoEngine;

public partial class AdoptView
{
    // A new animal starts in the player's arms.
    private static void HandNewAnimalToPlayer()
    {
        var game = GameManager.Instance;
        if (game is null || !game.IsJustOpen) return;
        var spot = AnimalPrefabController.Instance?.JustOpenedAnimalPos;
        var player = game.PlayerTransform;
        if (!spot.IsAlive() || !player.IsAlive()) return;
        HandToPlayer(spot!, player!);
    }

    /// <summary>
    /// Moves the spot to the player and puts it in its arms. The player is not asked whether the spot is in its
    /// reach: the spot was only just moved there, and the physics reports the contact on a later step.
    /// </summary>
    public static void HandToPlayer(AnimalPos spot, Transform player)
    {
        spot.Transform.Position = player.Position;
        if (player.SceneObject.GetComponent<IPicker>() is { } picker && spot.CanBePicked()) picker.Pick(spot);
    }

    private static void ShowInfoTutorial()
    {
        if (!EggTutorial.IsDone(EggTutorial.TabInfo) && Player.HasInstance && Player.Instance!.canShowInfor &&
            MobileController.HasInstance)
            MobileController.Instance!.ShowTutorialInfo();
    }
}
