using EchoEngine;

/// <summary>The egg dealer's stall on the map: the player uses it to open the shop.</summary>
public class EggDealerBuilding : Behaviour, IInteractable
{
    public ShopEggUI? shop;

    public int ID => 0;

    public bool CanInteract(IInteractor interactor) => shop.IsAlive();

    public void Interact(IInteractor interactor) => OpenShop();

    public void OpenShop()
    {
        if (shop.IsAlive() && !shop!.SceneObject.ActiveSelf) shop.Show();
    }
}
