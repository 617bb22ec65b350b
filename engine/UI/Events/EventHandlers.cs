namespace EchoEngine;

/// <summary>Marker of every interface through which a component receives UI events.</summary>
public interface IEventSystemHandler
{
}

/// <summary>Receives the pointer entering the object's area.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>The pointer moved onto the object or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Receives the pointer leaving the object's area.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>The pointer left the object and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Receives a pointer press on the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>A button or finger went down on the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the release of a press that went down on the object.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>The press that started on this object ended, wherever the pointer is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives a click: press and release on the same object without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Receives the wheel or a two-finger scroll over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Scrolled by <see cref="PointerEventData.ScrollDelta"/>.</summary>
    void OnScroll(PointerEventData eventData);
}
