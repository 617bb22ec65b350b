using EchoEngine;

/// <summary>A world building the player uses by standing at it: the egg shop, the house, a tree, and two to come.</summary>
public sealed class InteractPlayer : Behaviour, IInteractable
{
    public enum ObjectType
    {
        ShopBuyEgg = 0,
        HouseMain = 1,
        Tree = 2,
        LuckySpin = 3,
        Farm = 4,
    }

    public ObjectType objectType;
    public ParticleSystem? vfxImpact;

    /// <summary>Opens the egg shop; set by the eggs' piece of the play scene.</summary>
    public static Action? OpenEggShop;

    /// <summary>Opens the house upgrade view; set by the park's piece of the play scene.</summary>
    public static Action? OpenHouseUpgrade;

    public int ID => 0;

    public bool CanInteract(IInteractor interactor) =>
        !(interactor is Player player && objectType == ObjectType.ShopBuyEgg && player.isPickUp);

    public void Interact(IInteractor interactor)
    {
        switch (objectType)
        {
            case ObjectType.ShopBuyEgg:
                OpenEggShop?.Invoke();
                break;
            case ObjectType.HouseMain:
                OpenHouseUpgrade?.Invoke();
                break;
            case ObjectType.Tree:
                if (vfxImpact is { } vfx && vfx.IsAlive()) vfx.Play();
                break;
            default:
                if (UIManager.Instance is { } ui) ui.NotiUI?.Show("Coming Soon!");
                break;
        }
    }
}
