using EchoEngine;

/// <summary>Opens the egg shop or the house upgrade view when tapped on the map.</summary>
public sealed class FeedbackObject : Behaviour, IPointerDownHandler
{
    public InteractPlayer.ObjectType _objectType;

    /// <summary>The view a tap opens for the egg shop or the house, given by whoever places the object.</summary>
    public Action? OpensView { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Tab();

    public void Tab()
    {
        if (_objectType is InteractPlayer.ObjectType.ShopBuyEgg or InteractPlayer.ObjectType.HouseMain) OpensView?.Invoke();
    }
}
