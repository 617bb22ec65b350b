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

    /// <summary>
    /// The view a <see cref="ObjectType.ShopBuyEgg"/> or <see cref="ObjectType.HouseMain"/> building opens (the egg
    /// shop, the house upgrade), given by whoever places the building.
    /// </summary>
    public Action? OpensView { get; set; }

    public int ID => 0;

    public bool CanInteract(IInteractor interactor) =>
        !(interactor is Player player && objectType == ObjectType.ShopBuyEgg && player.isPickUp);

    public void Interact(IInteractor interactor)
    {
        switch (objectType)
        {
            case ObjectType.ShopBuyEgg:
            case ObjectType.HouseMain:
                OpensView?.Invoke();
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
