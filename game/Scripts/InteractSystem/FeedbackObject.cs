using EchoEngine;

/// <summary>Opens the egg shop or the house upgrade view when tapped on the map.</summary>
public sealed class FeedbackObject : Behaviour, IPointerDownHandler
{
    public InteractPlayer.ObjectType _objectType;

    public void OnPointerDown(PointerEventData eventData) => Tab();

    public void Tab()
    {
        if (_objectType == InteractPlayer.ObjectType.ShopBuyEgg) InteractPlayer.OpenEggShop?.Invoke();
        else if (_objectType == InteractPlayer.ObjectType.HouseMain) InteractPlayer.OpenHouseUpgrade?.Invoke();
    }
}
