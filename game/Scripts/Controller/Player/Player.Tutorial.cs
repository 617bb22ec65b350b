using EchoEngine;

public sealed partial class Player
{
    public void SetNavigation(Transform? target)
    {
        if (!tutorialNavigation.IsAlive()) return;
        tutorialNavigation!.SetTarget(target);
        if (!tutorialNavigation.SceneObject.ActiveSelf) tutorialNavigation.SceneObject.SetActive(true);
    }

    public void HideNavigation()
    {
        if (tutorialNavigation.IsAlive()) tutorialNavigation!.SceneObject.SetActive(false);
    }

    private static bool InCarryStretch => TutorialGameManager.DoneTutorialTabInfo && !TutorialGameManager.DoneTutorialMoveToArea;

    /// <summary>While the new animal is carried at the information step, the arrow points at its land.</summary>
    public void TutorialMoveAre()
    {
        if (!InCarryStretch || !onPickUpAnimal || _currentPick is not AnimalPos spot) return;
        if (tutorialNavigation.IsAlive() && tutorialNavigation!.SceneObject.ActiveSelf) return;
        var target = TutorialGameManager.Instance?.getTargetArea(spot.LandType);
        if (target.IsAlive()) SetNavigation(target);
    }

    /// <summary>Inside its land the hand moves over the drop button; outside it the arrow leads there.</summary>
    public void TutorialPickToArea()
    {
        if (!InCarryStretch || !onPickUpAnimal || _currentPick is not AnimalPos spot) return;
        if (spot.IsRightArea())
        {
            MobileController.Instance?.ShowTutorialDrop();
            HideNavigation();
        }
        else
        {
            TutorialMoveAre();
            MobileController.Instance?.HideTutorial();
        }
    }
}
